using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// The line-up's "Get in" shows only while a driver's seat is in reach under the crosshair, and
/// "Cancel start" only while the starter turns: anywhere else they would do nothing.
/// </summary>
public sealed class LineUpButtons : Behaviour
{
    public Raycast_Mainer? Player;
    public SceneObject? GetIn;
    public SceneObject? CancelStart;

    public override void LateUpdate()
    {
        if (Player == null)
        {
            return;
        }
        var hit = Player.SeatUp == 0 ? CentreRay.Cast(Player.m_Camera, Player.RayDistance, Player.ObjectMask) : null;
        Show(GetIn, hit?.GetComponent<SeatScript>() != null);
        Show(CancelStart, Player.Cranking);
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (o != null && o.ActiveSelf != shown)
        {
            o.SetActive(shown);
        }
    }
}
