/*
 * Lets the town's physics run and compares where things end up with where the scene placed them.
 * The constructor loads the town, records the starting positions and then steps three seconds, and
 * the tests read the settled result. xUnit constructs the class again for each test and each
 * theory row, so each gets a freshly settled town.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>After the town has run a few seconds, everything stands where it was put: cars on their wheels, the player on the ground, the boat afloat.</summary>
public sealed class TownPhysicsTests : IDisposable
{
    private readonly GameHost _host = SceneProbe.Load(TownScene.BuildIndex);
    /// <summary>
    /// Positions by root name, taken before any stepping; reading them after the constructor's run
    /// would hide exactly the drift the tests look for.
    /// </summary>
    private readonly Dictionary<string, Vector3> _start = new();

    public TownPhysicsTests()
    {
        foreach (var name in new[] { "Vaz_Car", "FORD F-150 1984", "AZLK_2141", "Gazel", "ATV", "BMW_E28", "rigid_bike", "Boat", PlayerRig.BodyName })
        {
            _start[name] = SceneProbe.Root(name).Transform.Position;
        }
        _host.StepSeconds(3f);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("FORD F-150 1984")]
    [InlineData("AZLK_2141")]
    [InlineData("Gazel")]
    [InlineData("ATV")]
    [InlineData("BMW_E28")]
    public void A_parked_car_settles_on_its_wheels_where_it_stands(string name) // the first car stands on its stands: StrippedCarTests
    {
        var car = SceneProbe.Root(name).GetComponent<VehicleController>()!;
        Assert.All(car.Wheels(), w => Assert.True(w.IsGrounded, $"{name}: {w.Name} is in the air"));
        var moved = car.Transform.Position - _start[name];
        // Sideways drift and height are judged apart: a car may sink up to 0.2 onto its springs,
        // but may roll less than 0.1 across the ground.
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.1f, $"{name} rolled {moved}");
        Assert.InRange(moved.Y, -0.2f, 0.1f);
        // Both vectors have length one, so the dot product is the cosine of the tilt; 0.99 allows
        // about 8 degrees.
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.99f, $"{name} tilts");
        var model = car.FrontLeftWheelModel!;
        // The model's centre less the wheel radius is the lowest point of the drawn wheel. A
        // centre at 0.35 with a radius of 0.30 gives 0.05, which is in range; a wheel sunk into
        // the ground or hovering is not.
        float bottom = model.Position.Y - car.FrontLeftWheel!.Radius;
        Assert.InRange(bottom, -0.05f, 0.16f);
    }

    [Fact]
    public void The_player_stands_on_the_ground_at_eye_height()
    {
        var body = SceneProbe.Root(PlayerRig.BodyName);
        Assert.True(body.GetComponent<WalkingController>()!.Grounded);
        // On the garage apron, whose top is a few centimetres up.
        float ground = TownPlan.ConcreteY;
        Assert.Equal(ground + PlayerRig.CentreHeight, body.Transform.Position.Y, 0.05f);
        Assert.Equal(ground + PlayerRig.EyeHeight, Camera.Main!.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void The_bicycle_stays_parked_and_the_boat_floats_by_the_pier()
    {
        var bike = SceneProbe.Root("rigid_bike").Transform;
        Assert.True(Vector3.Distance(bike.Position, _start["rigid_bike"]) < 0.15f);
        // A looser limit than for the cars: 0.95 allows a lean of about 18 degrees.
        Assert.True(Vector3.Dot(bike.Up, Vector3.UnitY) > 0.95f, "the bicycle fell over");
        var boat = SceneProbe.Root("Boat").Transform;
        Assert.InRange(boat.Position.Y, TownPlan.WaterY - 0.5f, TownPlan.WaterY + 0.3f);
        Assert.True(Vector3.Distance(boat.Position, _start["Boat"]) < 3f, "the boat drifted off");
    }

    [Fact]
    public void Traffic_drives_the_ring_in_its_lane()
    {
        var traffic = SceneProbe.Root(TownTraffic.ObjectName).GetComponent<TrafficSystem>()!;
        Assert.Equal(4, traffic.Cars.Count);
        // ToArray copies the positions now; a lazy query would read them after the cars had moved
        // and find no distance at all.
        var before = traffic.Cars.Select(c => c.Transform.Position).ToArray();
        _host.StepSeconds(4f);
        for (int i = 0; i < traffic.Cars.Count; i++)
        {
            var p = traffic.Cars[i].Transform.Position;
            // More than 10 in a straight line over four seconds means an average above 2.5 per
            // second, so a car that merely jitters fails.
            Assert.True(Vector3.Distance(p, before[i]) > 10f, $"traffic car {i} is not moving");
            // Distance is taken from the centre line, so half the width is the edge of the
            // asphalt. This proves the car is on the road, not which side it keeps to.
            Assert.True(TownPlan.Ring.DistanceTo(new Vector2(p.X, p.Z)) < TownPlan.Ring.Width * 0.5f, $"traffic car {i} left the road at {p}");
        }
    }
}
