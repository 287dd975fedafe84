using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;

namespace Wrenchtown.Scenes;

/// <summary>
/// The hood, trunk lid and doors as panels the hammer straightens and crashes loosen: each remembers its
/// undamaged mesh, takes a collider on the car-body layer (out of the hand's ray, in the hammer's) where it
/// has none, and hangs on the car's body by a joint at its hinge that frees a turn when the panel comes loose.
/// </summary>
public static class BodyPanels
{
    public static readonly IReadOnlyList<string> Kinds = ["Hood", "Trunk", "Door_FL", "Door_FR", "Door_RL", "Door_RR"];

    /// <summary>The turn a loose hood or trunk lid has about its hinge, in degrees either way.</summary>
    public const float LidSwing = 30f;

    /// <summary>The turn a loose door has about its hinge, in degrees either way.</summary>
    public const float DoorSwing = 60f;

    public static void Wire(IReadOnlyList<CarModel> cars)
    {
        foreach (var car in cars)
        {
            var carBody = car.Root.GetComponent<Rigidbody>();
            foreach (var kind in Kinds)
            {
                if (!car.Parts.TryGetValue(kind, out var panel) || panel.GetComponent<DetachablePart>() != null)
                {
                    continue;
                }
                var filter = panel.GetComponent<MeshFilter>();
                if (filter?.SharedMesh is not { } mesh)
                {
                    continue;
                }
                if (panel.GetComponent<Collider>() == null)
                {
                    var bounds = mesh.Bounds;
                    SceneKit.Box(panel, bounds.Center, bounds.Size);
                    panel.Layer = GameLayers.Car;
                }
                var part = panel.AddComponent<DetachablePart>();
                part.Original = mesh.Clone();
                if (carBody != null)
                {
                    Hinge(part, kind, carBody);
                }
            }
        }
    }

    // Each panel's origin is its hinge: along X for the lids, upright for the doors.
    private static void Hinge(DetachablePart part, string kind, Rigidbody carBody)
    {
        bool door = kind.StartsWith("Door", StringComparison.Ordinal);
        var panel = part.SceneObject;
        var rigid = panel.AddComponent<Rigidbody>();
        rigid.Mass = door ? 18f : kind == "Hood" ? 14f : 10f;
        // At rest from the first step; the part takes over when it starts.
        rigid.IsKinematic = true;
        var joint = panel.AddComponent<ConfigurableJoint>();
        joint.Anchor = Vector3.Zero;
        joint.Axis = door ? Vector3.UnitY : Vector3.UnitX;
        joint.SecondaryAxis = door ? Vector3.UnitX : Vector3.UnitY;
        joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Locked;
        joint.ConnectedBody = carBody;
        joint.Enabled = false;

        float swing = door ? DoorSwing : LidSwing;
        var loose = part.jointProperties;
        loose.connectedBody = carBody;
        loose.axis = joint.Axis;
        loose.secondaryAxis = joint.SecondaryAxis;
        loose.angularXMotion = ConfigurableJointMotion.Limited;
        loose.lowAngularXLimit = -swing;
        loose.highAngularXLimit = swing;
        part.joint = joint;
        part.rigid = rigid;
        part.restUntilLoose = true;
        part.brokenLayer = GameLayers.Debris;
    }
}
