/*
 * Checks the town's layout as plain geometry, without starting a host or loading a scene. Plan
 * points are two-dimensional, with the plan's Y standing for world Z, and smaller values lie
 * further south. The tests compare distances, clearances and extents from TownPlan, TownScatter
 * and TownGround, so a moved road or lot fails here before it shows up as odd behaviour in the
 * running town.
 */
using System.Numerics;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>The layout keeps its promises: walking and driving distances, reachable lots, clear roads.</summary>
public class TownPlanTests
{
    [Fact]
    public void Walking_from_the_garage_door_to_the_store_door_takes_about_a_minute()
    {
        float d = Vector2.Distance(TownPlan.Garage.Entrance, TownPlan.Store.Entrance);
        Assert.InRange(d, 200f, 250f);
    }

    [Fact]
    public void Driving_across_town_covers_one_and_a_half_to_two_kilometres()
    {
        var pts = TownPlan.Ring.Points;
        // The extent is taken along X alone, from the westernmost to the easternmost ring point,
        // not along the curve of the road.
        float width = pts.Max(p => p.X) - pts.Min(p => p.X);
        Assert.InRange(width, 1500f, 2000f);
        Assert.InRange(TownPlan.Avenue.Length, 1500f, 2000f);
    }

    [Fact]
    public void The_traffic_loop_is_closed_and_runs_in_the_right_hand_lane()
    {
        Assert.True(TownPlan.Ring.Closed);
        var loop = TownPlan.TrafficLoop;
        Assert.Equal(TownPlan.Ring.Points.Count, loop.Count);
        foreach (var p in loop)
        {
            float d = TownPlan.Ring.DistanceTo(p);
            // The band fixes how far the lane lies from the centre line but not on which side; the
            // averages below settle the side.
            Assert.InRange(d, 2.5f, 3.5f);
        }
        // Clockwise seen from above, the right-hand lane is on the inside of the ring.
        float inner = loop.Average(p => p.Length());
        // Both averages measure distance from the world origin over equally many points, so a lane
        // shifted inwards gives the smaller mean.
        float centre = TownPlan.Ring.Points.Average(p => p.Length());
        Assert.True(inner < centre);
    }

    [Fact]
    public void Every_lot_entrance_opens_onto_an_apron_or_a_road()
    {
        foreach (var lot in TownPlan.Lots)
        {
            var e = lot.Entrance;
            // Half the size plus one of slack on each axis: an apron 10 wide accepts an entrance
            // up to 6 from its centre. Aprons are treated as lying square to the axes.
            bool onApron = TownPlan.Aprons.Any(a => MathF.Abs(e.X - a.Center.X) <= (a.Size.X * 0.5f) + 1f && MathF.Abs(e.Y - a.Center.Y) <= (a.Size.Y * 0.5f) + 1f);
            // ClearOfRoads is true when no road comes within the margin, so the negation means a
            // road within 6 of the entrance.
            bool byRoad = !TownPlan.ClearOfRoads(e, 6f);
            Assert.True(onApron || byRoad, $"{lot.Name}'s entrance leads nowhere");
        }
    }

    [Fact]
    public void Lots_do_not_overlap_each_other_or_the_roads()
    {
        var lots = TownPlan.Lots;
        foreach (var lot in lots)
        {
            // The clearance is a circle around the lot's centre, sized by its longer side: a lot
            // of 40 by 20 must have 12 free of road.
            Assert.True(TownPlan.ClearOfRoads(lot.Center, MathF.Max(lot.Size.X, lot.Size.Y) * 0.3f), $"{lot.Name} stands on a road");
            foreach (var other in lots.Where(o => o != lot))
            {
                // Each pair is tested both ways round, since both lots take a turn in the outer
                // loop; this matters when a large lot could hold a small one's centre but not the
                // reverse.
                Assert.False(lot.Contains(other.Center, 1f), $"{lot.Name} overlaps {other.Name}");
            }
        }
    }

    [Fact]
    public void Trees_lights_and_addresses_stay_off_the_asphalt()
    {
        Assert.All(TownScatter.Trees(), t => Assert.True(TownPlan.ClearOfRoads(t.Position, 2f)));
        Assert.All(TownScatter.StreetLights(), l => Assert.True(TownPlan.ClearOfRoads(l.Position, 0.5f)));
        var addresses = TownScatter.Addresses();
        Assert.Equal(92, addresses.Count);
        Assert.All(addresses, a => Assert.True(TownPlan.ClearOfRoads(a, 1f)));
        // Distinct uses exact equality, so this catches a repeated address but not two that merely
        // lie close together.
        Assert.Equal(addresses.Count, addresses.Distinct().Count());
    }

    [Theory]
    [InlineData(0f, new[] { 0f, 1f })]
    [InlineData(90f, new[] { 1f, 0f })]
    [InlineData(180f, new[] { 0f, -1f })]
    public void A_lot_heading_turns_its_local_forward_like_a_transform_does(float yaw, float[] forward)
    {
        var lot = new LotSpec("L", LotKind.House, new(10, 20), new(4, 4), yaw, default);
        // Taking the centre away leaves the rotation alone. With a yaw of 90, local forward (0, 1)
        // becomes (1, 0), which is east.
        var p = lot.ToWorld(new Vector2(0, 1)) - lot.Center;
        Assert.Equal(forward[0], p.X, 0.001f);
        Assert.Equal(forward[1], p.Y, 0.001f);
        // The same turn done in three dimensions by the engine. Plan Y matches world Z, hence q.Z
        // against p.Y below; if the two rotations disagreed, lots and the objects placed on them
        // would face different ways.
        var q = Vector3.Transform(Vector3.UnitZ, Wrenchtown.Engine.MathX.Euler(0, yaw, 0));
        Assert.Equal(q.X, p.X, 0.001f);
        Assert.Equal(q.Z, p.Y, 0.001f);
    }

    [Fact]
    public void The_shore_lies_south_of_the_ring_road_with_the_pier_reaching_into_the_water()
    {
        // Ring points lie on the centre line, so half the width is taken off to reach the road's
        // southern edge: a point at -700 on a road 14 wide gives -707.
        float ringSouth = TownPlan.Ring.Points.Min(p => p.Y) - (TownPlan.Ring.Width * 0.5f);
        Assert.True(TownPlan.ShoreZ < ringSouth - 40f);
        var (c, s, _) = TownPlan.Pier;
        // The pier's centre less half its length is its seaward end, which must lie at least 10
        // past the waterline.
        Assert.True(c.Y - (s.Y * 0.5f) < TownGround.WaterlineZ - 10f, "the pier ends over water");
        Assert.True(TownPlan.Boat.Position.Z < TownGround.WaterlineZ, "the boat floats");
    }
}
