/*
 * Checks the bicycle, the boat and the traffic system in small scenes of their own. The bicycle
 * and boat tests first hold W while the controller is disabled, then enable it with the key still
 * down, so the enabled state alone explains the change. The traffic test switches a whole object
 * on and off and counts the cars that come and go with it. Scenes are built inside the
 * GameHost.Start callback, so that components can be disabled or objects hidden before the first
 * step.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Engine.Tests.Vehicles;

public class KitTests
{
    /// <summary>
    /// Builds a 90 kg bicycle whose frame box spans 0.2 to 0.8 above the root, clear of the floor,
    /// so the two wheels carry it. They sit 0.55 in front of and behind the root.
    /// </summary>
    private static BicycleController Bicycle()
    {
        var root = new SceneObject("rigid_bike") { Tag = "Bike" };
        root.Transform.Position = new Vector3(0f, 0.4f, 0f);
        root.AddComponent<Rigidbody>().Mass = 90f;
        var frame = root.AddComponent<BoxCollider>();
        frame.Center = new Vector3(0f, 0.5f, 0f);
        frame.Size = new Vector3(0.2f, 0.6f, 1.4f);
        var bike = root.AddComponent<BicycleController>();
        bike.FrontWheel = BikeWheel(root, 0.55f);
        bike.RearWheel = BikeWheel(root, -0.55f);
        return bike;
    }

    /// <summary>
    /// The sign of z picks the name as well as the place: positive is the front wheel.
    /// </summary>
    private static VehicleWheel BikeWheel(SceneObject root, float z)
    {
        var o = new SceneObject(z > 0f ? "Front" : "Rear", root.Transform);
        o.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var wheel = o.AddComponent<VehicleWheel>();
        wheel.Radius = 0.34f;
        wheel.Center = new Vector3(0f, 0.1f, 0f);
        wheel.SuspensionDistance = 0.1f;
        wheel.Spring = 12000f;
        wheel.Damper = 1200f;
        wheel.Mass = 3f;
        return wheel;
    }

    [Fact]
    public void The_bicycle_pedals_only_while_enabled_and_leans_into_a_turn_without_falling()
    {
        BicycleController? bike = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            bike = Bicycle();
            bike.Enabled = false;
        });
        host.StepSeconds(0.5f);
        host.Input.Press(Key.W);
        host.StepSeconds(1f);
        Assert.True(bike!.Speed < 1f, "a parked bicycle does not pedal");

        bike.Enabled = true;
        host.StepSeconds(4f);
        // Allows 2 over MaxSpeed, as the simulated speed may overshoot slightly.
        Assert.InRange(bike.Speed, 20f, bike.MaxSpeed + 2f);
        host.Input.Press(Key.D);
        float leanest = 1f;
        for (int i = 0; i < 60 * 3; i++)
        {
            host.Step();
            leanest = Math.Min(leanest, bike.Transform.Up.Y);
        }
        // Wrap180 keeps the sign, so a small turn to the left would be negative and fail.
        Assert.True(MathX.Wrap180(bike.Transform.EulerAngles.Y) > 45f, "turned right");
        // The right side has to dip by at least about 12 degrees, while the limit on up.y below
        // keeps the lean under about 37 degrees throughout the turn.
        Assert.True(bike.Transform.Right.Y < -0.2f, "leans into the turn");
        Assert.True(leanest > 0.8f, $"leaned to up.y {leanest}");
    }

    [Fact]
    public void The_boat_floats_at_its_water_line_and_drives_and_turns_only_while_enabled()
    {
        BoatController? boat = null;
        using var host = GameHost.Start(_ =>
        {
            var root = new SceneObject("Lodka");
            root.Transform.Position = new Vector3(0f, 1f, 0f);
            root.AddComponent<Rigidbody>().Mass = 300f;
            root.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.6f, 4f);
            root.AddComponent<BoatBuoyancy>().WaterLevel = 0f;
            boat = root.AddComponent<BoatController>();
            boat.Enabled = false;
        });
        host.StepSeconds(4f);
        // The hull box is 0.6 high and centred on the root, so its bottom lies 0.3 below. With the
        // water at 0, the boat must settle between 0.1 and 0.35 deep.
        float hullBottom = boat!.Transform.Position.Y - 0.3f;
        Assert.InRange(hullBottom, -0.35f, -0.1f);
        Assert.True(boat.Transform.Up.Y > 0.99f);
        host.Input.Press(Key.W);
        host.StepSeconds(1f);
        Assert.True(boat.Speed < 1f, "engine off, no thrust");

        boat.Enabled = true;
        host.StepSeconds(4f);
        Assert.True(boat.Speed > 20f, $"at {boat.Speed} km/h");
        host.Input.Press(Key.D);
        host.StepSeconds(2f);
        // The upper limit of 180 rules out a left turn, since 20 degrees left would read 340.
        Assert.InRange(MathX.Wrap360(boat.Transform.EulerAngles.Y), 30f, 180f);
        Assert.InRange(boat.Transform.Position.Y - 0.3f, -0.4f, 0f);
    }

    [Fact]
    public void Traffic_appears_when_its_object_is_shown_follows_its_loop_and_goes_with_the_object()
    {
        SceneObject? traffic = null;
        TrafficSystem? system = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            var template = VehicleFixture.Car("TrafficCar").SceneObject;
            // The template is hidden so that it serves only as a pattern and does not count among
            // the active cars in VehicleController.All.
            template.SetActive(false);
            var route = new SceneObject("Loop");
            foreach (var p in new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 60f), new Vector3(60f, 0f, 60f), new Vector3(60f, 0f, 0f) })
            {
                new SceneObject("P", route.Transform).Transform.Position = p;
            }
            traffic = new SceneObject("Traffic");
            // Hidden before the system is added, so the templates, routes and car count are filled
            // in before it first becomes active.
            traffic.SetActive(false);
            system = traffic.AddComponent<TrafficSystem>();
            system.CarTemplates.Add(template);
            system.Routes.Add(route.Transform);
            system.CarsPerRoute = 3;
        });
        host.Step();
        Assert.Empty(system!.Cars);
        traffic!.SetActive(true);
        host.Step();
        Assert.Equal(3, system.Cars.Count);
        // Copies the positions out now, because the cars' transforms move on during the next 20
        // seconds.
        var start = system.Cars.Select(c => c.Transform.Position).ToArray();
        host.StepSeconds(20f);
        foreach (var car in system.Cars)
        {
            var ai = car.GetComponent<AIDriver>()!;
            Assert.True(ai.PointsReached >= 2, $"{car.Name} reached {ai.PointsReached} points");
            Assert.True(car.Transform.Up.Y > 0.9f);
        }
        // Being children of the traffic object is what makes the cars vanish when it is hidden.
        Assert.All(system.Cars, c => Assert.True(c.Transform.IsChildOf(traffic.Transform)));
        Assert.NotEqual(start, system.Cars.Select(c => c.Transform.Position).ToArray());

        traffic.SetActive(false);
        host.Step();
        Assert.All(system.Cars, c => Assert.False(c.SceneObject.ActiveInHierarchy));
        // Cars hidden with their parent must leave the list as well, and the hidden template must
        // not be in it.
        Assert.Empty(VehicleController.All);
        traffic.SetActive(true);
        host.StepSeconds(1f);
        // Showing the object again must give three cars, not three more on top of the earlier
        // ones.
        Assert.Equal(3, system.Cars.Count);
        Assert.Equal(3, VehicleController.All.Count);
    }
}
