/*
 * Places the scenery beside the race track: barriers, two grandstands, the start gantry, flags and
 * trees. Build calls one method for each kind, and they take their positions from RaceTrackPlan,
 * where a distance along the lap gives a point and a direction. Barriers and flags are laid in
 * world coordinates, while the stands and the gantry are modelled round their own origin and
 * turned into place when built. Rails and wall boxes borrow the model's Placement and must put it
 * back, because the posts and tyres that follow rely on it. Barriers and trees are split into
 * chunks, each its own model.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>What stands round the track: steel barriers with tyre walls on the bends, the grandstands, the start gantry, flags and trees.</summary>
public static class RaceTrackSurrounds
{
    private const float ChunkLength = 200f;

    public static void Build(Transform parent)
    {
        Barriers(parent);
        Grandstand(parent, "MainStand", RaceTrackPlan.At(-10f), 26f, 70f);
        Grandstand(parent, "CornerStand", RaceTrackPlan.At(RaceTrackPlan.Length * 0.5f), 28f, 50f);
        Gantry(parent);
        Flags(parent);
        Trees(parent);
    }

    // Two rails on posts every 4 m along both sides, in chunks so distant ones cost a draw call each.
    private static void Barriers(Transform parent)
    {
        var c = RaceTrackPlan.Centre;
        var rights = RaceTrackSurface.Rights(c);
        int n = c.Count;
        // Points 4 m apart give 50 per chunk. Spacing must not exceed ChunkLength, or this becomes
        // 0 and the outer loop never advances.
        int perChunk = (int)(ChunkLength / RaceTrackPlan.Spacing);
        var group = SceneKit.Group("Barriers", parent);
        for (int start = 0; start < n; start += perChunk)
        {
            var m = new StaticModel("Barrier_" + (start / perChunk));
            foreach (float side in new[] { -1f, 1f })
            {
                for (int i = start; i < Math.Min(n, start + perChunk); i++)
                {
                    int j = (i + 1) % n;
                    var a = c[i] + (rights[i] * side * RaceTrackPlan.BarrierOffset);
                    var b = c[j] + (rights[j] * side * RaceTrackPlan.BarrierOffset);
                    // Only the near end gets a post, as the next segment supplies the other; the
                    // wrapped index closes the loop.
                    Post(m, a);
                    Rail(m, a, b, 0.55f);
                    Rail(m, a, b, 0.85f);
                    float s = i * RaceTrackPlan.Length / n;
                    // The sign picks the side: a positive bend puts tyres on side -1, the left of
                    // travel, and a negative one on the right.
                    float bend = RaceTrackPlan.Bend(s);
                    // Tyres stacked in front of the outside barrier of each bend.
                    if (MathF.Abs(bend) > RaceTrackSurface.KerbBend && MathF.Sign(bend) == -side)
                    {
                        // Subtracting the side vector moves the stack 0.7 m from the barrier
                        // towards the track.
                        Tyres(m, a - (rights[i] * side * 0.7f), i);
                    }
                    // One box covers three segments, counted afresh in each chunk. In a chunk of
                    // 50 the last box runs from 48 to 51 while the next chunk starts at 50, so the
                    // wall has no gap there.
                    if ((i - start) % 3 == 0)
                    {
                        var e = c[(i + 3) % n] + (rights[(i + 3) % n] * side * RaceTrackPlan.BarrierOffset);
                        WallCollider(m, a, e);
                    }
                }
            }
            m.Build(group.Transform);
        }
    }

    private static void Post(StaticModel m, Vector2 at) =>
        m.Box(Palette.Tints.SteelDark, new Vector3(0.12f, 1f, 0.12f), new Vector3(at.X, 0.5f, at.Y));

    private static void Rail(StaticModel m, Vector2 a, Vector2 b, float y)
    {
        var d = b - a;
        var saved = m.Placement;
        // Turns local +Z along the segment and centres the rail between its ends, so the rail's
        // length is simply the box's z size.
        m.Placement = Matrix4x4.CreateRotationY(MathF.Atan2(d.X, d.Y)) * Matrix4x4.CreateTranslation((a.X + b.X) * 0.5f, y, (a.Y + b.Y) * 0.5f);
        Primitives.Box(m.Paint(Palette.Scenery, Palette.Tints.Steel), new Vector3(0.06f, 0.22f, d.Length() + 0.05f));
        m.Placement = saved;
    }

    private static void Tyres(StaticModel m, Vector2 at, int i)
    {
        var rubber = m.Paint(Palette.Scenery, Palette.Tints.Black);
        for (int k = 0; k < 3; k++)
        {
            // Centres at 0.14, 0.42 and 0.70 m rest each tyre on the one below, with the lowest on
            // the ground.
            Primitives.Cylinder(rubber, 0.38f, 0.28f, 8, 1, new Vector3(at.X, 0.14f + (k * 0.28f), at.Y));
        }
        // The band is 5 mm wider in radius than the tyres, so it shows outside them, and it covers
        // the joint between the second and third at 0.56 m.
        if ((i & 3) == 0)
        {
            // Every fourth stack wears a white band so the wall reads at speed.
            Primitives.Cylinder(m.Paint(Palette.Scenery, Palette.Tints.White), 0.385f, 0.1f, 8, 1, new Vector3(at.X, 0.56f, at.Y));
        }
    }

    /// <summary>
    /// A box from the ground to 1.2 m, just above the 1 m posts. It reaches 0.3 m past the chord at
    /// each end so that neighbours overlap on bends.
    /// </summary>
    private static void WallCollider(StaticModel m, Vector2 a, Vector2 b)
    {
        var d = b - a;
        var saved = m.Placement;
        m.Placement = Matrix4x4.CreateRotationY(MathF.Atan2(d.X, d.Y)) * Matrix4x4.CreateTranslation((a.X + b.X) * 0.5f, 0.6f, (a.Y + b.Y) * 0.5f);
        m.Collider(Vector3.Zero, new Vector3(0.4f, 1.2f, d.Length() + 0.6f));
        m.Placement = saved;
    }

    /// <summary>A stand facing the track from outside the barrier on the right of travel at a point: stepped rows, seats, a crowd and a roof.</summary>
    private static void Grandstand(Transform parent, string name, (Vector2 Point, Vector2 Direction) at, float back, float length)
    {
        var (p, d) = at;
        var outward = RaceTrackPlan.Right(d);
        var centre = p + (outward * back);
        // Local +Z points away from the track, so the rows climb outwards from the front row at z
        // = 0 and the length runs along local X.
        float yaw = MathF.Atan2(outward.X, outward.Y);
        var m = new StaticModel(name);
        const int rows = 8;
        var crowd = new[] { Palette.Tints.Red, Palette.Tints.Blue, Palette.Tints.Yellow, Palette.Tints.White, Palette.Tints.Green, Palette.Tints.Orange };
        for (int r = 0; r < rows; r++)
        {
            float z = r * 1.1f;
            float h = 0.5f + (r * 0.55f);
            // Each step is a block from the ground up, 0.5 m high in front and 4.35 m in the
            // eighth row. Only the front step and the back wall are marked solid.
            m.Box(Palette.Tints.Concrete, new Vector3(length, h, 1.1f), new Vector3(0, h * 0.5f, z), solid: r == 0);
            m.Box(r % 2 == 0 ? Palette.Tints.Blue : Palette.Tints.Teal, new Vector3(length - 1f, 0.12f, 0.45f), new Vector3(0, h + 0.06f, z + 0.2f));
            // Spectators: a body and a head every metre or so, not quite in step.
            for (float x = (-length * 0.5f) + 1f; x < (length * 0.5f) - 1f; x += 1.3f)
            {
                // A repeatable scatter taken from position and row, so the crowd is the same on
                // each build. The mask keeps k from going negative, which the colour index needs.
                // With length 70, the first seat of row 0 has x = -34: -248 becomes 776, which
                // fills the seat, picks yellow and shifts it 0.36 m.
                int k = (int)((x * 7.3f) + (r * 13)) & 1023;
                if (k % 5 == 0)
                {
                    continue;
                }
                float jx = x + ((k % 7) * 0.06f);
                m.Box(crowd[k % crowd.Length], new Vector3(0.42f, 0.55f, 0.3f), new Vector3(jx, h + 0.4f, z + 0.05f));
                m.Box(Palette.Tints.Plaster, new Vector3(0.22f, 0.24f, 0.22f), new Vector3(jx, h + 0.82f, z + 0.05f));
            }
        }
        float top = 0.5f + (rows * 0.55f) + 3f;
        float deep = rows * 1.1f;
        // Six posts at the back. Lengths 70 and 50 give exact steps of 14 and 10, so the running
        // sum lands on the far end and the last post is kept.
        for (float x = -length * 0.5f; x <= length * 0.5f; x += length / 5f)
        {
            m.Box(Palette.Tints.SteelDark, new Vector3(0.3f, top, 0.3f), new Vector3(x, top * 0.5f, deep));
        }
        // The roof reaches from z = -2, where the red fascia hangs, to 1 m behind the last row.
        m.Box(Palette.Tints.White, new Vector3(length + 2f, 0.3f, deep + 3f), new Vector3(0, top, (deep * 0.5f) - 0.5f));
        m.Box(Palette.Tints.Red, new Vector3(length + 2f, 0.6f, 0.1f), new Vector3(0, top - 0.3f, -2f));
        m.Box(Palette.Tints.Concrete, new Vector3(length, top, 0.3f), new Vector3(0, top * 0.5f, deep + 0.3f), solid: true);
        // Build is given the yaw in degrees, while Atan2 returns radians.
        m.Build(parent, new Vector3(centre.X, 0, centre.Y), yaw * 180f / MathF.PI);
    }

    // Over the line: two pillars, a beam with five start lamps and the chequered banner.
    private static void Gantry(Transform parent)
    {
        var (p, d) = RaceTrackPlan.At(0f);
        float yaw = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        var m = new StaticModel("StartGantry");
        // Sets the pillars 2 m outside the asphalt on each side.
        float span = RaceTrackPlan.Width + 4f;
        foreach (float x in new[] { -span * 0.5f, span * 0.5f })
        {
            m.Box(Palette.Tints.SteelDark, new Vector3(0.6f, 7f, 0.6f), new Vector3(x, 3.5f, 0), solid: true);
        }
        m.Box(Palette.Tints.SteelDark, new Vector3(span + 0.6f, 1.4f, 0.7f), new Vector3(0, 7.2f, 0));
        for (int i = 0; i < 5; i++)
        {
            // Local +Z is the direction of travel, so negative z faces the approaching cars. The
            // beam's face is at -0.35, and lamps 0.1 m thick centred at -0.4 sit on it.
            m.Box(Palette.TailLamp, Color.White, new Vector3(0.5f, 0.5f, 0.1f), new Vector3(-2f + i, 7.2f, -0.4f));
        }
        for (int i = 0; i < 16; i++)
        {
            var tint = (i & 1) == 0 ? Palette.Tints.Black : Palette.Tints.White;
            m.Box(tint, new Vector3(span / 16f, 0.6f, 0.05f), new Vector3((-span * 0.5f) + ((i + 0.5f) * span / 16f), 8.2f, -0.38f));
        }
        BuildingKit.Sign(m, "FINISH", new Vector3(0, 9.1f, -0.4f), new Vector2(6f, 1.2f), Palette.Tints.White, Palette.Tints.Red, 0.1f);
        m.Build(parent, new Vector3(p.X, 0, p.Y), yaw);
    }

    // Flags on poles beside the main straight.
    private static void Flags(Transform parent)
    {
        var m = new StaticModel("Flags");
        var colours = new[] { Palette.Tints.Red, Palette.Tints.Yellow, Palette.Tints.Blue, Palette.Tints.Green, Palette.Tints.Orange };
        for (int i = 0; i < 14; i++)
        {
            var (p, d) = RaceTrackPlan.At(-140f + (i * 22f));
            // Minus the right vector puts the poles on the left, 1.5 m behind the barrier.
            var at = p - (RaceTrackPlan.Right(d) * (RaceTrackPlan.BarrierOffset + 1.5f));
            m.Box(Palette.Tints.Steel, new Vector3(0.1f, 7f, 0.1f), new Vector3(at.X, 3.5f, at.Y));
            // The cloth is offset along world Z, not along the track, so the flags all fly the
            // same way.
            m.Box(colours[i % colours.Length], new Vector3(0.04f, 1f, 1.6f), new Vector3(at.X, 6.4f, at.Y + 0.82f));
        }
        m.Build(parent);
    }

    // Trees outside the barriers, never on the track's side of them.
    private static void Trees(Transform parent)
    {
        var c = RaceTrackPlan.Centre;
        var chunks = new Dictionary<(int, int), StaticModel>();
        var group = SceneKit.Group("RaceTrees", parent);
        var (min, max) = RaceTrackSurface.Bounds(c);
        // The fixed seed gives the same trees on each build. An extra draw inside the loop would
        // move the trees that come after it.
        var rng = new Random(2026);
        for (int k = 0; k < 600; k++)
        {
            var p = new Vector2(min.X - 250f + ((float)rng.NextDouble() * (max.X - min.X + 500f)), min.Y - 250f + ((float)rng.NextDouble() * (max.Y - min.Y + 500f)));
            float nearest = float.MaxValue;
            // Testing every second point is enough: samples 8 m apart on a straight can overlook
            // at most 4 m along it, so a tree kept at 34 m from a sample is still about 33.8 m
            // from the centre line.
            for (int i = 0; i < c.Count; i += 2)
            {
                nearest = MathF.Min(nearest, Vector2.DistanceSquared(p, c[i]));
            }
            if (nearest < 34f * 34f)
            {
                continue;
            }
            float scale = 0.8f + ((float)rng.NextDouble() * 0.7f);
            // Floor keeps cells equal on both sides of zero: x = -10 falls in cell -1 and x = 10
            // in cell 0, where a plain cast would put both in 0.
            var key = ((int)MathF.Floor(p.X / 150f), (int)MathF.Floor(p.Y / 150f));
            if (!chunks.TryGetValue(key, out var m))
            {
                m = new StaticModel($"Trees_{key.Item1}_{key.Item2}");
                chunks[key] = m;
            }
            // Scaling comes first, about the trunk's foot, so trees of different sizes stand on
            // the ground at their chosen point.
            m.Placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(p.X, 0, p.Y);
            Primitives.Frustum(m.Paint(Palette.Scenery, Palette.Tints.Bark), 0.22f, 0.14f, 2.6f, 5, 1, new Vector3(0, 1.3f, 0));
            var leaves = m.Paint(Palette.Scenery, (k & 1) == 0 ? Palette.Tints.Pine : Palette.Tints.Leaves);
            // The lower cone starts at 2.2 m, below the trunk's top at 2.6 m, and the next starts
            // inside this one, so no gap shows.
            Primitives.Frustum(leaves, 2f, 0f, 4f, 7, 1, new Vector3(0, 4.2f, 0));
            Primitives.Frustum(leaves, 1.4f, 0f, 3f, 7, 1, new Vector3(0, 6.2f, 0));
        }
        foreach (var m in chunks.Values)
        {
            m.Build(group.Transform);
        }
    }
}
