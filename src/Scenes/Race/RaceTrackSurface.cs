/*
 * Builds the race track's ground as three static models under one parent: chequered grass, the
 * asphalt loop and the painted markings. They follow the same closed centre line from
 * RaceTrackPlan, whose points are (x, z) pairs, and place things sideways by unit vectors to the
 * right of travel. Build runs the three steps, and each makes and builds its own model, so no
 * state passes between them. Small height steps keep the paint, the chequered line and the kerbs
 * apart on the road. Rights and Bounds also serve the barriers and trees.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The track's ground: grass all round, the asphalt loop with its edge lines, kerbs on the bends, and the chequered line with the grid boxes.</summary>
public static class RaceTrackSurface
{
    /// <summary>Bends sharper than this (degrees per metre) get kerbs.</summary>
    public const float KerbBend = 0.22f;

    private const float KerbWidth = 1.2f;

    public static void Build(Transform parent)
    {
        Grass(parent);
        Asphalt(parent);
        Markings(parent);
    }

    /// <summary>Left and right of travel at each centre point, as unit (x, z) vectors to the right.</summary>
    internal static Vector2[] Rights(IReadOnlyList<Vector2> c)
    {
        int n = c.Count;
        var r = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            // The heading runs from the previous point to the next, wrapped at both ends, so a
            // corner gets a direction between its two segments. With 100 points, point 0 uses
            // points 99 and 1. Those neighbours must differ, as normalising a zero vector gives
            // NaN.
            var d = Vector2.Normalize(c[(i + 1) % n] - c[(i - 1 + n) % n]);
            r[i] = RaceTrackPlan.Right(d);
        }
        return r;
    }

    private static void Grass(Transform parent)
    {
        var m = new StaticModel("RaceGround");
        var (min, max) = Bounds(RaceTrackPlan.Centre);
        var centre = (min + max) * 0.5f;
        // Leaves 450 m of grass beyond the track's bounds on each side; trees are scattered up to
        // 250 m beyond them.
        var size = (max - min) + new Vector2(900f, 900f);
        var grass = m.Paint(Palette.Scenery, Palette.Tints.Grass);
        // A chequer of two greens, as mown grass, so speed reads off the ground.
        const float cell = 40f;
        // Only whole cells are laid, counted from the minimum corner: 1010 m gives 25 cells.
        int nx = (int)(size.X / cell);
        int nz = (int)(size.Y / cell);
        for (int i = 0; i < nx; i++)
        {
            for (int j = 0; j < nz; j++)
            {
                // The builder stamps its current tint on vertices as they are added, so this must
                // come before the plate.
                grass.Tint = ((i + j) & 1) == 0 ? Palette.Tints.Grass : Palette.Tints.GrassDark;
                var p = centre - (size * 0.5f) + new Vector2((i + 0.5f) * cell, (j + 0.5f) * cell);
                Primitives.Plate(grass, new Vector2(cell, cell), new Vector3(p.X, 0f, p.Y));
            }
        }
        // A slab 1 m thick centred at -0.5 has its top at y = 0, level with the plates.
        m.Collider(new Vector3(centre.X, -0.5f, centre.Y), new Vector3(size.X, 1f, size.Y), GameTags.Grass, GameLayers.Ground);
        m.Build(parent).Tagged(GameTags.Grass, GameLayers.Ground);
    }

    private static void Asphalt(Transform parent)
    {
        var c = RaceTrackPlan.Centre;
        var m = new StaticModel("RaceAsphalt");
        Primitives.Strip(m.Paint(Palette.Scenery, Palette.Tints.Asphalt), c, RaceTrackPlan.Width, RaceTrackPlan.RoadY, closed: true, skirt: 0.1f);
        // One collider every three points: straight chords of 12 m stay on the band.
        for (int i = 0; i < c.Count; i += 3)
        {
            var a = c[i];
            // The wrap closes the loop. If the count is not a multiple of three, the last chord
            // overlaps the first: with 100 points, 99 joins to 2.
            var b = c[(i + 3) % c.Count];
            var d = b - a;
            // X goes first because yaw turns local +Z: a chord along +Z gives 0, one along +X
            // gives 90 degrees.
            float yaw = MathF.Atan2(d.X, d.Y);
            var mid = (a + b) * 0.5f;
            // Half the box's 0.5 m thickness is taken off, so its top lies at RoadY. The rotation
            // stands first in the product so that the box turns about its own centre before it is
            // moved.
            m.Placement = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(mid.X, RaceTrackPlan.RoadY - 0.25f, mid.Y);
            // The extra 2 m makes neighbouring boxes overlap by about 1 m at each end, which
            // covers the joints where the yaw changes.
            m.Collider(Vector3.Zero, new Vector3(RaceTrackPlan.Width + 1f, 0.5f, d.Length() + 2f), GameTags.Road, GameLayers.Ground);
        }
        m.Placement = Matrix4x4.Identity;
        m.Build(parent).Tagged(GameTags.Road, GameLayers.Ground);
    }

    private static void Markings(Transform parent)
    {
        var c = RaceTrackPlan.Centre;
        var rights = Rights(c);
        var m = new StaticModel("RaceMarkings");
        // Lifted 12 mm so the paint does not flicker against the asphalt. The chequered line goes
        // at 16 mm and the kerbs at 22 mm, so the line covers the edge lines it crosses.
        float y = RaceTrackPlan.RoadY + 0.012f;
        float half = RaceTrackPlan.Width * 0.5f;
        var white = m.Paint(Palette.Scenery, Palette.Tints.LaneWhite);
        foreach (float side in new[] { -1f, 1f })
        {
            // The line spans 0.24 to 0.46 m in from the asphalt's edge, clear of the kerbs, which
            // begin 0.1 m in.
            Primitives.Strip(white, Offset(c, rights, side * (half - 0.35f)), 0.22f, y, closed: true);
        }
        Kerbs(m, c, rights, y + 0.01f);
        Line(m, y + 0.004f);
        Grid(m, y);
        m.Build(parent);
    }

    private static void Kerbs(StaticModel m, IReadOnlyList<Vector2> c, Vector2[] rights, float y)
    {
        var kerb = m.Paint(Palette.Scenery, Palette.Tints.Red);
        float inner = (RaceTrackPlan.Width * 0.5f) - 0.1f;
        float outer = inner + KerbWidth;
        int n = c.Count;
        for (int i = 0; i < n; i++)
        {
            // Bend takes metres along the lap, so the index is scaled by the lap length. The limit
            // of 0.22 degrees per metre equals a radius of about 260 m.
            float s = i * RaceTrackPlan.Length / n;
            if (MathF.Abs(RaceTrackPlan.Bend(s)) < KerbBend)
            {
                continue;
            }
            int j = (i + 1) % n;
            kerb.Tint = (i & 1) == 0 ? Palette.Tints.Red : Palette.Tints.White;
            foreach (float side in new[] { -1f, 1f })
            {
                var a0 = c[i] + (rights[i] * side * inner);
                var a1 = c[i] + (rights[i] * side * outer);
                var b0 = c[j] + (rights[j] * side * inner);
                var b1 = c[j] + (rights[j] * side * outer);
                // Wound to face up whichever side of the centre it lies.
                if (side > 0)
                {
                    kerb.Quad(V(a0, y), V(b0, y), V(b1, y), V(a1, y));
                }
                else
                {
                    kerb.Quad(V(a1, y), V(b1, y), V(b0, y), V(a0, y));
                }
            }
        }
    }

    // The chequered line across the track, two rows of squares.
    private static void Line(StaticModel m, float y)
    {
        var (p, d) = RaceTrackPlan.At(0f);
        var right = RaceTrackPlan.Right(d);
        var paint = m.Paint(Palette.Scenery, Palette.Tints.White);
        const int across = 16;
        float cell = RaceTrackPlan.Width / across;
        for (int i = 0; i < across; i++)
        {
            for (int row = 0; row < 2; row++)
            {
                paint.Tint = ((i + row) & 1) == 0 ? Palette.Tints.Black : Palette.Tints.White;
                // Centres run from -7.5 to +7.5 cells across and lie half a cell before and after
                // the line, so the squares fill the width and straddle it.
                var at = p + (right * ((i + 0.5f) * cell - (RaceTrackPlan.Width * 0.5f))) + (d * ((row - 0.5f) * cell));
                Square(paint, at, d, right, cell * 0.5f, y);
            }
        }
    }

    // An open box of white lines at each grid slot.
    private static void Grid(StaticModel m, float y)
    {
        var white = m.Paint(Palette.Scenery, Palette.Tints.LaneWhite);
        for (int slot = 0; slot < 5; slot++)
        {
            var (p, d) = RaceTrackPlan.Slot(slot);
            var r = RaceTrackPlan.Right(d);
            // The side bars are centred 0.7 m behind this one and are 1.4 m long, so they run back
            // from its ends and leave the rear open.
            var front = p + (d * 2.8f);
            Bar(white, front, r, d, 2.2f, 0.12f, y);
            Bar(white, front - (r * 1.1f) - (d * 0.7f), d, r, 1.4f, 0.12f, y);
            Bar(white, front + (r * 1.1f) - (d * 0.7f), d, r, 1.4f, 0.12f, y);
        }
    }

    /// <summary>
    /// Both directions must be perpendicular unit vectors for length and width to be metres. Grid
    /// passes right and forward in either order, which reverses the winding; Quad corrects it.
    /// </summary>
    private static void Bar(MeshBuilder b, Vector2 centre, Vector2 along, Vector2 across, float length, float width, float y)
    {
        var a = along * (length * 0.5f);
        var w = across * (width * 0.5f);
        Quad(b, centre - a - w, centre + a - w, centre + a + w, centre - a + w, y);
    }

    private static void Square(MeshBuilder b, Vector2 at, Vector2 d, Vector2 right, float half, float y)
    {
        var f = d * half;
        var r = right * half;
        Quad(b, at - f - r, at + f - r, at + f + r, at - f + r, y);
    }

    // Corners in any order round the quad; faces up.
    private static void Quad(MeshBuilder b, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float y)
    {
        // The normal's y is the negative of this product, so a negative value already faces up.
        // Corners (0,0), (0,1), (1,1) give -1 and are kept; otherwise the order is reversed.
        float cross = ((p1.X - p0.X) * (p2.Y - p0.Y)) - ((p1.Y - p0.Y) * (p2.X - p0.X));
        if (cross < 0)
        {
            b.Quad(V(p0, y), V(p1, y), V(p2, y), V(p3, y));
        }
        else
        {
            b.Quad(V(p3, y), V(p2, y), V(p1, y), V(p0, y));
        }
    }

    /// <summary>
    /// Positive offsets lie to the right of travel. The rights must match the points index for
    /// index.
    /// </summary>
    internal static Vector2[] Offset(IReadOnlyList<Vector2> c, Vector2[] rights, float offset) =>
        c.Select((p, i) => p + (rights[i] * offset)).ToArray();

    /// <summary>
    /// Throws on an empty list, since Min and Max have nothing to return.
    /// </summary>
    internal static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<Vector2> points) =>
        (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));

    private static Vector3 V(Vector2 p, float y) => new(p.X, y, p.Y);
}
