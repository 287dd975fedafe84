using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// On foot, the "Get in" button (and its key hint) shows only while the crosshair rests on a driver's
/// seat within reach: the seat key does nothing anywhere else, so the button would only mislead.
/// </summary>
public sealed class SeatButtonVisibility : Behaviour
{
    public Raycast_Main? Player;

    public SceneObject? Button;

    public override void LateUpdate()
    {
        if (Player == null || Button == null)
        {
            return;
        }
        bool onSeat = Player.SeatUp == 0 && CentreRay.FirstOfOwnObject<SeatScript>(Player.m_Camera, Player.RayDistance, Player.ObjectMask) != null;
        if (Button.ActiveSelf != onSeat)
        {
            Button.SetActive(onSeat);
        }
    }
}
