using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Pictograms for the signs, so that a sign reads in every language: drawn on a board's face in its
/// own plane (x right, y up, the face towards -Z), about half a metre across.
/// </summary>
public static class SignSymbols
{
    private const float Ink = 0.03f;

    /// <summary>An open-ended spanner lying corner to corner.</summary>
    public static void Wrench(MeshBuilder b, Color board)
    {
        var ink = b.Tint;
        CarKit.Bar(b, new Vector3(-0.17f, -0.17f, -Ink * 0.5f), new Vector3(0.12f, 0.12f, -Ink * 0.5f), 0.075f, Ink);
        Primitives.Cylinder(b, 0.11f, Ink, 12, 2, new Vector3(0.15f, 0.15f, -Ink * 0.5f));
        Primitives.Cylinder(b, 0.075f, Ink, 10, 2, new Vector3(-0.19f, -0.19f, -Ink * 0.5f));
        // The jaw's gap and the ring's hole, in the board's colour a hair in front.
        b.Tint = board;
        var saved = b.Placement;
        b.Placement = Matrix4x4.CreateRotationZ(MathF.PI * 0.25f) * Matrix4x4.CreateTranslation(0.22f, 0.22f, -Ink - 0.002f) * saved;
        Primitives.Box(b, new Vector3(0.09f, 0.12f, 0.004f));
        b.Placement = saved;
        Primitives.Cylinder(b, 0.035f, 0.004f, 8, 2, new Vector3(-0.19f, -0.19f, -Ink - 0.002f));
        b.Tint = ink;
    }

    /// <summary>A fuel pump with its window, hose and nozzle.</summary>
    public static void FuelPump(MeshBuilder b, Color board)
    {
        var ink = b.Tint;
        float z = -Ink * 0.5f;
        Primitives.Box(b, new Vector3(0.22f, 0.36f, Ink), new Vector3(-0.06f, -0.02f, z));
        Primitives.Box(b, new Vector3(0.32f, 0.04f, Ink), new Vector3(-0.06f, -0.22f, z));
        CarKit.Bar(b, new Vector3(0.05f, 0.1f, z), new Vector3(0.17f, 0.06f, z), 0.035f, Ink);
        CarKit.Bar(b, new Vector3(0.17f, 0.07f, z), new Vector3(0.17f, -0.12f, z), 0.035f, Ink);
        CarKit.Bar(b, new Vector3(0.17f, 0.12f, z), new Vector3(0.12f, 0.2f, z), 0.05f, Ink);
        b.Tint = board;
        Primitives.Box(b, new Vector3(0.13f, 0.09f, 0.004f), new Vector3(-0.06f, 0.08f, -Ink - 0.002f));
        b.Tint = ink;
    }
}
