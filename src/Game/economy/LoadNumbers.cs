using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>Puts the applied plate number and region on one car's plate at start, and shows the plate once plates are bought.</summary>
public sealed class LoadNumbers : Behaviour
{
    public Text? Numbertext;

    public Text? Regiontext;

    public SceneObject? NomeraCanvas;

    public int check;

    public override void Start()
    {
        if (Numbertext != null)
        {
            Numbertext.Value = PreferencesStore.GetString(PlateKeys.SaveNumbers);
        }
        if (Regiontext != null)
        {
            Regiontext.Value = PreferencesStore.GetString(PlateKeys.SaveRegion);
        }
        check = PreferencesStore.GetInt(PlateKeys.NomeraBuy);
        if (check == 1)
        {
            NomeraCanvas?.SetActive(true);
        }
    }
}
