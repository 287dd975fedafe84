using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Puts a panel opened at a counter away once the player has walked off from it.</summary>
public sealed class PanelReach : Behaviour
{
    public SceneObject? Panel;

    public Transform? Player;

    public float Reach = 9f;

    public override void Update()
    {
        if (Panel is { ActiveSelf: true } && Player != null && System.Numerics.Vector3.Distance(Player.Position, Transform.Position) > Reach)
        {
            Panel.SetActive(false);
        }
    }
}
