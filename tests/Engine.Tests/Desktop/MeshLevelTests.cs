/*
 * Tests the simplified copies of meshes used at lower detail, the choice of level and the digest
 * that tells whether a shadow caster has moved. Cubes made of small squares go through the
 * simplifier with a given cell size, and the tests inspect the triangles that come back: how many,
 * whether the surface is closed, which way it faces and which colours remain. Damaged input is fed
 * in as well. The cube builder and the point comparison at the end serve these geometry tests.
 */
using System.Numerics;
using Wrenchtown.Engine.Desktop.Rendering;
using Wrenchtown.Engine.Tests.Rendering;

namespace Wrenchtown.Engine.Tests.Desktop;

public class MeshLevelTests
{
    private const uint Red = 0xFF0000FFu;
    private const uint Black = 0xFF000000u;

    [Fact]
    public void A_cube_cut_into_many_squares_gets_fewer_triangles_and_stays_closed_and_outward()
    {
        var (v, i) = Cube(Vector3.Zero, 2f, 16, Red);
        var (sv, si) = MeshSimplifier.Simplify(v, i, 0.5f);

        // The input has 6 × 16 × 16 × 2 = 3072 triangles, so at most 384 may remain. No closed
        // cube of triangles can do with fewer than 12.
        Assert.InRange(si.Length / 3, 12, i.Length / 3 / 8);
        // Every edge of a closed surface is shared by two triangles: a crack leaves edges used once.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int t = 0; t < si.Length; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                var a = sv[si[t + k]].Position;
                var b = sv[si[t + ((k + 1) % 3)]].Position;
                // Ordering the two ends gives both directions of an edge one key. Positions are
                // used instead of indices because faces have their own vertices along the cube's
                // edges.
                var key = Compare(a, b) < 0 ? (a, b) : (b, a);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
            // The winding still faces out of the cube, as the normals do.
            var p0 = sv[si[t]].Position;
            // The cube is centred on the origin, so a triangle's centre also points outward and
            // the dot product must be positive.
            var face = Vector3.Cross(sv[si[t + 1]].Position - p0, sv[si[t + 2]].Position - p0);
            var centre = (p0 + sv[si[t + 1]].Position + sv[si[t + 2]].Position) / 3f;
            Assert.True(Vector3.Dot(face, centre) > 0f);
        }
        // Even, not exactly two, so an edge where four triangles meet is accepted while an open
        // one is not.
        Assert.All(edges.Values, n => Assert.Equal(0, n % 2));
    }

    [Fact]
    public void Detail_smaller_than_a_cell_vanishes_and_large_shapes_keep_every_triangle()
    {
        var (small, smallIdx) = Cube(new Vector3(10.05f, 10.05f, 10.05f), 0.05f, 1, Red);
        var (big, bigIdx) = Cube(Vector3.Zero, 8f, 1, Red);

        // The cube is a tenth of a cell wide, so its corners merge and no triangle keeps three
        // distinct ones.
        Assert.Empty(MeshSimplifier.Simplify(small, smallIdx, 0.5f).Indices);
        var (bv, bi) = MeshSimplifier.Simplify(big, bigIdx, 0.5f);
        Assert.Equal(bigIdx.Length, bi.Length);
        // Four vertices for each of six faces. The three that share a corner position stay
        // separate because their normals differ.
        Assert.Equal(24, bv.Length);
    }

    [Fact]
    public void Colours_are_kept_apart_where_two_parts_overlap()
    {
        // A black tyre round a red rim, both in the same few cells.
        var (tyre, ti) = Cube(Vector3.Zero, 1f, 4, Black);
        // Its faces lie only 0.05 inside the tyre's, well under the cell size of 0.3, so merging
        // by position alone would mix the colours.
        var (rim, ri) = Cube(Vector3.Zero, 0.9f, 4, Red);
        var vertices = tyre.Concat(rim).ToArray();
        // The rim's indices are shifted past the tyre's vertices, 6 × 25 = 150 of them, to stay
        // valid in the joined array.
        var indices = ti.Concat(ri.Select(x => (ushort)(x + tyre.Length))).ToArray();

        var (sv, _) = MeshSimplifier.Simplify(vertices, indices, 0.3f);

        // Order sorts the raw numbers, and Black is the smaller of the two, so it comes first.
        Assert.Equal(new[] { Black, Red }, sv.Select(x => x.Color).Distinct().Order());
    }

    [Fact]
    public void Broken_geometry_gives_a_smaller_copy_instead_of_a_fault()
    {
        var (v, i) = Cube(Vector3.Zero, 2f, 4, Red);
        // These two vertices belong to the first square of the first face, so real triangles refer
        // to the broken positions.
        v[0].Position = new Vector3(float.NaN, 0f, 0f);
        v[1].Position = new Vector3(float.PositiveInfinity, 1e30f, -1e30f);
        // Indices past the vertices and a trailing partial triangle, as a damaged mesh might give.
        var indices = i.Concat(new ushort[] { 0, 9999, 5, 7 }).ToArray();

        var (sv, si) = MeshSimplifier.Simplify(v, indices, 0.5f);

        Assert.Equal(0, si.Length % 3);
        Assert.All(si, x => Assert.InRange(x, 0, sv.Length - 1));
        // The sound part of the cube must survive with at least one triangle, and the damage must
        // not add any.
        Assert.InRange(si.Length, 3, i.Length);
    }

    /// <summary>
    /// The cell doubles with each level: from 0.2, level 2 needs 0.4 and level 4 needs 0.2 × 8 =
    /// 1.6, which is also the cap. Level 0 is the answer when even the first cell is too large, the
    /// first cell is zero or the allowance is NaN.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2f, 0)]
    [InlineData(0.2f, 0.2f, 1)]
    [InlineData(0.39f, 0.2f, 1)]
    [InlineData(0.4f, 0.2f, 2)]
    [InlineData(1.6f, 0.2f, 4)]
    [InlineData(100f, 0.2f, 4)]
    [InlineData(1f, 0f, 0)]
    [InlineData(float.NaN, 0.2f, 0)]
    public void The_level_is_the_coarsest_whose_cell_fits(float allowed, float first, int level)
    {
        Assert.Equal(level, MeshLevels.Pick(allowed, first));
    }

    [Fact]
    public void A_parked_body_settling_by_a_hair_keeps_the_shadow_map_and_a_real_move_does_not()
    {
        MeshRenderer car = null!;
        using var host = GameHost.Start(_ => car = RenderFixtures.Box("car", new Material()));
        // Starts a fresh digest on each call, so two values differ only through the state of the
        // car.
        ulong Digest()
        {
            var d = new CasterDigest([]);
            d.Add(car, car.DrawnMesh!, 0.035f);
            return d.Value;
        }

        car.Transform.Position = new Vector3(4.01f, 0.5f, 7.01f);
        ulong rest = Digest();
        // A shift of hundredths of a millimetre, if a unit is a metre, and a turn of 0.001 degrees
        // must both vanish in the digest, while the later move of 0.1 must not.
        car.Transform.Position += new Vector3(0.00002f, -0.00001f, 0f);
        car.Transform.Rotation = MathX.Euler(0.001f, 0f, 0f);
        Assert.Equal(rest, Digest());

        car.Transform.Position += new Vector3(0.1f, 0f, 0f);
        Assert.NotEqual(rest, Digest());
    }

    /// <summary>
    /// Orders points by X, then Y, then Z with exact comparison, so corners that should coincide
    /// must be equal to share an edge key.
    /// </summary>
    private static int Compare(Vector3 a, Vector3 b) =>
        a.X != b.X ? a.X.CompareTo(b.X) : a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.Z.CompareTo(b.Z);

    /// <summary>An axis-aligned cube, each face its own grid of n×n squares with its own vertices and normal.</summary>
    private static (GpuVertex[] Vertices, ushort[] Indices) Cube(Vector3 centre, float size, int n, uint color)
    {
        var vertices = new List<GpuVertex>();
        var indices = new List<ushort>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Picks an axis at right angles to the normal; a parallel one would make the cross
            // product below zero and flatten the face.
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var w = Vector3.Cross(normal, u);
            // Offset of this face's vertices. Indices are 16-bit, so 6 × (n + 1)² must not exceed
            // 65536, which allows n up to 103.
            int first = vertices.Count;
            for (int y = 0; y <= n; y++)
            {
                for (int x = 0; x <= n; x++)
                {
                    // The factors run from -1 to 1 across the grid, so n = 2 gives -1, 0 and 1,
                    // and half the size scales them to the cube.
                    var p = centre + ((normal + (u * ((2f * x / n) - 1f)) + (w * ((2f * y / n) - 1f))) * (size * 0.5f));
                    vertices.Add(new GpuVertex { Position = p, Normal = normal, Color = color });
                }
            }
            for (int y = 0; y < n; y++)
            {
                for (int x = 0; x < n; x++)
                {
                    // Rows are n + 1 vertices apart. With n = 2, the square at x = 1, y = 1 of the
                    // first face has a = 4, b = 5, c = 7 and d = 8.
                    int a = first + (y * (n + 1)) + x;
                    int b = a + 1;
                    int c = a + n + 1;
                    int d = c + 1;
                    // Counter-clockwise seen from outside: u × w points along the normal.
                    indices.AddRange([(ushort)a, (ushort)b, (ushort)d, (ushort)a, (ushort)d, (ushort)c]);
                }
            }
        }
        return (vertices.ToArray(), indices.ToArray());
    }
}
