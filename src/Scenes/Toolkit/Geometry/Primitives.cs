using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Low-poly shapes centred on the origin (unless stated), sized in metres.</summary>
public static partial class Primitives
{
    /// <summary>An axis-aligned box of <paramref name="size"/> centred on <paramref name="center"/>.</summary>
    public static void Box(MeshBuilder b, Vector3 size, Vector3 center = default) => Box(b, size, center, float.PositiveInfinity);

    /// <summary>
    /// A box whose faces are cut into squares of about <paramref name="cell"/> metres, for panels that
    /// dent: a plain box has only its corners to move. An infinite cell gives one quad a face.
    /// </summary>
    public static void Box(MeshBuilder b, Vector3 size, Vector3 center, float cell)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Face(b, P(-1, -1, -1), P(-1, 1, -1), P(1, -1, -1), cell); // -Z
        Face(b, P(1, -1, 1), P(1, 1, 1), P(-1, -1, 1), cell);     // +Z
        Face(b, P(-1, -1, 1), P(-1, 1, 1), P(-1, -1, -1), cell);  // -X
        Face(b, P(1, -1, -1), P(1, 1, -1), P(1, -1, 1), cell);    // +X
        Face(b, P(-1, 1, -1), P(-1, 1, 1), P(1, 1, -1), cell);    // +Y
        Face(b, P(-1, -1, 1), P(-1, -1, -1), P(1, -1, 1), cell);  // -Y
    }

    // One face from corner a towards corners up and across, as in Quad(a, up, up + across - a, across), cut into a grid.
    private static void Face(MeshBuilder b, Vector3 a, Vector3 upCorner, Vector3 acrossCorner, float cell)
    {
        var up = upCorner - a;
        var across = acrossCorner - a;
        int nu = Math.Max(1, (int)MathF.Ceiling((up.Length() / cell) - 0.01f));
        int na = Math.Max(1, (int)MathF.Ceiling((across.Length() / cell) - 0.01f));
        if (nu == 1 && na == 1)
        {
            b.Quad(a, upCorner, upCorner + across, acrossCorner);
            return;
        }
        Vector3 At(int i, int j) => a + (up * (j / (float)nu)) + (across * (i / (float)na));
        for (int i = 0; i < na; i++)
        {
            for (int j = 0; j < nu; j++)
            {
                b.Quad(At(i, j), At(i, j + 1), At(i + 1, j + 1), At(i + 1, j));
            }
        }
    }

    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var b = new MeshBuilder();
        Box(b, size);
        return b.ToMesh(name);
    }

    /// <summary>A cylinder along <paramref name="axis"/> (0 X, 1 Y, 2 Z) with capped ends.</summary>
    public static void Cylinder(MeshBuilder b, float radius, float length, int segments = 16, int axis = 1, Vector3 center = default)
    {
        Frustum(b, radius, radius, length, segments, axis, center);
    }

    public static Mesh Cylinder(float radius, float length, int segments = 16, int axis = 1, string name = "Cylinder")
    {
        var b = new MeshBuilder();
        Cylinder(b, radius, length, segments, axis);
        return b.ToMesh(name);
    }

    /// <summary>A truncated cone along <paramref name="axis"/>: <paramref name="r0"/> at the negative end, <paramref name="r1"/> at the positive end.</summary>
    public static void Frustum(MeshBuilder b, float r0, float r1, float length, int segments, int axis, Vector3 center = default)
    {
        float h = length * 0.5f;
        Vector3 P(float angle, float r, float along)
        {
            float c = MathF.Cos(angle) * r;
            float s = MathF.Sin(angle) * r;
            var local = axis switch
            {
                0 => new Vector3(along, c, s),
                2 => new Vector3(c, s, along),
                _ => new Vector3(s, along, c),
            };
            return center + local;
        }
        var top = AxisPoint(axis, h) + center;
        var bottom = AxisPoint(axis, -h) + center;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments;
            float a1 = (i + 1) * MathF.Tau / segments;
            OutwardQuad(b, P(a0, r0, -h), P(a0, r1, h), P(a1, r1, h), P(a1, r0, -h), center);
            if (r1 > 0)
            {
                OutwardTriangle(b, top, P(a0, r1, h), P(a1, r1, h), center);
            }
            if (r0 > 0)
            {
                OutwardTriangle(b, bottom, P(a0, r0, -h), P(a1, r0, -h), center);
            }
        }
    }

    /// <summary>A ramp: full height at +Z, zero at -Z, width along X.</summary>
    public static void Wedge(MeshBuilder b, Vector3 size, Vector3 center = default)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        var inside = center + new Vector3(0, -h.Y * 0.5f, h.Z * 0.5f);
        OutwardQuad(b, P(-1, -1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, -1, -1), inside); // slope
        OutwardQuad(b, P(-1, -1, 1), P(-1, 1, 1), P(1, 1, 1), P(1, -1, 1), inside);   // back
        OutwardQuad(b, P(-1, -1, -1), P(-1, -1, 1), P(1, -1, 1), P(1, -1, -1), inside); // bottom
        OutwardTriangle(b, P(-1, -1, -1), P(-1, 1, 1), P(-1, -1, 1), inside);
        OutwardTriangle(b, P(1, -1, -1), P(1, 1, 1), P(1, -1, 1), inside);
    }

    /// <summary>A box with bevelled edges (a chamfer of <paramref name="radius"/>), for bodies and cushions.</summary>
    public static void RoundedBox(MeshBuilder b, Vector3 size, float radius, Vector3 center = default)
    {
        var h = (size * 0.5f) - new Vector3(radius);
        h = Vector3.Max(h, Vector3.Zero);
        // Core slabs along each axis, then chamfer strips on the twelve edges and the eight corners.
        Box(b, new Vector3(2 * h.X, 2 * h.Y, size.Z), center);
        Box(b, new Vector3(2 * h.X, size.Y, 2 * h.Z), center);
        Box(b, new Vector3(size.X, 2 * h.Y, 2 * h.Z), center);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sy = -1; sy <= 1; sy += 2)
            {
                for (int sz = -1; sz <= 1; sz += 2)
                {
                    var corner = center + new Vector3(sx * h.X, sy * h.Y, sz * h.Z);
                    var px = corner + new Vector3(sx * radius, 0, 0);
                    var py = corner + new Vector3(0, sy * radius, 0);
                    var pz = corner + new Vector3(0, 0, sz * radius);
                    OutwardTriangle(b, px, py, pz, center);
                }
            }
        }
        // Edge strips between the slabs.
        for (int axis = 0; axis < 3; axis++)
        {
            for (int s1 = -1; s1 <= 1; s1 += 2)
            {
                for (int s2 = -1; s2 <= 1; s2 += 2)
                {
                    var (u, v, w) = axis switch
                    {
                        0 => (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
                        1 => (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
                        _ => (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
                    };
                    float hu = Vector3.Dot(h, u);
                    float hv = Vector3.Dot(h, v);
                    float hw = Vector3.Dot(h, w);
                    var edge = center + (u * s1 * hu) + (v * s2 * hv);
                    var a = edge + (u * s1 * radius) - (w * hw);
                    var bb = edge + (u * s1 * radius) + (w * hw);
                    var c = edge + (v * s2 * radius) + (w * hw);
                    var d = edge + (v * s2 * radius) - (w * hw);
                    OutwardQuad(b, a, bb, c, d, center);
                }
            }
        }
    }

    /// <summary>A ring around the <paramref name="axis"/>: tyres and steering wheels.</summary>
    public static void Torus(MeshBuilder b, float majorRadius, float minorRadius, int majorSegments = 20, int minorSegments = 8, int axis = 0, Vector3 center = default)
    {
        Vector3 P(float a, float c)
        {
            float r = majorRadius + (MathF.Cos(c) * minorRadius);
            float along = MathF.Sin(c) * minorRadius;
            float x = MathF.Cos(a) * r;
            float y = MathF.Sin(a) * r;
            var local = axis switch
            {
                0 => new Vector3(along, x, y),
                2 => new Vector3(x, y, along),
                _ => new Vector3(x, along, y),
            };
            return center + local;
        }
        for (int i = 0; i < majorSegments; i++)
        {
            float a0 = i * MathF.Tau / majorSegments;
            float a1 = (i + 1) * MathF.Tau / majorSegments;
            for (int j = 0; j < minorSegments; j++)
            {
                float c0 = j * MathF.Tau / minorSegments;
                float c1 = (j + 1) * MathF.Tau / minorSegments;
                var ringCentre = center + RingCentre(axis, (a0 + a1) * 0.5f, majorRadius);
                OutwardQuad(b, P(a0, c0), P(a0, c1), P(a1, c1), P(a1, c0), ringCentre);
            }
        }
    }

    private static Vector3 RingCentre(int axis, float a, float r) => axis switch
    {
        0 => new Vector3(0, MathF.Cos(a) * r, MathF.Sin(a) * r),
        2 => new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0),
        _ => new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r),
    };

    private static Vector3 AxisPoint(int axis, float v) => axis switch
    {
        0 => new Vector3(v, 0, 0),
        2 => new Vector3(0, 0, v),
        _ => new Vector3(0, v, 0),
    };

    /// <summary>Adds the quad wound so its front faces away from <paramref name="inside"/>.</summary>
    private static void OutwardQuad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 inside)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (n.LengthSquared() < 1e-20f)
        {
            n = Vector3.Cross(p2 - p0, p3 - p0);
        }
        var mid = (p0 + p1 + p2 + p3) * 0.25f;
        if (Vector3.Dot(n, mid - inside) >= 0)
        {
            b.Quad(p0, p1, p2, p3);
        }
        else
        {
            b.Quad(p3, p2, p1, p0);
        }
    }

    private static void OutwardTriangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 inside)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        var mid = (p0 + p1 + p2) / 3f;
        if (Vector3.Dot(n, mid - inside) >= 0)
        {
            b.Triangle(p0, p1, p2);
        }
        else
        {
            b.Triangle(p0, p2, p1);
        }
    }
}
