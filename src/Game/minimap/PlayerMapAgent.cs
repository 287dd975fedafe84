using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Minimap;

/// <summary>The player on the map: the walking body, or the car while the player drives it.</summary>
public sealed class PlayerMapAgent : Behaviour, IMinimapAgent
{
    public Transform? Body;
    public Sprite? MapIcon;
    public Color IconColor = Color.White;

    public AgentPose Pose
    {
        get
        {
            // The body is switched off while the player sits in a car.
            var car = VehicleController.ActiveVehicle;
            var t = Body != null && !Body.SceneObject.ActiveInHierarchy && car != null ? car.Transform : Body ?? Transform;
            return new AgentPose(t.Position, t.Rotation);
        }
    }

    Sprite? IMinimapAgent.MapIcon => MapIcon;

    string IMinimapAgent.Name => "Player";

    Color IMinimapAgent.IconColor => IconColor;
}
