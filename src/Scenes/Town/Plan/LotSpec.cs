using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>
/// A building lot: centre (x, z), footprint size (x, z before turning), heading, and the entrance
/// on the street side. A lot's front faces its local -Z; a heading of 180° turns it to face north.
/// </summary>
public sealed record LotSpec(string Name, LotKind Kind, Vector2 Center, Vector2 Size, float Yaw, Vector2 Entrance)
{
    /// <summary>World (x, z) of a point given in the lot's local frame.</summary>
    public Vector2 ToWorld(Vector2 local)
    {
        float r = Yaw * MathF.PI / 180f;
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        // Yaw turns +Z towards +X (left-handed, seen from above).
        return Center + new Vector2((local.X * c) + (local.Y * s), (-local.X * s) + (local.Y * c));
    }

    /// <summary>True when (x, z) lies within the footprint grown by <paramref name="margin"/>.</summary>
    public bool Contains(Vector2 p, float margin = 0f)
    {
        float r = -Yaw * MathF.PI / 180f;
        var d = p - Center;
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        var local = new Vector2((d.X * c) + (d.Y * s), (-d.X * s) + (d.Y * c));
        return MathF.Abs(local.X) <= (Size.X * 0.5f) + margin && MathF.Abs(local.Y) <= (Size.Y * 0.5f) + margin;
    }
}
