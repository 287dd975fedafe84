/*
 * A shared index steps through Objs: Disable hides the object it stands on and moves forward, Enab
 * shows the one it stands on and moves back, and both report in Inf.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>Development: hides and shows objects one by one to find the costly ones.</summary>
public sealed class DisableTest : Behaviour
{
    public List<SceneObject> Objs = new();
    public int index;
    public Text? Inf;

    public void Disable()
    {
        // An empty list stops here too. With three objects, the third call leaves index at 3 and
        // later calls do nothing.
        if (index < 0 || index >= Objs.Count)
        {
            return;
        }
        var o = Objs[index];
        o.SetActive(false);
        Show(o.Name + "false");
        index++;
    }

    public void Enab()
    {
        if (index < 0 || index >= Objs.Count)
        {
            return;
        }
        var o = Objs[index];
        o.SetActive(true);
        Show(o.Name + "true");
        index--;
    }

    private void Show(string text)
    {
        if (Inf != null)
        {
            Inf.Value = text;
        }
    }
}
