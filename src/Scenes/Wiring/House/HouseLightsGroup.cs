using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Scenes;

/// <summary>
/// Gathers the house's evening lamps and lit windows under this object when the scene starts, so the light
/// switch (which shows or hides this object) and the clock (which shows or hides each lamp) agree: a lamp
/// shines only in the evening and only while the switch is on.
/// </summary>
public sealed class HouseLightsGroup : Behaviour
{
    public const string LampName = "HouseWindowLight";
    public const string GlowPrefix = "WindowGlow";

    public override void Start()
    {
        var clock = Scene.FindObjectOfType<TimeController>();
        if (clock == null)
        {
            return;
        }
        foreach (var o in clock.WindowsLight.Where(o => o != null && o.Name == LampName)
            .Concat(clock.Windows.Where(o => o != null && o.Name.StartsWith(GlowPrefix, StringComparison.Ordinal))))
        {
            o.Transform.SetParent(Transform, worldPositionStays: true);
        }
    }
}
