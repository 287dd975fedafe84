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

    /// <summary>How far a loose hood or trunk lid can lift about its hinge, in degrees.</summary>
    public const float LidSwing = 30f;

    /// <summary>How far a loose door can swing out about its hinge, in degrees.</summary>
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

    /// <summary>
    /// The hinge's range, from shut to open only: a loose panel lifts or swings out but can't sink into the
    /// engine bay, the trunk or the cabin (the panels don't collide with their own car). The joint counts
    /// its angle against the transform's turns: a positive angle about X lifts what lies ahead of the hinge,
    /// a positive angle about Y swings what lies behind it to the right.
    /// </summary>
    public static (float Low, float High) OpeningSide(string kind) => kind switch
    {
        "Hood" => (0f, LidSwing),
        "Trunk" => (-LidSwing, 0f),
        "Door_FL" or "Door_RL" => (-DoorSwing, 0f),
        _ => (0f, DoorSwing),
    };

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

        var (low, high) = OpeningSide(kind);
        var loose = part.jointProperties;
        loose.connectedBody = carBody;
        loose.axis = joint.Axis;
        loose.secondaryAxis = joint.SecondaryAxis;
        loose.angularXMotion = ConfigurableJointMotion.Limited;
        loose.lowAngularXLimit = low;
        loose.highAngularXLimit = high;
        part.joint = joint;
        part.rigid = rigid;
        part.restUntilLoose = true;
        part.brokenLayer = GameLayers.Debris;
    }
}
