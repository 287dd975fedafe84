/*
 * Drives the fixture's car with simulated keys and checks its speed, gears, braking, steering,
 * fuel and recovery from lying on its side. Most tests get a settled car from Start, hand it to
 * VehicleFixture.Drive to make it the active, controllable car with a running engine, then press
 * keys and step the host. Keys stay down until released, so the order of Press and Release decides
 * what the car is asked to do. Limits are mostly ranges, because the results come out of a physics
 * simulation. Speed is in km/h, while ForwardSpeed and the body's velocity are in m/s.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;
using Xunit.Abstractions;

namespace Wrenchtown.Engine.Tests.Vehicles;

public class DrivingTests
{
    private readonly ITestOutputHelper _output;

    public DrivingTests(ITestOutputHelper output)
    {
        _output = output;
    }

    /// <summary>
    /// Runs setup after the car is built but before the first step, so values such as the fuel
    /// level are in place when the simulation begins. The 1.5 seconds let the suspension settle, so
    /// that later measurements do not include the drop onto the wheels. The caller disposes the
    /// host.
    /// </summary>
    private static (GameHost Host, VehicleController Car) Start(Action<VehicleController>? setup = null)
    {
        VehicleController? car = null;
        var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            car = VehicleFixture.Car();
            setup?.Invoke(car);
        });
        host.StepSeconds(1.5f);
        return (host, car!);
    }

    [Fact]
    public void A_car_accelerates_shifts_up_and_brakes_to_a_stop_with_its_speed_reading_matching_its_body()
    {
        var (host, car) = Start();
        using var _ = host;
        VehicleFixture.Drive(car);
        host.Input.Press(Key.W);
        float? hundred = null;
        int topGear = 0;
        bool sawChange = false;
        float worstReadingError = 0f;
        // Runs for at most 2400 frames, or 40 seconds, and ends on the frame that reaches 100
        // km/h, so hundred stays null if the car never gets there.
        for (int frame = 0; frame < 60 * 40 && hundred == null; frame++)
        {
            host.Step();
            topGear = Math.Max(topGear, car.CurrentGear);
            // Counts a change only with the gear index above 0, so one seen in the lowest gear is
            // not enough.
            sawChange |= car.ChangingGear && car.CurrentGear > 0;
            // Velocity is in m/s, so 10 m/s must read as 36 km/h. The worst frame is kept, which
            // catches a reading that lags the body only during acceleration.
            worstReadingError = Math.Max(worstReadingError, MathF.Abs(car.Speed - (car.Rigidbody.Velocity.Length() * 3.6f)));
            if (car.Speed >= 100f)
            {
                // The step for this frame has already run while frame counts from zero: reaching
                // 100 at frame 599 means 600 steps, or 10 seconds.
                hundred = (frame + 1) / 60f;
            }
        }
        _output.WriteLine($"0-100 km/h: {hundred?.ToString("0.0") ?? "never"} s, top gear index {topGear}");
        Assert.NotNull(hundred);
        Assert.InRange(hundred!.Value, 10f, 25f);
        Assert.True(topGear >= 2, $"top gear index {topGear}");
        Assert.True(sawChange, "a gear change was never in progress");
        Assert.Equal(1, car.Direction);
        Assert.True(worstReadingError < 0.01f);
        Assert.True(car.Transform.Position.Z > 100f, "drove forwards");
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 3f);

        // Gas must be let go before braking, since holding both keys is the burnout case tested
        // further down.
        host.Input.Release(Key.W);
        host.Input.Press(Key.S);
        var braking = car.Transform.Position;
        Assert.True(host.StepUntil(() => car.Speed < 0.5f, 60 * 8), $"still at {car.Speed} km/h");
        float distance = Vector3.Distance(braking, car.Transform.Position);
        _output.WriteLine($"100-0 km/h: {distance:0.0} m");
        // 100 km/h is 27.8 m/s, so stopping within 25 to 90 m means a mean deceleration between
        // about 15 and 4.3 m/s².
        Assert.InRange(distance, 25f, 90f);
        Assert.True(car.Transform.Up.Y > 0.95f, "stayed level");
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_reverses_and_gas_goes_forwards_again()
    {
        var (host, car) = Start();
        using var _ = host;
        VehicleFixture.Drive(car);
        // From a standstill the brake key selects reverse, shown by Direction turning -1 and a
        // negative ForwardSpeed.
        host.Input.Press(Key.S);
        host.StepSeconds(3f);
        Assert.Equal(-1, car.Direction);
        Assert.True(car.ForwardSpeed < -1f, $"reversing at {car.ForwardSpeed} m/s");
        host.Input.Release(Key.S);
        host.Input.Press(Key.W);
        // The car is still rolling backwards when gas is pressed, so these four seconds cover
        // stopping it as well as pulling away.
        host.StepSeconds(4f);
        Assert.Equal(1, car.Direction);
        Assert.True(car.ForwardSpeed > 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steering_turns_the_car_without_tipping_at_town_speed(bool interpolated)
    {
        // Runs the same turn with and without body interpolation, as the handling must hold in
        // both modes.
        var (host, car) = Start(c => c.Rigidbody.Interpolate = interpolated);
        using var _ = host;
        VehicleFixture.Drive(car);
        host.Input.Press(Key.W);
        Assert.True(host.StepUntil(() => car.Speed > 45f, 60 * 15));
        host.Input.Press(Key.D);
        float lowestUp = 1f;
        float startHeading = car.Transform.EulerAngles.Y;
        for (int i = 0; i < 60 * 4; i++)
        {
            host.Step();
            lowestUp = Math.Min(lowestUp, car.Transform.Up.Y);
        }
        // Wrapping keeps the difference positive across north: from 350 to 20 degrees gives -330,
        // which becomes 30. It cannot tell left from right, as 10 degrees left reads 350, so the
        // sign of the yaw rate is checked as well.
        float turned = MathX.Wrap360(car.Transform.EulerAngles.Y - startHeading);
        Assert.True(turned > 60f, $"turned {turned} degrees");
        Assert.True(lowestUp > 0.9f, $"rolled to up.y {lowestUp}");
        Assert.True(car.Rigidbody.AngularVelocity.Y > 0f, "turning right");
    }

    [Fact]
    public void A_disabled_wheel_gives_no_support_so_that_corner_drops()
    {
        var (host, car) = Start();
        using var _ = host;
        // Measures a point fixed to the body at the wheel's place, so the height follows the tilt
        // of the car and not the wheel's own travel.
        float before = car.Transform.TransformPoint(new Vector3(-VehicleFixture.WheelX, 0f, VehicleFixture.WheelZ)).Y;
        car.FrontLeftWheel!.Enabled = false;
        host.StepSeconds(2f);
        float fl = car.Transform.TransformPoint(new Vector3(-VehicleFixture.WheelX, 0f, VehicleFixture.WheelZ)).Y;
        float rr = car.Transform.TransformPoint(new Vector3(VehicleFixture.WheelX, 0f, -VehicleFixture.WheelZ)).Y;
        Assert.False(car.FrontLeftWheel.IsGrounded);
        Assert.True(before - fl > 0.1f, $"corner dropped {before - fl} m");
        // Comparing with the diagonally opposite corner shows that the car tilted, where a fall of
        // the front-left alone could also mean the whole car sank.
        Assert.True(rr - fl > 0.1f, $"front-left {fl} vs rear-right {rr}");
    }

    [Fact]
    public void Only_the_active_vehicle_under_control_answers_the_keys()
    {
        VehicleController? other = null;
        var (host, car) = Start(_ => other = VehicleFixture.Car("Other", new Vector3(10f, 0.4f, 0f)));
        using var _ = host;
        VehicleFixture.Drive(car);
        // The other car has a running engine and CanControl set, so not being the ActiveVehicle is
        // all that keeps it from answering.
        other!.StartEngine();
        other.CanControl = true;
        host.Input.Press(Key.W);
        host.StepSeconds(3f);
        Assert.True(car.Speed > 10f);
        Assert.True(other.Speed < 0.5f, $"other car at {other.Speed} km/h");
        // W is still held here, so the car can only stop if losing control overrides the key. It
        // has six seconds and 25 m to do so.
        car.CanControl = false;
        float parked = car.Transform.Position.Z;
        host.StepSeconds(6f);
        Assert.True(car.Speed < 0.5f, "out of control the car is held");
        Assert.True(car.Transform.Position.Z - parked < 25f);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0f, true)]
    public void The_engine_starts_only_with_fuel(float fuel, bool stalls)
    {
        var (host, car) = Start(c => c.FuelLevel = fuel);
        using var _ = host;
        // Confirms that start-up left the level given in setup alone before the engine is tried.
        Assert.Equal(fuel, car.FuelLevel);
        car.StartEngine();
        Assert.Equal(!stalls, car.EngineRunning);
    }

    [Fact]
    public void The_engine_stops_when_the_tank_runs_dry()
    {
        var (host, car) = Start(c =>
        {
            // The tank must last through the first second, so that running and burning can be
            // seen, yet be empty within the ten seconds that follow.
            c.FuelLevel = 0.02f;
            c.FuelConsumption = 0.01f;
        });
        using var _ = host;
        VehicleFixture.Drive(car);
        host.Input.Press(Key.W);
        host.StepSeconds(1f);
        Assert.True(car.EngineRunning);
        Assert.True(car.FuelLevel < 0.02f);
        Assert.True(host.StepUntil(() => !car.EngineRunning, 60 * 10));
        // The level must end at exactly 0, not slip below it on the last step.
        Assert.Equal(0f, car.FuelLevel);
        car.StartEngine();
        Assert.False(car.EngineRunning);
    }

    [Fact]
    public void A_stored_fuel_level_under_the_car_name_is_restored_at_start()
    {
        VehicleController? car = null;
        VehicleController? other = null;
        using var host = GameHost.Start(_ =>
        {
            // The key is the car's name followed by "Fuel", and it must be stored before the car
            // starts. OtherCar has no entry in this test and so shows the level of 40 it has
            // without one.
            PreferencesStore.SetFloat("TestCarFuel", 12.5f);
            car = VehicleFixture.Car();
            other = VehicleFixture.Car("OtherCar", new Vector3(5f, 0.4f, 0f));
        });
        host.Step();
        Assert.Equal(12.5f, car!.FuelLevel);
        Assert.Equal(40f, other!.FuelLevel);
    }

    [Fact]
    public void Burnout_stiffness_spins_the_rear_wheels_on_the_spot()
    {
        var (host, car) = Start();
        using var _ = host;
        VehicleFixture.Drive(car);
        // Almost no forward grip on the ground lets the driven rear wheels break loose while gas
        // and brake are held together.
        VehicleSettings.GroundMaterials[0].ForwardStiffness = 0.01f;
        host.Input.Press(Key.W);
        host.Input.Press(Key.S);
        host.StepSeconds(2f);
        Assert.True(car.Speed < 3f, $"moved at {car.Speed} km/h");
        // At a radius of 0.32 m, 300 rpm is a rim speed of about 10 m/s, or 36 km/h. With the car
        // under 3 km/h that is nearly pure wheelspin, while the front wheels stay held.
        Assert.True(car.RearLeftWheel!.Rpm > 300f, $"rear wheel at {car.RearLeftWheel.Rpm} rpm");
        Assert.True(MathF.Abs(car.FrontLeftWheel!.Rpm) < 5f);
    }

    [Fact]
    public void Braking_from_eighty_takes_longer_on_grass()
    {
        float road = BrakingDistance("Road");
        float grass = BrakingDistance("Grass");
        _output.WriteLine($"80-0 km/h: {road:0.0} m on the road, {grass:0.0} m on grass");
        Assert.InRange(road, 25f, 45f);
        Assert.True(grass > road * 1.1f, $"grass {grass} m vs road {road} m");
    }

    /// <summary>
    /// Returns the metres needed to stop from 80 km/h on a floor with the given tag. The speed is
    /// set directly instead of being driven up to, so both surfaces start from the same state.
    /// </summary>
    private static float BrakingDistance(string groundTag)
    {
        VehicleController? car = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor(tag: groundTag);
            car = VehicleFixture.Car();
        });
        host.StepSeconds(1f);
        car!.Rigidbody.Velocity = car.Transform.Forward * (80f / 3.6f);
        foreach (var wheel in car.Wheels())
        {
            // Spins the wheels to match the road speed, 22.2 / 0.32 or about 69 rad/s. Left at
            // rest, they would begin the measurement already skidding.
            wheel.AngularVelocity = 80f / 3.6f / wheel.Radius;
        }
        VehicleFixture.Drive(car);
        host.Input.Press(Key.S);
        var from = car.Transform.Position;
        Assert.True(host.StepUntil(() => car.Speed < 0.5f, 60 * 15));
        Assert.True(car.FrontLeftWheel!.GetGroundHit(out var hit));
        // Proves that the tag really selected this ground, so a difference in distance comes from
        // the material.
        Assert.Same(VehicleSettings.GroundMaterialFor(groundTag), hit.Ground);
        return Vector3.Distance(from, car.Transform.Position);
    }

    [Fact]
    public void Upright_reset_rights_a_car_lying_on_its_side_keeping_its_heading()
    {
        VehicleController? car = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            car = VehicleFixture.Car(position: new Vector3(0f, 1.2f, 0f));
            // Rolled 85 degrees with a heading of 40, which the final check expects back within 15
            // degrees.
            car.Transform.Rotation = MathX.Euler(0f, 40f, 85f);
        });
        host.StepSeconds(2f);
        Assert.True(car!.Transform.Up.Y < 0.3f, "lies on its side");
        for (int i = 0; i < 60 * 3; i++)
        {
            // The lift is a little under the weight of 1100 kg at 9.81 m/s², about 10,800 N, so it
            // lightens the car for turning without raising it by itself. Force and reset are both
            // applied anew in each of the 180 frames.
            car.Rigidbody.AddForce(Vector3.UnitY * 9000f);
            car.ResetUprightForward();
            host.Step();
        }
        host.StepSeconds(2f);
        Assert.True(car.Transform.Up.Y > 0.95f, $"up.y {car.Transform.Up.Y}");
        Assert.InRange(MathX.Wrap360(car.Transform.EulerAngles.Y), 25f, 55f);
    }

    [Fact]
    public void The_steering_wheel_turns_from_its_rest_rotation_and_speed_can_be_set_to_zero()
    {
        Transform? steeringWheel = null;
        var (host, car) = Start(c =>
        {
            steeringWheel = new SceneObject("SteeringWheel", c.Transform).Transform;
            c.SteeringWheel = steeringWheel;
        });
        using var _ = host;
        // Sets the rest after the car has started, and the wheel must take it at once, without a
        // step in between.
        car.SetSteeringWheelRest(new Vector3(31f, 0f, 0f));
        Assert.True(MathX.Angle(steeringWheel!.LocalRotation, MathX.Euler(31f, 0f, 0f)) < 0.1f);
        VehicleFixture.Drive(car);
        host.Input.Press(Key.W);
        host.Input.Press(Key.A);
        host.StepSeconds(2f);
        // Angles are measured from the rest rotation, so the 31 degree tilt does not count as
        // steering.
        float turned = MathX.Angle(steeringWheel.LocalRotation, car.SteeringWheelRestRotation);
        Assert.True(turned > 45f, $"turned {turned} degrees");
        host.Input.Release(Key.A);
        host.StepSeconds(1f);
        Assert.True(MathX.Angle(steeringWheel.LocalRotation, car.SteeringWheelRestRotation) < 1f);

        // Makes sure the car is moving, as setting the speed to zero would prove nothing
        // otherwise. Gas and control are then taken away so that the next step does not speed it
        // up again.
        Assert.True(car.Speed > 10f);
        host.Input.Release(Key.W);
        car.CanControl = false;
        car.Speed = 0f;
        Assert.Equal(0f, car.Speed);
        host.Step();
        Assert.True(car.Speed < 0.5f);
    }
}
