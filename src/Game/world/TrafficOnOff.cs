using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>The traffic switch: "TrafficOnOff" 0 (or absent) on, 1 off; shows which is chosen.</summary>
public sealed class TrafficOnOff : Behaviour
{
    public const string Key = "TrafficOnOff";

    public SceneObject? OnImage;
    public SceneObject? OffImage;
    public int check;

    /// <summary>The town's traffic, when the switch lives in the town: it follows the switch at once.</summary>
    public TrafficDisable? Traffic;

    public override void Start()
    {
        check = PreferencesStore.GetInt(Key);
        Show(check == 0);
    }

    public void on()
    {
        PreferencesStore.SetInt(Key, 0);
        check = 0;
        Show(true);
        Traffic?.Apply();
    }

    public void off()
    {
        PreferencesStore.SetInt(Key, 1);
        check = 1;
        Show(false);
        Traffic?.Apply();
    }

    private void Show(bool on)
    {
        OnImage?.SetActive(on);
        OffImage?.SetActive(!on);
    }
}
