using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>
/// "Cancel start" (and its key) shows only while the starter turns: once the engine runs, or before the key
/// is turned, there is no start to cancel and the button would only mislead.
/// </summary>
public sealed class CancelStartVisibility : Behaviour
{
    public Raycast_Main? Player;

    public SceneObject? Button;

    public override void LateUpdate()
    {
        if (Player == null || Button == null)
        {
            return;
        }
        bool cranking = Player.Cranking;
        if (Button.ActiveSelf != cranking)
        {
            Button.SetActive(cranking);
        }
    }
}
