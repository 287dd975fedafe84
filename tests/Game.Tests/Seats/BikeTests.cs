/*
 * Drives the bicycle through the same interaction key the player presses and checks what changes
 * on mounting and getting off. A bicycle is built in its parked state inside the fixture's setup
 * callback, then the player walks up to the saddle and presses the key. The key acts on what the
 * current camera looks at, so each press is preceded by aiming: the player's camera on foot, the
 * bicycle's camera once mounted, the car camera once seated in a car. The results are read from
 * the seat numbers on the main component and from which cameras, canvases, stands and wheels are
 * switched on.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Seats;

public class BikeTests
{
    private sealed record Bike(BicycleController Ride, SceneObject Saddle, Camera Camera);

    /// <summary>
    /// Everything that mounting should switch on (controller, wheels, camera) starts off here,
    /// while the two stands start active, so an assertion after the key press sees a real change
    /// and not a leftover of the setup.
    /// </summary>
    private static Bike MakeBike(string name)
    {
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(-30f, 0.5f, 0f);
        // The 15 degree roll is there to be removed: after mounting the test expects (5, 30, 0),
        // so pitch and yaw must survive while the lean goes.
        root.Transform.Rotation = MathX.Euler(5f, 30f, 15f);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var ride = root.AddComponent<BicycleController>();
        ride.Enabled = false;
        ride.F = new SceneObject("StandFront", root.Transform);
        ride.R = new SceneObject("StandRear", root.Transform);
        VehicleWheel Wheel(string n, float z)
        {
            var w = new SceneObject(n, root.Transform).AddComponent<VehicleWheel>();
            w.Transform.LocalPosition = new Vector3(0, 0, z);
            w.Enabled = false;
            return w;
        }
        ride.FrontWheel = Wheel("FrontWheel", 0.5f);
        ride.RearWheel = Wheel("RearWheel", -0.5f);
        var cam = new SceneObject("BikeCamera", root.Transform);
        cam.Transform.LocalPosition = new Vector3(0, 1.4f, -0.2f);
        var camera = cam.AddComponent<Camera>();
        ride.BikeCamera = cam;
        cam.SetActive(false);
        // Prop sets a world position after parenting, so the saddle sits exactly 0.5 above the
        // root, at (-30, 1, 0), despite the root's tilt.
        var saddle = SeatFixture.Prop("Saddle", root.Transform.Position + new Vector3(0, 0.5f, 0), "SeatBike", root.Transform);
        return new Bike(ride, saddle, camera);
    }

    [Theory]
    [InlineData("rigid_bike")]
    [InlineData("some_other_bike")]
    public void Mounting_puts_the_player_on_the_upright_bicycle_and_getting_off_parks_it(string name)
    {
        Bike? bike = null;
        using var host = SeatFixture.Start(out var f, f => bike = MakeBike(name));
        var ride = bike!.Ride;
        f.WalkUpTo(bike.Saddle);
        f.Body.Transform.Rotation = MathX.Euler(0f, 75f, 0f);
        // Aimed again after the body's turn, so the saddle is in view at the key press whatever
        // the turn did to the camera.
        f.PlayerCamera.Transform.LookAt(bike.Saddle.Transform.Position);
        SeatFixture.PressE(host);

        var main = f.Main;
        Assert.Equal(1, main.IndexBike);
        Assert.True(main.seatBike);
        var e = ride.Transform.EulerAngles;
        Assert.True(Vector3.Distance(new Vector3(5f, 30f, 0f), e) < 0.01f, e.ToString());
        Assert.False(ride.F!.ActiveSelf || ride.R!.ActiveSelf);
        Assert.True(ride.Enabled);
        Assert.True(ride.BikeCamera!.ActiveSelf);
        Assert.True(ride.FrontWheel!.Enabled && ride.RearWheel!.Enabled);
        Assert.Same(bike.Camera, main.m_Camera);
        Assert.False(f.PlayerCanvas.ActiveSelf);
        Assert.True(f.BikeCanvas.ActiveSelf);
        Assert.False(f.Body.ActiveSelf);
        Assert.Same(bike.Saddle.Transform, f.Body.Transform.Parent);
        Assert.Same(f.Marker.BikeCAm, f.Marker.cam);
        Assert.Same(f.OtherMarker.BikeCAm, f.OtherMarker.cam);

        // Ridden into a lean, then off.
        ride.Transform.Rotation = MathX.Euler(0f, 50f, 20f);
        SeatFixture.AimAtNothing(bike.Camera);
        SeatFixture.PressE(host);

        Assert.Equal(0, main.IndexBike);
        Assert.True(ride.F!.ActiveSelf && ride.R!.ActiveSelf);
        Assert.False(ride.Enabled);
        Assert.False(ride.BikeCamera.ActiveSelf);
        Assert.False(ride.FrontWheel.Enabled || ride.RearWheel.Enabled);
        Assert.Same(f.PlayerCamera, main.m_Camera);
        Assert.True(f.PlayerCanvas.ActiveSelf);
        Assert.False(f.BikeCanvas.ActiveSelf);
        Assert.True(f.Body.ActiveSelf);
        Assert.Null(f.Body.Transform.Parent);
        // The body was a child of the saddle while the bicycle leaned 20 degrees, so near-zero
        // pitch and roll prove that getting off stands the player upright. The heading is left
        // unchecked.
        var b = f.Body.Transform.EulerAngles;
        Assert.True(MathF.Abs(b.X) < 0.01f && MathF.Abs(b.Z) < 0.01f, b.ToString());
        Assert.Same(f.Marker.PlayerCAm, f.Marker.cam);
    }

    [Fact]
    public void The_saddle_of_a_bicycle_that_is_already_ridden_is_not_mounted_again()
    {
        Bike? bike = null;
        using var host = SeatFixture.Start(out var f, f => bike = MakeBike("rigid_bike"));
        f.WalkUpTo(bike!.Saddle);
        SeatFixture.PressE(host);
        Assert.Equal(1, f.Main.IndexBike);
        // Used as a probe: mounting switches the controller on, so if it is still off after the
        // second press, that press mounted nothing.
        bike.Ride.Enabled = false;

        SeatFixture.Aim(bike.Camera, bike.Saddle);
        SeatFixture.PressE(host);
        Assert.False(bike.Ride.Enabled);
        Assert.Equal(1, f.Main.IndexBike);
    }

    [Fact]
    public void A_car_seat_is_not_taken_from_the_bicycle_nor_the_bicycle_from_a_car_seat()
    {
        Bike? bike = null;
        using var host = SeatFixture.Start(out var f, f =>
        {
            bike = MakeBike("rigid_bike");
            // Parked beside the first car's driver's door.
            bike.Ride.Transform.Position = f.Vaz.Seat.Transform.Position + new Vector3(-1f, -1f, 0f);
            // Placed after the root, because moving the root carries its child along. The saddle
            // ends 1 m to the side of the car seat at the same height.
            bike.Saddle.Transform.Position = f.Vaz.Seat.Transform.Position + new Vector3(-1f, 0f, 0f);
        });
        f.WalkUpTo(bike!.Saddle);
        SeatFixture.PressE(host);
        Assert.Equal(1, f.Main.IndexBike);

        SeatFixture.Aim(bike.Camera, f.Vaz.Seat);
        SeatFixture.PressE(host);
        Assert.Equal(0, f.Main.SeatUp);
        Assert.Same(bike.Saddle.Transform, f.Body.Transform.Parent);
        Assert.False(f.Vaz.Controller.CanControl);

        // Looking at nothing makes the next press mean getting off, which has to happen before the
        // car seat can be taken on foot.
        SeatFixture.AimAtNothing(bike.Camera);
        SeatFixture.PressE(host);
        f.SitIn(host, 0);
        Assert.Equal(1, f.Main.SeatUp);

        SeatFixture.Aim(f.CarCamera, bike.Saddle);
        SeatFixture.PressE(host);
        Assert.Equal(0, f.Main.IndexBike);
        Assert.False(bike.Ride.Enabled);
        Assert.Same(f.Vaz.Root.Transform, f.Body.Transform.Parent);
    }
}
