/*
 * Checks how taking and leaving a seat moves the player between walking and driving. A test starts
 * a SeatFixture, seats the player with SitIn, then aims a camera and either presses E or calls
 * Main.Seat(). It then reads back the state that changes together: SeatUp, the active camera and
 * canvas, the body's parent, the driving camera, the markers and the wheel slots.
 * VehicleController.ActiveVehicle is static, so it links the seat code to the car without going
 * through the fixture. Leaving with E depends on aiming at nothing first, since a press at an
 * object keeps the player seated.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Seats;

public class SeatTests
{
    /// <summary>
    /// Compares by straight distance, so Euler angles passed to it do not wrap: 360 and 0 count as
    /// 360 apart.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b, float eps = 0.01f) => Vector3.Distance(a, b) < eps;

    /// <summary>
    /// Each row gives a car index and the camera distance and height its seat must set. Car 4, the
    /// quad bike, has a closer and lower view (3.6 and 1.05) than the other five.
    /// </summary>
    [Theory]
    [InlineData(0, 6.5f, 1.45f)]
    [InlineData(1, 6.5f, 1.45f)]
    [InlineData(2, 6.5f, 1.45f)]
    [InlineData(3, 6.5f, 1.45f)]
    [InlineData(4, 3.6f, 1.05f)]
    [InlineData(5, 6.5f, 1.45f)]
    public void Each_seat_puts_the_player_at_the_wheel_of_its_own_car(int index, float distance, float height)
    {
        using var host = SeatFixture.Start(out var f);
        var car = f.Cars[index];
        f.SitIn(host, index);

        var main = f.Main;
        Assert.Equal(1, main.SeatUp);
        // The reach is shorter in the seat than on foot: 1.4 here against 1.65 after leaving.
        Assert.Equal(1.4f, main.RayDistance);
        Assert.Same(car.Controller, VehicleController.ActiveVehicle);
        Assert.True(car.Controller.CanControl);
        Assert.Same(f.CarCamera, main.m_Camera);
        Assert.False(f.PlayerCanvas.ActiveSelf);
        Assert.True(f.CarCanvas.ActiveSelf);
        Assert.False(f.Body.ActiveSelf);
        // The hidden body hangs under the car, so it travels with it until the player leaves.
        Assert.Same(car.Root.Transform, f.Body.Transform.Parent);

        Assert.True(f.Driving.SceneObject.ActiveSelf);
        Assert.Same(car.CameraAnchor.Transform, f.Driving.Transform.Parent);
        Assert.Same(car.Controller, f.Driving.Target);
        Assert.Equal(distance, f.Driving.Distance);
        Assert.Equal(height, f.Driving.Height);

        Assert.Same(f.Marker.CarCAm, f.Marker.cam);
        Assert.Same(f.OtherMarker.CarCAm, f.OtherMarker.cam);
        // With || inside Assert.False, one slot still showing is enough to fail, so both must be
        // hidden, fitted or not.
        Assert.False(f.FittedSlot.SceneObject.ActiveSelf || f.EmptySlot.SceneObject.ActiveSelf);
        Assert.True(f.FittedSlot.Off && f.EmptySlot.Off);
        // Control must go to the chosen car alone, so the remaining cars are checked as well.
        Assert.All(f.Cars.Where(c => c != car), c => Assert.False(c.Controller.CanControl));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Leaving_puts_the_player_upright_at_the_spawn_point_with_the_heading_the_car_gave_the_body(int index)
    {
        using var host = SeatFixture.Start(out var f);
        var car = f.Cars[index];
        f.SitIn(host, index);
        // The car turns a quarter and leans while the player sits in it; the body turns with it.
        car.Root.Transform.Rotation = MathX.Euler(0f, 90f, 8f);
        host.Step();

        // Leaving with E needs an empty aim, because a press at an object is handled as using that
        // object.
        SeatFixture.AimAtNothing(f.CarCamera);
        SeatFixture.PressE(host);

        var main = f.Main;
        Assert.Equal(0, main.SeatUp);
        Assert.Equal(1.65f, main.RayDistance);
        Assert.Null(VehicleController.ActiveVehicle);
        Assert.False(car.Controller.CanControl);
        Assert.True(f.Body.ActiveSelf);
        Assert.Null(f.Body.Transform.Parent);
        Assert.True(Near(car.Spawn.Position, f.Body.Transform.Position));
        // The car stood at yaw 90 with a lean of 8 degrees. The body keeps the 90 and drops the 8,
        // so the player stands upright.
        Assert.True(Near(new Vector3(0, 90, 0), f.Body.Transform.EulerAngles), f.Body.Transform.EulerAngles.ToString());
        Assert.Same(f.PlayerCamera, main.m_Camera);
        Assert.True(f.PlayerCamera.SceneObject.ActiveInHierarchy);
        Assert.True(f.PlayerCanvas.ActiveSelf);
        Assert.False(f.CarCanvas.ActiveSelf);
        Assert.False(f.Driving.SceneObject.ActiveSelf);
        // The driving camera is released from the car as well as switched off, which leaves it
        // free to be attached to another car.
        Assert.Null(f.Driving.Transform.Parent);
        Assert.Same(f.Marker.PlayerCAm, f.Marker.cam);
        Assert.Same(f.OtherMarker.PlayerCAm, f.OtherMarker.cam);
        // Leaving clears Off on both slots, but just the fitted one becomes visible again. The
        // empty slot stays hidden because it holds nothing to show.
        Assert.True(f.FittedSlot.SceneObject.ActiveSelf);
        Assert.False(f.EmptySlot.SceneObject.ActiveSelf);
        Assert.False(f.FittedSlot.Off || f.EmptySlot.Off);
    }

    /// <summary>
    /// Guards against state left over from the first car: control, camera target and the body's
    /// parent must all move from car 0 to car 3.
    /// </summary>
    [Fact]
    public void After_driving_one_car_the_next_seat_drives_and_shows_its_own_car()
    {
        using var host = SeatFixture.Start(out var f);
        f.SitIn(host, 0);
        SeatFixture.AimAtNothing(f.CarCamera);
        SeatFixture.PressE(host);

        // The driving camera is now the package's active camera, still set on the first car.
        f.SitIn(host, 3);

        var gazel = f.Cars[3].Controller;
        Assert.Same(gazel, VehicleController.ActiveVehicle);
        Assert.True(gazel.CanControl);
        Assert.False(f.Vaz.Controller.CanControl);
        Assert.Same(gazel, f.Driving.Target);
        Assert.True(f.Driving.SceneObject.ActiveSelf);
        Assert.Same(gazel.Transform, f.Body.Transform.Parent);
    }

    [Fact]
    public void A_wheel_that_is_not_fitted_stays_off_when_the_seat_is_taken()
    {
        // The lambda works on its own f, because the outer one is not assigned until Start
        // returns.
        using var host = SeatFixture.Start(out var f, f =>
        {
            var gazel = f.Cars[3].Controller;
            foreach (var w in gazel.Wheels())
            {
                // Wheels are switched off first, so one found enabled later must have been
                // switched on by taking the seat.
                w.Enabled = false;
            }
            // An ActiveInt of 0 marks a wheel as not fitted. One front wheel and one extra rear
            // wheel are marked, so both kinds are covered.
            gazel.FrontLeftWheel!.ActiveInt = 0;
            gazel.ExtraRearWheels[1].ActiveInt = 0;
        });
        f.SitIn(host, 3);

        var car = f.Cars[3].Controller;
        Assert.False(car.FrontLeftWheel!.Enabled);
        Assert.False(car.ExtraRearWheels[1].Enabled);
        // These wheels kept their ActiveInt, so the seat turns them back on although they too were
        // disabled during setup.
        Assert.True(car.FrontRightWheel!.Enabled && car.RearLeftWheel!.Enabled && car.RearRightWheel!.Enabled);
        Assert.True(car.ExtraRearWheels[0].Enabled);
    }

    [Fact]
    public void Taking_the_seat_again_while_seated_keeps_the_player_in_and_only_rechecks_the_wheels()
    {
        using var host = SeatFixture.Start(out var f);
        f.SitIn(host, 0);
        var car = f.Vaz.Controller;
        // A disabled wheel shows whether the second press rechecks the wheels, and a changed
        // camera distance shows whether it repeats the full seating.
        car.RearLeftWheel!.Enabled = false;
        f.Driving.Distance = 9f;

        SeatFixture.Aim(f.CarCamera, f.Vaz.Seat);
        SeatFixture.PressE(host);

        Assert.Equal(1, f.Main.SeatUp);
        Assert.True(car.RearLeftWheel.Enabled);
        // Sitting down in car 0 sets the distance to 6.5. Finding 9 here proves that the second
        // press did not set up the camera again.
        Assert.Equal(9f, f.Driving.Distance);
    }

    /// <summary>
    /// The counterpart of leaving with an empty aim: E pressed at the ignition leaves SeatUp at 1
    /// and the car active.
    /// </summary>
    [Fact]
    public void Pressing_at_something_while_seated_does_not_get_the_player_out()
    {
        using var host = SeatFixture.Start(out var f);
        f.SitIn(host, 0);
        SeatFixture.Aim(f.CarCamera, f.Vaz.Ignition);
        SeatFixture.PressE(host);
        Assert.Equal(1, f.Main.SeatUp);
        Assert.Same(f.Vaz.Controller, VehicleController.ActiveVehicle);
    }

    [Fact]
    public void The_seat_button_gets_the_player_out_and_back_in()
    {
        using var host = SeatFixture.Start(out var f);
        f.SitIn(host, 1);
        var ford = f.Cars[1];

        // Seated, the button gets the player out wherever the driver looks.
        SeatFixture.AimAtNothing(f.CarCamera);
        host.Step();
        // Seat() is called directly instead of through the E key. It works as a toggle: out when
        // seated, in when a driver's seat is in view.
        f.Main.Seat();
        Assert.Equal(0, f.Main.SeatUp);
        // The touch panel follows the walking state: shown once the player is out, hidden again
        // after sitting down.
        Assert.True(f.TouchPanel.ActiveSelf);
        Assert.False(ford.Controller.CanControl);
        Assert.Null(VehicleController.ActiveVehicle);
        Assert.Null(f.Body.Transform.Parent);
        Assert.True(Near(ford.Spawn.Position, f.Body.Transform.Position));
        Assert.True(f.FittedSlot.SceneObject.ActiveSelf);

        // On foot it takes only a driver's seat.
        f.WalkUpTo(ford.Ignition);
        host.Step();
        f.Main.Seat();
        // Aiming at the ignition of the same car is not enough, so SeatUp stays 0.
        Assert.Equal(0, f.Main.SeatUp);

        f.WalkUpTo(ford.Seat);
        host.Step();
        f.Main.Seat();
        Assert.Equal(1, f.Main.SeatUp);
        Assert.False(f.TouchPanel.ActiveSelf);
        Assert.Same(ford.Controller, VehicleController.ActiveVehicle);
        Assert.True(ford.Controller.CanControl);
        Assert.False(f.Body.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_seat_that_had_no_car_brings_the_player_back_on_foot()
    {
        // Emptying the list removes the lookup by index, which leaves the seat to find its car
        // another way.
        using var host = SeatFixture.Start(out var f, f => f.Main.vehicles.Clear());
        // The Vaz seat names its car by index; with no car list it drives the car it is fitted in.
        f.SitIn(host, 0);
        Assert.Same(f.Vaz.Controller, VehicleController.ActiveVehicle);

        // Cleared by hand so that leaving finds no active car. The player must still get out, with
        // the body shown and detached.
        VehicleController.ActiveVehicle = null;
        SeatFixture.AimAtNothing(f.CarCamera);
        SeatFixture.PressE(host);
        Assert.Equal(0, f.Main.SeatUp);
        Assert.True(f.Body.ActiveSelf);
        Assert.Null(f.Body.Transform.Parent);
    }
}
