using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Shapes and wiring shared by the car models: slanted bars, wheels, seats, anchors.</summary>
public static class CarKit
{
    /// <summary>A bar of square section <paramref name="thickness"/> from <paramref name="a"/> to <paramref name="b"/> (pillars, frame tubes).</summary>
    public static void Bar(MeshBuilder b, Vector3 a, Vector3 c, float thickness, float depth = -1f)
    {
        var saved = b.Placement;
        var dir = c - a;
        float len = dir.Length();
        var rot = MathX.FromToRotation(Vector3.UnitY, dir / len);
        b.Placement = Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation((a + c) * 0.5f) * saved;
        Primitives.Box(b, new Vector3(thickness, len, depth < 0 ? thickness : depth));
        b.Placement = saved;
    }

    /// <summary>A box by its centre x and width and its y and z ranges; faces cut into squares of <paramref name="cell"/> metres when it is above 0.</summary>
    public static void Slab(MeshBuilder b, float x, float width, float y0, float y1, float z0, float z1, float cell = 0f)
    {
        var size = new Vector3(width, y1 - y0, z1 - z0);
        var center = new Vector3(x, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f);
        Primitives.Box(b, size, center, cell > 0f ? cell : float.PositiveInfinity);
    }

    /// <summary>A quad from four corners, drawn from both sides (glass).</summary>
    public static void Pane(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        b.Quad(p0, p1, p2, p3);
        b.Quad(p3, p2, p1, p0);
    }

    /// <summary>
    /// A wheel model at a local position: a black tyre round a steel hub cap, in one mesh (one draw).
    /// The model's origin is the wheel's centre so it can spin and steer in place.
    /// </summary>
    public static SceneObject Wheel(string name, Transform parent, Vector3 position, float radius, float width, string tag, bool outerSideLeft, int segments = 14)
    {
        var b = new MeshBuilder { Tint = Palette.Tints.Black };
        float tube = MathF.Min(width * 0.5f, radius * 0.3f);
        Primitives.Torus(b, radius - tube, tube, segments, 6, axis: 0);
        Primitives.Cylinder(b, radius - tube, width * 0.6f, segments, 0);
        float side = outerSideLeft ? -1f : 1f;
        b.Tint = Palette.Tints.Steel;
        Primitives.Cylinder(b, (radius - tube) * 0.95f, 0.04f, segments, 0, new Vector3(side * width * 0.3f, 0, 0));
        // The rim's lip round the disc and four wheel nuts round the cap.
        b.Tint = Palette.Tints.White;
        Primitives.Torus(b, (radius - tube) * 0.93f, 0.012f, segments, 4, axis: 0, center: new Vector3(side * ((width * 0.3f) + 0.02f), 0, 0));
        Primitives.Frustum(b, radius * 0.28f, radius * 0.12f, 0.05f, 8, 0, new Vector3(side * ((width * 0.3f) + 0.03f), 0, 0));
        b.Tint = Palette.Tints.SteelDark;
        for (int i = 0; i < 4; i++)
        {
            float a = (i * MathF.Tau / 4f) + (MathF.PI / 4f);
            var nut = new Vector3(side * ((width * 0.3f) + 0.03f), MathF.Cos(a) * radius * 0.36f, MathF.Sin(a) * radius * 0.36f);
            Primitives.Cylinder(b, 0.012f, 0.03f, 6, 0, nut);
        }
        var wheel = SceneKit.Solid(name, b.ToMesh(name), Palette.Satin, parent, position: position);
        wheel.Tag = tag;
        return wheel;
    }

    /// <summary>A seat with cushion and backrest, origin on the floor under the cushion's centre, facing +Z.</summary>
    public static Mesh SeatMesh(string name, float width, Color tint, float backHeight = 0.62f)
    {
        var b = new MeshBuilder { Tint = tint };
        Primitives.RoundedBox(b, new Vector3(width, 0.14f, 0.5f), 0.04f, new Vector3(0, 0.22f, 0));
        b.Tint = Palette.Tints.Underbody;
        Primitives.Box(b, new Vector3(width * 0.8f, 0.15f, 0.4f), new Vector3(0, 0.075f, 0));
        b.Tint = tint;
        var saved = b.Placement;
        b.Placement = Matrix4x4.CreateRotationX(0.22f) * Matrix4x4.CreateTranslation(0, 0.3f + (backHeight * 0.5f), -0.25f) * saved;
        Primitives.RoundedBox(b, new Vector3(width, backHeight, 0.12f), 0.04f);
        b.Placement = saved;
        return b.ToMesh(name);
    }

    /// <summary>An invisible marker or anchor under <paramref name="parent"/>.</summary>
    public static SceneObject Point(string name, Transform parent, Vector3 position, float yaw = 0f) =>
        SceneKit.Group(name, parent, position, yaw);
}
