using Wrenchtown.Engine;

namespace Wrenchtown.Game.Driving;

/// <summary>
/// Turns the player's pedals, from the on-screen buttons, the keys or a pad, into press and release
/// calls, so the burnout, the brake lamps and the upright push answer every way of driving alike.
/// </summary>
public sealed class PedalEdges : Behaviour
{
    public Button? gas;
    public Button? brake;
    public Action? GasDown;
    public Action? GasUp;
    public Action? BrakeDown;
    public Action? BrakeUp;

    private bool _gas;
    private bool _brake;

    public override void Update()
    {
        Edge(ref _gas, PedalPress.Gas(gas), GasDown, GasUp);
        Edge(ref _brake, PedalPress.Brake(brake), BrakeDown, BrakeUp);
    }

    private static void Edge(ref bool held, bool now, Action? down, Action? up)
    {
        if (now == held)
        {
            return;
        }
        held = now;
        (now ? down : up)?.Invoke();
    }
}
