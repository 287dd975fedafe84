/*
 * Builds new meshes from a few dimensions. Each builder fills parallel lists of positions, normals
 * and uvs, one entry per vertex, plus a list of indices in threes, and hands them to Make, which
 * turns them into a mesh with bounds. Box and Plane write their triangle order directly, while the
 * curved shapes let AddOutward and AddFacing choose it from the positions, so a triangle's
 * vertices must already be in the list when it is added. Nothing is shared between calls.
 */
using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>Simple meshes built in code (boxes, spheres, cylinders, planes), centred on the origin, with normals, uvs and bounds.</summary>
public static class MeshPrimitives
{
    /// <summary>A box of <paramref name="size"/> with flat faces (24 vertices).</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        // Each face: outward normal n and axes u, v with u × v = n, so (0,1,2)(0,2,3) face outwards;
        // and the way up the face's picture runs, so textures read the right way round from outside.
        (Vector3 N, Vector3 U, Vector3 V, Vector3 Up)[] faces =
        [
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, Vector3.UnitY),
            (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitY),
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ),
        ];
        foreach (var (n, u, v, up) in faces)
        {
            // Taken before the four corners are added, so the face's indices start at its own
            // first vertex: 0, 4, 8 and so on. Corners are not shared between faces because each
            // face needs its own normal.
            int start = verts.Count;
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            // Left-handed: seen from outside, the right of the face is n × up.
            var right = Vector3.Cross(n, up);
            // Both axes are signed unit vectors, so the absolute dot picks the half size along
            // them and stays positive; the sign is left to the offset in the uv below.
            float rw = Vector3.Dot(Vector3.Abs(right), h);
            float uh = Vector3.Dot(Vector3.Abs(up), h);
            foreach (var corner in new[] { c - du - dv, c + du - dv, c + du + dv, c - du + dv })
            {
                var o = corner - c;
                verts.Add(corner);
                normals.Add(n);
                // Maps an offset of -half..+half to 0..1. For size (2, 4, 6), the first corner of
                // the +Z face is (-1, -2, 3); right is -X, so its uv is (1, 0).
                uvs.Add(new Vector2(0.5f + (Vector3.Dot(o, right) / (2f * rw)), 0.5f + (Vector3.Dot(o, up) / (2f * uh))));
            }
            tris.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        return Make("Box", verts, normals, uvs, tris);
    }

    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    /// <summary>A smooth sphere of <paramref name="radius"/> with <paramref name="segments"/> around and half as many rings.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24)
    {
        segments = Math.Max(6, segments);
        // Integer division, with a floor of 3: 24 segments give 12 rings, 7 give 3.
        int rings = Math.Max(3, segments / 2);
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // Runs one step past the last segment: the extra column repeats the first position but
            // has u = 1 instead of 0, so the texture does not run backwards across the seam.
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                verts.Add(n * radius);
                normals.Add(n);
                uvs.Add(new Vector2((float)s / segments, 1f - ((float)r / rings)));
            }
        }
        var tris = new List<int>();
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = (r * row) + s;
                int b = a + 1;
                int c = a + row;
                int d = c + 1;
                // The whole top row sits on the pole, so a and b coincide there and this triangle
                // would have no area. The last ring skips the other triangle likewise, as c and d
                // meet at the bottom pole.
                if (r > 0)
                {
                    AddOutward(tris, verts, a, b, c, Vector3.Zero);
                }
                if (r < rings - 1)
                {
                    AddOutward(tris, verts, b, d, c, Vector3.Zero);
                }
            }
        }
        return Make("Sphere", verts, normals, uvs, tris);
    }

    /// <summary>A cylinder along Y of <paramref name="radius"/> and <paramref name="height"/>, capped, smooth sides.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        float hy = height * 0.5f;
        for (int s = 0; s <= segments; s++)
        {
            float t = MathF.Tau * s / segments;
            var n = new Vector3(MathF.Cos(t), 0f, MathF.Sin(t));
            verts.Add((n * radius) + new Vector3(0, -hy, 0));
            verts.Add((n * radius) + new Vector3(0, hy, 0));
            normals.Add(n);
            normals.Add(n);
            uvs.Add(new Vector2((float)s / segments, 0));
            uvs.Add(new Vector2((float)s / segments, 1));
        }
        for (int s = 0; s < segments; s++)
        {
            // Side vertices come in pairs, bottom at even indices and top at odd, so a and a + 1
            // are one edge and a + 2 and a + 3 the next.
            int a = s * 2;
            AddOutward(tris, verts, a, a + 2, a + 1, Vector3.Zero);
            AddOutward(tris, verts, a + 1, a + 2, a + 3, Vector3.Zero);
        }
        foreach (float y in new[] { -hy, hy })
        {
            var n = new Vector3(0, MathF.Sign(y), 0);
            // Caps get their own vertices, since the rim needs a flat normal here and a radial one
            // on the side. The centre comes first and the rim follows from centre + 1.
            int centre = verts.Count;
            verts.Add(new Vector3(0, y, 0));
            normals.Add(n);
            uvs.Add(new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= segments; s++)
            {
                float t = MathF.Tau * s / segments;
                verts.Add(new Vector3(MathF.Cos(t) * radius, y, MathF.Sin(t) * radius));
                normals.Add(n);
                uvs.Add(new Vector2(0.5f + (MathF.Cos(t) * 0.5f), 0.5f + (MathF.Sin(t) * 0.5f)));
            }
            for (int s = 0; s < segments; s++)
            {
                AddFacing(tris, verts, centre, centre + 1 + s, centre + 2 + s, n);
            }
        }
        return Make("Cylinder", verts, normals, uvs, tris);
    }

    /// <summary>A flat rectangle on the XZ plane facing +Y.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f)
    {
        float x = width * 0.5f;
        float z = depth * 0.5f;
        var n = Vector3.UnitY;
        var verts = new List<Vector3> { new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z) };
        var uvs = new List<Vector2> { new(0, 0), new(0, 1), new(1, 1), new(1, 0) };
        return Make("Plane", verts, [n, n, n, n], uvs, [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>
    /// Takes the direction from centre to the triangle's middle as outward, which suits convex
    /// shapes around that point.
    /// </summary>
    private static void AddOutward(List<int> tris, List<Vector3> verts, int a, int b, int c, Vector3 centre)
    {
        var mid = (verts[a] + verts[b] + verts[c]) / 3f;
        var outward = mid - centre;
        AddFacing(tris, verts, a, b, c, outward);
    }

    /// <summary>Adds a triangle wound so that its front faces <paramref name="towards"/> (clockwise seen from there).</summary>
    private static void AddFacing(List<int> tris, List<Vector3> verts, int a, int b, int c, Vector3 towards)
    {
        // The cross product gives the side the order a, b, c faces; swapping b and c flips it.
        // With a at the origin, b = (1, 0, 0) and c = (0, 0, 1) it is (0, -1, 0), so facing +Y
        // stores a, c, b.
        var cross = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
        if (Vector3.Dot(cross, towards) >= 0f)
        {
            tris.AddRange([a, b, c]);
        }
        else
        {
            tris.AddRange([a, c, b]);
        }
    }

    private static Mesh Make(string name, List<Vector3> verts, List<Vector3> normals, List<Vector2> uvs, List<int> tris)
    {
        var m = new Mesh
        {
            Name = name,
            Vertices = verts.ToArray(),
            Normals = normals.ToArray(),
            Uv = uvs.ToArray(),
            Triangles = tris.ToArray(),
        };
        // Bounds are computed from the vertices, so this has to follow their assignment.
        m.RecalculateBounds();
        return m;
    }
}
