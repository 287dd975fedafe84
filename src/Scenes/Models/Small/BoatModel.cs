using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The motor boat at the pier: a white hull with a blue stripe, two benches and an outboard with its pull cord.</summary>
public static class BoatModel
{
    public const string RootName = "Boat";

    /// <summary>What the boat is made of, for wiring its controller and the pull start.</summary>
    public sealed record Parts(SceneObject Root, SceneObject Seat, SceneObject Motor, SceneObject CableHandle, SceneObject CableRest, SceneObject CameraAnchor, SceneObject Propeller);

    public static Parts Build(Transform? parent, Vector3 position, float yaw)
    {
        var root = SceneKit.Group(RootName, parent, position, yaw).OnLayer(GameLayers.Interact);
        var paint = Palette.Paint("Boat", Color.FromBytes(236, 236, 232));
        var hull = new MeshBuilder();
        // Bottom tapering to the bow, the sides, the transom.
        Primitives.TaperedBox(hull, new Vector3(1.5f, 0.5f, 4.2f), new Vector2(-0.15f, 0f), new Vector3(0, 0.1f, 0));
        Primitives.Wedge(hull, new Vector3(1.8f, 0.5f, 0.9f), new Vector3(0, 0.1f, 2.55f));
        var boat = SceneKit.Solid("Hull", hull.ToMesh("Boat_Hull"), paint, root.Transform);
        boat.Layer = GameLayers.Interact;
        SceneKit.Box(root, new Vector3(0, 0.15f, 0.3f), new Vector3(1.8f, 0.6f, 5f));

        var trim = new MeshBuilder { Tint = Palette.Tints.Blue };
        Primitives.Box(trim, new Vector3(1.82f, 0.08f, 4.2f), new Vector3(0, 0.25f, 0));
        trim.Tint = Palette.Tints.Wood;
        Primitives.Box(trim, new Vector3(1.6f, 0.04f, 4.0f), new Vector3(0, 0.37f, 0));
        Primitives.Box(trim, new Vector3(1.6f, 0.06f, 0.4f), new Vector3(0, 0.55f, -1.1f));
        Primitives.Box(trim, new Vector3(1.6f, 0.06f, 0.4f), new Vector3(0, 0.55f, 0.6f));
        SceneKit.Solid("HullTrim", trim.ToMesh("Boat_Trim"), Palette.Satin, root.Transform);

        var m = new MeshBuilder { Tint = Palette.Tints.Black };
        Primitives.RoundedBox(m, new Vector3(0.36f, 0.42f, 0.5f), 0.06f, new Vector3(0, 0.2f, 0));
        Primitives.Box(m, new Vector3(0.12f, 0.7f, 0.14f), new Vector3(0, -0.35f, 0.05f));
        m.Tint = Palette.Tints.Steel;
        Primitives.Cylinder(m, 0.09f, 0.05f, 8, 2, new Vector3(0, -0.7f, -0.08f));
        var motor = SceneKit.Solid("Motor", m.ToMesh("Boat_Motor"), Palette.Satin, root.Transform, position: new Vector3(0, 0.7f, -2.3f));
        // The thrust acts at the propeller, down in the water, not at the cowling above it.
        var propeller = CarKit.Point("Propeller", motor.Transform, new Vector3(0, -0.7f, -0.08f));
        var rest = CarKit.Point("CableRest", motor.Transform, new Vector3(0, 0.3f, 0.34f));
        // A bright T-grip on a short white cord, big enough to read from the pier.
        var h = new MeshBuilder { Tint = Palette.Tints.Red };
        Primitives.Box(h, new Vector3(0.24f, 0.06f, 0.06f));
        Primitives.Box(h, new Vector3(0.05f, 0.05f, 0.04f), new Vector3(0, 0, -0.04f));
        h.Tint = Palette.Tints.White;
        Primitives.Box(h, new Vector3(0.018f, 0.018f, 0.06f), new Vector3(0, 0, -0.08f));
        var handle = SceneKit.Solid("CableHandle", h.ToMesh("Boat_CableHandle"), Palette.Satin, rest.Transform).Tagged("Cable", GameLayers.Interact);
        // The reach is generous: anywhere on the grip or the top of the cowling behind it takes the cord.
        SceneKit.Box(handle, new Vector3(0, 0.05f, -0.22f), new Vector3(0.5f, 0.5f, 0.66f));
        var seat = SceneKit.Group("BoatSeat", root.Transform, new Vector3(0, 0.7f, -1.1f));
        SceneKit.Box(seat, Vector3.Zero, new Vector3(1.2f, 0.3f, 0.5f));
        var anchor = CarKit.Point("BoatCamera", root.Transform, new Vector3(0, 1.5f, -1.3f));
        return new Parts(root, seat, motor, handle, rest, anchor, propeller);
    }
}
