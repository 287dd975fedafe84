/*
 * Picks spots from the town plan and returns them as plain lists, building no meshes: TownProps
 * draws the trees and lamps, and TownObjects turns the addresses into delivery triggers. Trees
 * come from a seeded random generator and are rejected where the ground is taken or another tree
 * is too near. Lamps and addresses involve no chance: they step along the roads, shift sideways
 * off the asphalt, and skip spots that fall on aprons or other roads.
 */
using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>Trees, street lights and delivery addresses placed from the plan; the same every run.</summary>
public static class TownScatter
{
    /// <summary>How many delivery addresses the town has (the store's orders draw one of them).</summary>
    public const int AddressCount = 92;

    /// <summary>Tree positions (x, z) with a size factor 0.8..1.3 and a kind (0 broadleaf, 1 pine).</summary>
    public static IReadOnlyList<(Vector2 Position, float Scale, int Kind)> Trees()
    {
        // The three Scatter calls share this generator, so changing a count, an area or the plan's
        // open ground also moves the trees placed afterwards.
        var rng = new Random(20240611);
        var list = new List<(Vector2, float, int)>();
        void Scatter(int count, Vector2 min, Vector2 max, float pineShare)
        {
            int placed = 0;
            // The cap of 20 tries per tree ends the loop on crowded ground, so an area can get
            // fewer trees than count.
            for (int attempt = 0; attempt < count * 20 && placed < count; attempt++)
            {
                var p = new Vector2(Lerp(rng, min.X, max.X), Lerp(rng, min.Y, max.Y));
                // 36 is 6 units squared. The list also holds the trees of earlier areas, which
                // keeps the spacing where areas overlap.
                if (!TownPlan.IsOpenGround(p, 3f) || list.Exists(t => Vector2.DistanceSquared(t.Item1, p) < 36f))
                {
                    continue;
                }
                list.Add((p, Lerp(rng, 0.8f, 1.3f), rng.NextSingle() < pineShare ? 1 : 0));
                placed++;
            }
        }
        // A greener middle of town, sparse woods around it, pines in the north.
        Scatter(110, new Vector2(-420, -160), new Vector2(660, 160), 0.15f);
        Scatter(120, new Vector2(-1000, -540), new Vector2(1000, 460), 0.3f);
        Scatter(70, new Vector2(-1000, 460), new Vector2(1000, 1000), 0.8f);
        return list;
    }

    /// <summary>Street light posts (x, z) and the direction the arm reaches (towards the road).</summary>
    public static IReadOnlyList<(Vector2 Position, Vector2 Facing)> StreetLights()
    {
        var list = new List<(Vector2, Vector2)>();
        void Line(RoadSpec road, float spacing, float side, float start)
        {
            foreach (var (p, d) in PlanMath.Along(road.Points, spacing, road.Closed, start))
            {
                // For a road running along +X, d = (1, 0) gives (0, -1), so side 1 is the -Z side
                // and side -1 the +Z side.
                var right = new Vector2(d.Y, -d.X);
                var at = p + (right * side * ((road.Width * 0.5f) + 2.2f));
                if (InAnyApron(at, 1.5f) || !ClearOfOtherRoads(at, road))
                {
                    continue;
                }
                list.Add((at, -right * side));
            }
        }
        Line(TownPlan.Avenue, 36f, 1f, 18f);
        // The start differs from the other side's by 18, half the spacing, so lamps alternate
        // across the avenue.
        Line(TownPlan.Avenue, 36f, -1f, 36f);
        Line(TownPlan.Ring, 70f, -1f, 35f);
        Line(TownPlan.NorthStreet, 48f, 1f, 30f);
        Line(TownPlan.SouthStreet, 48f, -1f, 30f);
        return list;
    }

    /// <summary>Delivery addresses (x, z) by the roadside, exactly <see cref="AddressCount"/>.</summary>
    public static IReadOnlyList<Vector2> Addresses()
    {
        var list = new List<Vector2>();
        void Line(RoadSpec road, float spacing, float side, float start)
        {
            foreach (var (p, d) in PlanMath.Along(road.Points, spacing, road.Closed, start))
            {
                var at = p + (new Vector2(d.Y, -d.X) * side * ((road.Width * 0.5f) + 4f));
                if (!InAnyApron(at, 2f) && ClearOfOtherRoads(at, road) && !TownPlan.Lots.Any(l => l.Contains(at, 2f)))
                {
                    list.Add(at);
                }
            }
        }
        Line(TownPlan.Ring, 66f, -1f, 20f);
        Line(TownPlan.NorthStreet, 55f, -1f, 40f);
        Line(TownPlan.SouthStreet, 55f, 1f, 40f);
        Line(TownPlan.Avenue, 90f, -1f, 40f);
        if (list.Count < AddressCount)
        {
            throw new InvalidOperationException($"The plan gives only {list.Count} addresses.");
        }
        // Callers number addresses by list position, so the order of the Line calls matters;
        // surplus is cut from the end, where the avenue's spots are.
        return list.GetRange(0, AddressCount);
    }

    private static bool InAnyApron(Vector2 p, float margin) =>
        TownPlan.Aprons.Any(a => MathF.Abs(p.X - a.Center.X) < (a.Size.X * 0.5f) + margin && MathF.Abs(p.Y - a.Center.Y) < (a.Size.Y * 0.5f) + margin);

    private static bool ClearOfOtherRoads(Vector2 p, RoadSpec own)
    {
        foreach (var r in TownPlan.Roads)
        {
            // Measured from the other road's centre line: a road 8 wide rejects points nearer than
            // 5.5.
            if (r != own && r.DistanceTo(p) < (r.Width * 0.5f) + 1.5f)
            {
                return false;
            }
        }
        return true;
    }

    private static float Lerp(Random rng, float a, float b) => a + ((b - a) * rng.NextSingle());
}
