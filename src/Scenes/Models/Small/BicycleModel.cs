/*
 * Assembles the bicycle from separate objects under one root, so that the wheels, handlebar and
 * parking supports can be moved or hidden on their own. Build sets the main points of the frame
 * first, and the bars, saddle, handlebar, wheels and stand are placed from them. Root height zero
 * is the ground, which the tyres and the support boxes both rely on. The objects are returned in a
 * Parts record for the controller.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The bicycle "rigid_bike": the root carries the body; its frame (tag "Bike") is what the player
/// picks up, its saddle (tag "SeatBike") what the player mounts. "F" and "R" are the kickstand and
/// the resting rear wheel shown while it is parked.
/// </summary>
public static class BicycleModel
{
    public const string RootName = "rigid_bike";

    /// <summary>What the bicycle is made of, for wiring its controller.</summary>
    public sealed record Parts(SceneObject Root, SceneObject Frame, SceneObject Saddle, SceneObject FrontWheel, SceneObject RearWheel, SceneObject Handlebar, SceneObject F, SceneObject R, SceneObject CameraAnchor);

    /// <summary>
    /// The parts are placed in the root's local space, so position and yaw move the whole bicycle
    /// together.
    /// </summary>
    public static Parts Build(Transform? parent, Vector3 position, float yaw)
    {
        var root = SceneKit.Group(RootName, parent, position, yaw).OnLayer(GameLayers.Interact);
        var paint = Palette.Paint("Bike", Color.FromBytes(30, 110, 190));
        // The hubs are at this same height, so the tyres just touch the ground. Changing the
        // radius moves both hubs and the rear support with it.
        const float r = 0.34f;
        var frontHub = new Vector3(0, r, 0.52f);
        var rearHub = new Vector3(0, r, -0.5f);
        var crank = new Vector3(0, 0.3f, 0f);
        var seatTop = new Vector3(0, 0.86f, -0.2f);
        var headTop = new Vector3(0, 0.92f, 0.38f);
        var headLow = new Vector3(0, 0.72f, 0.42f);
        var b = new MeshBuilder();
        CarKit.Bar(b, crank, seatTop, 0.035f);
        CarKit.Bar(b, seatTop, headTop, 0.03f);
        CarKit.Bar(b, crank, headLow, 0.035f);
        CarKit.Bar(b, crank, rearHub, 0.025f);
        CarKit.Bar(b, seatTop, rearHub, 0.025f);
        CarKit.Bar(b, headLow, frontHub, 0.025f);
        CarKit.Bar(b, headTop, headLow, 0.04f);
        var frame = SceneKit.Solid("BikeFrame", b.ToMesh("Bike_Frame"), paint, root.Transform).Tagged(GameTags.Bike, GameLayers.Interact);
        // One box fills the space between the bars, so the thin tubes need not be hit exactly.
        SceneKit.Box(frame, new Vector3(0, 0.55f, 0.05f), new Vector3(0.12f, 0.6f, 0.9f));

        var s = new MeshBuilder { Tint = Palette.Tints.Black };
        Primitives.TaperedBox(s, new Vector3(0.16f, 0.05f, 0.26f), new Vector2(0.02f, 0.02f), Vector3.Zero, 0f);
        CarKit.Bar(s, new Vector3(0, -0.02f, 0), new Vector3(0, -0.12f, 0.02f), 0.02f);
        // The offset cancels the saddle post's own (0, -0.12, 0.02), so the post ends exactly at
        // seatTop.
        var saddle = SceneKit.Solid("Saddle", s.ToMesh("Bike_Saddle"), Palette.Satin, root.Transform, position: seatTop + new Vector3(0, 0.12f, -0.02f)).Tagged(GameTags.SeatBike, GameLayers.Interact);
        SceneKit.Box(saddle, Vector3.Zero, new Vector3(0.2f, 0.12f, 0.3f));

        var h = new MeshBuilder { Tint = Palette.Tints.SteelDark };
        CarKit.Bar(h, new Vector3(-0.28f, 0, 0), new Vector3(0.28f, 0, 0), 0.025f);
        h.Tint = Palette.Tints.Black;
        Primitives.Cylinder(h, 0.02f, 0.1f, 6, 0, new Vector3(-0.26f, 0, 0));
        Primitives.Cylinder(h, 0.02f, 0.1f, 6, 0, new Vector3(0.26f, 0, 0));
        // The mesh is centred on its own origin, so the bar can turn about its middle for
        // steering.
        var handlebar = SceneKit.Solid("Handlebar", h.ToMesh("Bike_Handlebar"), Palette.Satin, root.Transform, position: headTop + new Vector3(0, 0.08f, -0.03f));

        var front = BikeWheel("FrontWheel", root.Transform, frontHub, r);
        var rear = BikeWheel("RearWheel", root.Transform, rearHub, r);
        var stand = new MeshBuilder { Tint = Palette.Tints.SteelDark };
        // The stand starts at height 0.3 and falls 0.27, so its foot ends at 0.03, close to the
        // ground.
        CarKit.Bar(stand, Vector3.Zero, new Vector3(-0.16f, -0.27f, -0.08f), 0.02f);
        // Parked, the stand and a block under each wheel hold it up; riding hides them.
        var f = SceneKit.Solid("F", stand.ToMesh("Bike_Stand"), Palette.Satin, root.Transform, position: crank + new Vector3(-0.04f, 0, -0.1f));
        // The box belongs under the front wheel but is attached to the stand, so hiding F removes
        // both. Its root position is converted into the stand's space, and at 0.1 high and centred
        // at 0.05 it reaches from the ground to 0.1.
        SceneKit.Box(f, f.Transform.InverseTransformPoint(root.Transform.TransformPoint(new Vector3(-0.08f, 0.05f, 0.52f))), new Vector3(0.3f, 0.1f, 0.2f));
        var rest = CarKit.Point("R", root.Transform, rearHub);
        // Subtracting the radius from the hub's height puts this box at 0.05 too, level with the
        // front one. R has no mesh of its own.
        SceneKit.Box(rest, new Vector3(-0.08f, 0.05f - r, 0), new Vector3(0.3f, 0.1f, 0.2f));
        var camera = CarKit.Point("BikeCamera", root.Transform, new Vector3(0, 1.55f, -0.25f));
        // Every member of Parts is a SceneObject, so two swapped arguments would still compile.
        // Keep the order of the record.
        return new Parts(root, frame, saddle, front, rear, handlebar, f, rest, camera);
    }

    private static SceneObject BikeWheel(string name, Transform root, Vector3 hub, float r)
    {
        var b = new MeshBuilder();
        // The ring's radius and the tyre's thickness add up to r, so the outer edge is exactly at
        // the wheel radius.
        Primitives.Torus(b, r - 0.02f, 0.02f, 16, 4, axis: 0);
        var wheel = SceneKit.Solid(name, b.ToMesh("Bike_" + name), Palette.Rubber, root, position: hub);
        var spokes = new MeshBuilder();
        // Each bar crosses the whole wheel, so four of them at 0, 45, 90 and 135 degrees look like
        // eight spokes.
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 4f;
            CarKit.Bar(spokes, new Vector3(0, MathF.Sin(a) * (r - 0.03f), MathF.Cos(a) * (r - 0.03f)), new Vector3(0, -MathF.Sin(a) * (r - 0.03f), -MathF.Cos(a) * (r - 0.03f)), 0.006f);
        }
        Primitives.Cylinder(spokes, 0.03f, 0.08f, 6, 0);
        // The spokes are a child of the wheel, so they spin with it while keeping a chrome
        // material of their own.
        SceneKit.Solid(name + "_Spokes", spokes.ToMesh("Bike_" + name + "_Spokes"), Palette.Chrome, wheel.Transform);
        return wheel;
    }
}
