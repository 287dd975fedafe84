using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>Bevelled body panels shared by the car models: chamfered sections, rounded roofs, wheel arches with flares, bars swept along X.</summary>
internal static class CarPanels
{
    /// <summary>
    /// A cross-section (x, y) from <paramref name="x0"/> to <paramref name="x1"/> and <paramref name="y0"/> to <paramref name="y1"/>
    /// with its top corners cut by <paramref name="top"/> and its bottom corners by <paramref name="bottom"/>.
    /// </summary>
    public static Vector2[] Section(float x0, float x1, float y0, float y1, float top, float bottom = 0f)
    {
        float half = MathF.Min(x1 - x0, y1 - y0) * 0.5f;
        top = MathF.Min(top, half);
        bottom = MathF.Min(bottom, half);
        Vector2[] ring =
        [
            new(x0, y0 + bottom), new(x0, y1 - top), new(x0 + top, y1), new(x1 - top, y1),
            new(x1, y1 - top), new(x1, y0 + bottom), new(x1 - bottom, y0), new(x0 + bottom, y0),
        ];
        // An uncut corner would leave two points on one spot: a sliver face on each side.
        return ring.Where((p, i) => Vector2.DistanceSquared(p, ring[(i + 1) % ring.Length]) > 1e-10f).ToArray();
    }

    /// <summary>
    /// A slab by its centre x and width with bevelled top and bottom edges along Z, its ends at
    /// <paramref name="z0"/> and <paramref name="z1"/> bevelled by <paramref name="nose0"/> and <paramref name="nose1"/>.
    /// </summary>
    public static void Slab(MeshBuilder b, float x, float width, float y0, float y1, float z0, float z1, float top, float bottom = 0f, float cell = 0f, float nose0 = 0f, float nose1 = 0f)
    {
        var ring = Section(x - (width * 0.5f), x + (width * 0.5f), y0, y1, top, bottom);
        Sweep(b, ring, z0, z1, cell, nose0, nose1);
    }

    /// <summary>A sweep of <paramref name="ring"/> along Z whose ends are bevelled inwards by the noses given.</summary>
    public static void Sweep(MeshBuilder b, IReadOnlyList<Vector2> ring, float z0, float z1, float cell = 0f, float nose0 = 0f, float nose1 = 0f)
    {
        float c = cell > 0f ? cell : float.PositiveInfinity;
        float a = z0 + nose0;
        float e = z1 - nose1;
        if (nose0 > 0f)
        {
            Primitives.Loft(b, Primitives.Inset(ring, new Vector2(nose0)), z0, ring, a, c, capA: true, capB: false);
        }
        Primitives.Loft(b, ring, a, ring, e, c, capA: nose0 <= 0f, capB: nose1 <= 0f);
        if (nose1 > 0f)
        {
            Primitives.Loft(b, ring, e, Primitives.Inset(ring, new Vector2(nose1)), z1, c, capA: false, capB: true);
        }
    }

    /// <summary>A sweep along X of a cross-section given as (z, y), from <paramref name="x0"/> to <paramref name="x1"/>: bumpers, lips.</summary>
    public static void SweepX(MeshBuilder b, IReadOnlyList<Vector2> zy, float x0, float x1, float cell = 0f, float nose = 0f)
    {
        var saved = b.Placement;
        // A quarter turn about Y carries the sweep's Z onto X and its X onto -Z.
        b.Placement = Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * saved;
        var ring = zy.Select(p => new Vector2(-p.X, p.Y)).ToArray();
        Sweep(b, ring, x0, x1, cell, nose, nose);
        b.Placement = saved;
    }

    /// <summary>
    /// A rounded roof panel: flat in the middle, falling off to its edges, its front and rear ends rolled over.
    /// </summary>
    public static void Roof(MeshBuilder b, float halfWidth, float y, float z0, float z1, float cell = 0f)
    {
        float w = halfWidth;
        Vector2[] ring =
        [
            new(-w, y - 0.02f), new(-w, y + 0.015f), new(-w + 0.04f, y + 0.04f), new(-w + 0.16f, y + 0.055f),
            new(w - 0.16f, y + 0.055f), new(w - 0.04f, y + 0.04f), new(w, y + 0.015f), new(w, y - 0.02f),
        ];
        Sweep(b, ring, z0, z1, cell, 0.035f, 0.035f);
    }

    /// <summary>
    /// Rounds a rectangular wheel opening in the side panel at <paramref name="xOuter"/> (its sign is the side):
    /// fills the corners above the wheel down to a circle round (<paramref name="axleZ"/>, <paramref name="centreY"/>)
    /// and lays a flared lip along the circle that stands <paramref name="flare"/> proud of the panel.
    /// </summary>
    public static void Arch(MeshBuilder b, float xOuter, float depth, float axleZ, float centreY, float radius, float bottomY, float flare = 0.018f, float lip = 0.035f, int segments = 12)
    {
        float side = MathF.Sign(xOuter);
        float xIn = xOuter - (side * depth);
        float xLip = xOuter + (side * flare);
        float top = centreY + radius;
        float start = bottomY > centreY ? MathF.Asin(MathF.Min(1f, (bottomY - centreY) / radius)) : 0f;
        var outward = new Vector3(side, 0, 0);
        Vector3 P(float x, float angle, float r) => new(x, centreY + (MathF.Sin(angle) * r), axleZ + (MathF.Cos(angle) * r));
        // The two corners of the opening, each a fan from the opening's top corner down round the circle.
        int half = segments / 2;
        foreach (float dir in new[] { 1f, -1f })
        {
            var corner = new Vector3(xOuter, top, axleZ + (dir * radius));
            var low = new Vector3(xOuter, MathF.Max(bottomY, centreY), axleZ + (dir * radius));
            float from = dir > 0 ? start : MathF.PI - start;
            float to = MathF.PI * 0.5f;
            Facing(b, corner, low, P(xOuter, from, radius), outward);
            for (int i = 0; i < half; i++)
            {
                float a0 = from + ((to - from) * i / half);
                float a1 = from + ((to - from) * (i + 1) / half);
                Facing(b, corner, P(xOuter, a0, radius), P(xOuter, a1, radius), outward);
            }
        }
        // The lip: its face, its outer rim and the inside of the arch back to the liner.
        float end = MathF.PI - start;
        for (int i = 0; i < segments; i++)
        {
            float a0 = start + ((end - start) * i / segments);
            float a1 = start + ((end - start) * (i + 1) / segments);
            float mid = (a0 + a1) * 0.5f;
            var toCentre = -new Vector3(0, MathF.Sin(mid), MathF.Cos(mid));
            FacingQuad(b, P(xLip, a0, radius), P(xLip, a1, radius), P(xLip, a1, radius + lip), P(xLip, a0, radius + lip), outward);
            FacingQuad(b, P(xOuter, a0, radius + lip), P(xOuter, a1, radius + lip), P(xLip, a1, radius + lip), P(xLip, a0, radius + lip), -toCentre);
            FacingQuad(b, P(xIn, a0, radius), P(xIn, a1, radius), P(xLip, a1, radius), P(xLip, a0, radius), toCentre);
        }
    }

    private static void Facing(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 normal)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), normal) >= 0)
        {
            b.Triangle(p0, p1, p2);
        }
        else
        {
            b.Triangle(p0, p2, p1);
        }
    }

    private static void FacingQuad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        Facing(b, p0, p1, p2, normal);
        Facing(b, p0, p2, p3, normal);
    }
}
