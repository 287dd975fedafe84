/*
 * Builds the paved surfaces from the plan: roads, sidewalks, aprons and the pier, each with
 * colliders and a road or concrete tag. Roads are flat strips with box colliders laid segment by
 * segment, while sidewalks and aprons use the same box for mesh and collider. Two helpers decide
 * where things are interrupted: ClearPieces stops the lane markings at junctions, and OpenRuns
 * cuts the sidewalks at side streets and aprons. Helpers that change a model's placement put it
 * back, because later parts are given in world coordinates.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Asphalt with its markings, the avenue's sidewalks, the lots' concrete aprons and the pier.</summary>
public static class TownRoads
{
    private const float SidewalkWidth = 3f;

    public static void Build(Transform parent)
    {
        foreach (var road in TownPlan.Roads)
        {
            BuildRoad(road, parent);
        }
        BuildSidewalks(parent);
        BuildAprons(parent);
        BuildPier(parent);
    }

    private static void BuildRoad(RoadSpec road, Transform parent)
    {
        var m = new StaticModel("Road_" + road.Name);
        Primitives.Strip(m.Paint(Palette.Scenery, Palette.Tints.Asphalt), road.Points, road.Width, TownPlan.RoadY, road.Closed, skirt: 0.1f);
        // Roads narrower than 10 get no centre line.
        if (road.Width >= 10f)
        {
            var lines = m.Paint(Palette.Scenery, road == TownPlan.Ring ? Palette.Tints.LaneYellow : Palette.Tints.LaneWhite);
            foreach (var piece in ClearPieces(road, 2f))
            {
                // The dashes lie 0.012 above the asphalt; at the same height the two surfaces
                // would flicker.
                Primitives.Dashes(lines, piece, 0.15f, TownPlan.RoadY + 0.012f, 3f, 5f);
            }
        }
        // A closed road has one more segment, from the last point back to the first, which the
        // modulo below provides: 4 points make 4 segments when closed and 3 when open.
        int n = road.Closed ? road.Points.Count : road.Points.Count - 1;
        for (int i = 0; i < n; i++)
        {
            var a = road.Points[i];
            var b = road.Points[(i + 1) % road.Points.Count];
            SegmentCollider(m, a, b, road.Width, TownPlan.RoadY, GameTags.Road);
        }
        m.Build(parent).Tagged(GameTags.Road, GameLayers.Ground);
    }

    /// <summary>Pieces of the centre line away from crossings with other roads, so markings stop at junctions.</summary>
    private static List<List<Vector2>> ClearPieces(RoadSpec road, float margin)
    {
        var pieces = new List<List<Vector2>>();
        List<Vector2>? current = null;
        var pts = PlanMath.Along(road.Points, 1f, road.Closed).Select(x => x.Point);
        foreach (var p in pts)
        {
            // The distance is to the other road's centre line, so a road 8 wide with margin 2
            // blocks points up to 6 away.
            bool clear = TownPlan.Roads.Where(r => r != road).All(r => r.DistanceTo(p) > (r.Width * 0.5f) + margin);
            if (clear)
            {
                current ??= new List<Vector2>();
                current.Add(p);
            }
            else if (current != null)
            {
                pieces.Add(current);
                current = null;
            }
        }
        // A run still open at the end of the road has met no junction to close it, so it is added
        // here.
        if (current != null)
        {
            pieces.Add(current);
        }
        // A single sample has no length to draw dashes along.
        pieces.RemoveAll(p => p.Count < 2);
        return pieces;
    }

    private static void BuildSidewalks(Transform parent)
    {
        var m = new StaticModel("Sidewalks");
        var paint = m.Paint(Palette.Scenery, Palette.Tints.Curb);
        float offset = (TownPlan.Avenue.Width * 0.5f) + (SidewalkWidth * 0.5f);
        foreach (float side in new[] { -1f, 1f })
        {
            float z = side * offset;
            foreach (var (x0, x1) in OpenRuns(z))
            {
                var center = new Vector3((x0 + x1) * 0.5f, TownPlan.SidewalkY * 0.5f, z);
                var size = new Vector3(x1 - x0, TownPlan.SidewalkY, SidewalkWidth);
                Primitives.Box(paint, size, center);
                m.Collider(center, size, GameTags.Concrete, GameLayers.Ground);
            }
        }
        m.Build(parent).Tagged(GameTags.Concrete, GameLayers.Ground);
    }

    /// <summary>Runs of x along the avenue at <paramref name="z"/> not cut by a street or an apron.</summary>
    private static List<(float X0, float X1)> OpenRuns(float z)
    {
        var cuts = new List<(float, float)>();
        foreach (var r in new[] { TownPlan.NorthStreet, TownPlan.SouthStreet })
        {
            float x = r.Points[0].X;
            // Expects a side street to start on the avenue, at z = 0, and its second point to show
            // which side it leaves on; it cuts only that side's sidewalk.
            bool sameSide = MathF.Sign(r.Points[1].Y) == MathF.Sign(z);
            if (sameSide)
            {
                cuts.Add((x - (r.Width * 0.5f), x + (r.Width * 0.5f)));
            }
        }
        foreach (var (c, s) in TownPlan.Aprons)
        {
            // True when the apron overlaps the sidewalk strip in z; its x range then becomes a
            // cut.
            if (MathF.Abs(c.Y - z) < (s.Y * 0.5f) + (SidewalkWidth * 0.5f))
            {
                cuts.Add((c.X - (s.X * 0.5f), c.X + (s.X * 0.5f)));
            }
        }
        // Tuples sort by their left end first, which the single sweep below depends on.
        cuts.Sort();
        var runs = new List<(float, float)>();
        float start = TownPlan.Avenue.Points[0].X + 12f;
        float end = TownPlan.Avenue.Points[^1].X - 12f;
        foreach (var (c0, c1) in cuts)
        {
            if (c0 > start)
            {
                runs.Add((start, c0));
            }
            // Max keeps a cut lying inside an earlier one from moving start back. From 0 to 100
            // with cuts (10, 20), (15, 18) and (40, 50), the runs are (0, 10), (20, 40) and (50,
            // 100).
            start = MathF.Max(start, c1);
        }
        if (end > start)
        {
            runs.Add((start, end));
        }
        return runs;
    }

    private static void BuildAprons(Transform parent)
    {
        var m = new StaticModel("Aprons");
        var paint = m.Paint(Palette.Scenery, Palette.Tints.Concrete);
        foreach (var (c, s) in TownPlan.Aprons)
        {
            var center = new Vector3(c.X, TownPlan.ConcreteY * 0.5f, c.Y);
            var size = new Vector3(s.X, TownPlan.ConcreteY, s.Y);
            Primitives.Box(paint, size, center);
            m.Collider(center, size, GameTags.Concrete, GameLayers.Ground);
        }
        m.Build(parent).Tagged(GameTags.Concrete, GameLayers.Ground);
    }

    private static void BuildPier(Transform parent)
    {
        var (c, s, deck) = TownPlan.Pier;
        var m = new StaticModel("Pier");
        // deck is the height of the walking surface, so the board 0.2 thick is centred 0.1 below
        // it.
        var center = new Vector3(c.X, deck - 0.1f, c.Y);
        m.Box(Palette.Tints.Wood, new Vector3(s.X, 0.2f, s.Y), center);
        m.Collider(center, new Vector3(s.X, 0.2f, s.Y), GameTags.Concrete, GameLayers.Ground);
        // A short ramp up from the end of the harbour road.
        float north = c.Y + (s.Y * 0.5f);
        m.Placement = Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(c.X, deck * 0.5f, north + 1.25f);
        Primitives.Wedge(m.Paint(Palette.Scenery, Palette.Tints.Wood), new Vector3(s.X, deck, 2.5f));
        // The ramp's collider is a tilted thin box, high at the pier and low 2.5 units further
        // out, with its top face on the slope. Its length of 2.7 covers the slant of a deck up to
        // about 1 high, where √(2.5² + 1²) ≈ 2.69.
        m.Placement = Matrix4x4.CreateRotationX(MathF.Atan2(deck, 2.5f)) * Matrix4x4.CreateTranslation(c.X, deck * 0.5f, north + 1.25f);
        m.Collider(new Vector3(0, -0.1f, 0), new Vector3(s.X, 0.2f, 2.7f), GameTags.Concrete, GameLayers.Ground);
        m.Placement = Matrix4x4.Identity;
        for (float z = c.Y - (s.Y * 0.5f) + 2f; z < c.Y + (s.Y * 0.5f); z += 6f)
        {
            foreach (float sx in new[] { -1f, 1f })
            {
                // The piles end at deck - 0.1, inside the board, so their tops do not show through
                // it.
                m.Box(Palette.Tints.WoodDark, new Vector3(0.3f, 3f, 0.3f), new Vector3(c.X + (sx * ((s.X * 0.5f) - 0.2f)), deck - 1.6f, z));
            }
        }
        m.Build(parent).Tagged(GameTags.Concrete, GameLayers.Ground);
    }

    /// <summary>A box collider under the stretch a-b whose top is the road surface, long enough to overlap its neighbours.</summary>
    private static void SegmentCollider(StaticModel m, Vector2 a, Vector2 b, float width, float top, string tag)
    {
        var d = b - a;
        float len = d.Length();
        float yaw = MathF.Atan2(d.X, d.Y);
        var mid = (a + b) * 0.5f;
        var saved = m.Placement;
        // Local Z is turned along the segment, and the centre lies half the box's thickness of 0.5
        // below the surface, which puts the top face at top.
        m.Placement = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(mid.X, top - 0.25f, mid.Y);
        // The extra length covers the wedge that opens between two boxes at a bend: a segment 40
        // long on a road 10 wide gets a box of 45, reaching 2.5 past each end.
        m.Collider(Vector3.Zero, new Vector3(width, 0.5f, len + (width * 0.5f)), tag, GameLayers.Ground);
        m.Placement = saved;
    }
}
