using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Number plates and door mirrors: the small fixed pieces that make a body read as a car.</summary>
public static class CarPlates
{
    /// <summary>A white plate with a dark rim and a row of character blocks, facing +Z (or -Z when <paramref name="facing"/> is -1).</summary>
    public static void Plate(MeshBuilder b, Vector3 center, float facing, float width = 0.52f)
    {
        float h = width * 0.22f;
        var saved = b.Tint;
        b.Tint = Palette.Tints.Black;
        Primitives.Box(b, new Vector3(width + 0.02f, h + 0.02f, 0.008f), center);
        b.Tint = Palette.Tints.White;
        Primitives.Box(b, new Vector3(width, h, 0.01f), center + new Vector3(0, 0, facing * 0.002f));
        b.Tint = Palette.Tints.Black;
        float step = width / 9f;
        for (int i = 0; i < 8; i++)
        {
            // A gap where the region code starts.
            float x = (-width * 0.5f) + (step * (i + 0.75f)) + (i >= 6 ? step * 0.3f : 0f);
            Primitives.Box(b, new Vector3(step * 0.6f, h * 0.6f, 0.004f), center + new Vector3(x, 0, facing * 0.007f));
        }
        b.Tint = saved;
    }

    /// <summary>A door mirror on a short arm at <paramref name="root"/>, its glass facing back; <paramref name="side"/> -1 left, 1 right.</summary>
    public static void Mirror(MeshBuilder b, Vector3 root, float side)
    {
        var saved = b.Tint;
        b.Tint = Palette.Tints.Steel;
        Primitives.Box(b, new Vector3(0.06f, 0.025f, 0.03f), root + new Vector3(side * 0.03f, 0, 0));
        Primitives.RoundedBox(b, new Vector3(0.13f, 0.08f, 0.045f), 0.012f, root + new Vector3(side * 0.11f, 0.03f, 0));
        b.Tint = Palette.Tints.SteelDark;
        Primitives.Box(b, new Vector3(0.11f, 0.06f, 0.004f), root + new Vector3(side * 0.11f, 0.03f, -0.024f));
        b.Tint = saved;
    }
}
