using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

// The option panels' switches: each int is a flag, set meaning "the next press shows the panel".
public sealed partial class TutorialScript
{
    public void Switch()
    {
        TimeObj?.SetActive(index != 0);
        index = Flip(index);
    }

    public void Switch2() => index2 = SwitchOne(index2, TimeObj2, TimeObj3, TimeObj4);

    public void Switch3()
    {
        // The quality presets set the render scale too: the page opens on the scale drawn now.
        if (index3 != 0 && slide != null)
        {
            slide.SetValueWithoutNotify(QualitySettings.RenderScale);
            SetText(scaleText, slide.Value);
        }
        index3 = SwitchOne(index3, TimeObj3, TimeObj4, TimeObj2);
    }

    public void Switch4() => index4 = SwitchOne(index4, TimeObj4, TimeObj3, TimeObj2);

    /// <summary>With the flag set: shows <paramref name="panel"/>, hides the other two and clears it; otherwise hides the panel and sets it.</summary>
    private static int SwitchOne(int flag, SceneObject? panel, SceneObject? other1, SceneObject? other2)
    {
        if (flag != 0)
        {
            panel?.SetActive(true);
            other1?.SetActive(false);
            other2?.SetActive(false);
            return 0;
        }
        panel?.SetActive(false);
        return 1;
    }
}
