using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Service;

/// <summary>
/// Red and blue flashers: four loops switch each lamp's glow and flare on and off at their own
/// periods while the flashers run, so the pattern comes from the four periods together.
/// </summary>
public sealed class FSO : Behaviour
{
    public Material? Red;
    public Material? Blue;
    public int index;
    public SceneObject? FL1;
    public SceneObject? FL2;
    public float SpeedRedOn = 0.3f;
    public float SpeedRedOff = 0.45f;
    public float SpeedBlueOn = 0.35f;
    public float SpeedBlueOff = 0.5f;
    public SceneObject? FsoAndPnewmaArrow;
    public SceneObject? FsoOption;
    public SceneObject? FsoObject;
    public Color emissionColorValue = Color.Red;

    public override void Start()
    {
        FL1?.SetActive(false);
        FL2?.SetActive(false);
        Red?.DisableKeyword(Material.EmissionKeyword);
        Blue?.DisableKeyword(Material.EmissionKeyword);
        if (PreferencesStore.GetInt(FsoAndPnewma.FsoKey) == 1)
        {
            ShowOwned();
        }
    }

    /// <summary>Shows the flasher model and its controls.</summary>
    public void ShowOwned()
    {
        FsoAndPnewmaArrow?.SetActive(true);
        FsoOption?.SetActive(true);
        FsoObject?.SetActive(true);
    }

    /// <summary>The flasher switch.</summary>
    public void FsoOn()
    {
        if (index == 1)
        {
            FL1?.SetActive(false);
            FL2?.SetActive(false);
            Red?.DisableKeyword(Material.EmissionKeyword);
            Blue?.DisableKeyword(Material.EmissionKeyword);
            index = 0;
            return;
        }
        index = 1;
        StartRoutine(Loop(Red, FL1, true, () => SpeedRedOn));
        StartRoutine(Loop(Blue, FL2, true, () => SpeedBlueOn));
        StartRoutine(Loop(Red, FL1, false, () => SpeedRedOff));
        StartRoutine(Loop(Blue, FL2, false, () => SpeedBlueOff));
        Red?.DisableKeyword(Material.EmissionKeyword);
        Blue?.DisableKeyword(Material.EmissionKeyword);
    }

    /// <summary>A test control: a strong red glow.</summary>
    public void Test() => Red?.SetColor(Material.EmissionColorProperty, emissionColorValue * 6f);

    private IEnumerator Loop(Material? lamp, SceneObject? flare, bool on, Func<float> period)
    {
        while (index == 1)
        {
            if (on)
            {
                lamp?.EnableKeyword(Material.EmissionKeyword);
            }
            else
            {
                lamp?.DisableKeyword(Material.EmissionKeyword);
            }
            flare?.SetActive(on);
            // A period of nothing would spin the loop within one frame forever.
            yield return Wait.Seconds(Math.Max(period(), 0.02f));
        }
    }
}
