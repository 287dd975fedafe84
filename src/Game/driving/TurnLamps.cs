/*
 * Polls the car's indicator state and blink phase each frame and swaps lamp materials to match.
 * Left and right are worked out separately, and Set touches the renderers only when a side's lit
 * state changes.
 */
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Driving;

/// <summary>A car's indicator lenses and dashboard tell-tales, blinking with its indicator state.</summary>
public sealed class TurnLamps : Behaviour
{
    public VehicleController? Car;
    public List<MeshRenderer> Left = new();
    public List<MeshRenderer> Right = new();
    public Material? Lit;
    public Material? Dark;
    public Material? TellTaleLit;
    public Material? TellTaleDark;

    /// <summary>The renderers on the dashboard, lit with the tell-tale looks instead.</summary>
    public List<MeshRenderer> TellTales = new();

    /// <summary>
    /// Null until the first update with a car, so that update differs from both true and false and
    /// applies a look even to dark lamps.
    /// </summary>
    private bool? _left;
    private bool? _right;

    public bool LeftLit => _left == true;

    public bool RightLit => _right == true;

    public override void Update()
    {
        if (Car == null)
        {
            return;
        }
        int state = Car.IndicatorState;
        bool blink = Car.IndicatorBlinkOn;
        // The hazard state, 3, satisfies both this test and the next, so the two sides blink
        // together.
        Set(Left, ref _left, blink && (state == TurnsScript.Left || state == TurnsScript.All));
        Set(Right, ref _right, blink && (state == TurnsScript.Right || state == TurnsScript.All));
    }

    private void Set(List<MeshRenderer> lamps, ref bool? shown, bool lit)
    {
        if (shown == lit)
        {
            return;
        }
        shown = lit;
        foreach (var r in lamps)
        {
            // Dashboard renderers must be in TellTales as well as in Left or Right: this list only
            // picks the material, it does not make them blink.
            var look = TellTales.Contains(r) ? (lit ? TellTaleLit : TellTaleDark) : (lit ? Lit : Dark);
            if (r != null && look != null)
            {
                r.SharedMaterial = look;
            }
        }
    }
}
