using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>Shows the town's traffic at start unless the switch is off.</summary>
public sealed class TrafficDisable : Behaviour
{
    public SceneObject? TrafficObj;

    public override void Start()
    {
        if (PreferencesStore.GetInt(TrafficOnOff.Key) == 0)
        {
            TrafficObj?.SetActive(true);
        }
    }

    /// <summary>Follows a change of the switch in the running town: off takes the cars off the roads.</summary>
    public void Apply() => TrafficObj?.SetActive(PreferencesStore.GetInt(TrafficOnOff.Key) == 0);
}
