/*
 * Checks how driving wears the engine, oil and brake figures and takes torque off the car. A call
 * of prover starts an instance that makes one pass at once and another every 20 seconds, until a
 * pass finds the car out of control. Tests that drive step one frame before calling Drive, so the
 * instance started by the scene ends without wearing anything; one test gives control earlier to
 * see that instance work.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Tests.Service;

public class WearTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Between 4.99 and 5.01 km/h the wear changes: the engine figure falls by 1.3 instead of 0.3,
    /// oil and brake by 1.105 instead of 0.255. The limit of 1 is tested before the fall and the
    /// result is not clamped, so 1.2 can end at -0.1.
    /// </summary>
    [Theory]
    // km/h, engine, oil, brake before → engine, oil, brake after, lost engine, oil and brake power
    [InlineData(0f, 100f, 100f, 100f, 99.7f, 99.745f, 99.745f, 0.225f, 0.12f, 1.25f)]
    [InlineData(4.99f, 100f, 100f, 100f, 99.7f, 99.745f, 99.745f, 0.225f, 0.12f, 1.25f)]
    [InlineData(5.01f, 100f, 100f, 100f, 98.7f, 98.895f, 98.895f, 0.975f, 0.52f, 6.25f)]
    [InlineData(36f, 100f, 100f, 100f, 98.7f, 98.895f, 98.895f, 0.975f, 0.52f, 6.25f)]
    // A figure of 1 or less no longer falls; 1.2 falls once more.
    [InlineData(36f, 1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 0.5f, -0.2f, 1f, 0.5f, -0.2f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 1.2f, 1.2f, 1.2f, 0.9f, 0.945f, 0.945f, 0.225f, 0.12f, 1.25f)]
    [InlineData(36f, 1.2f, 1.2f, 1.2f, -0.1f, 0.095f, 0.095f, 0.975f, 0.52f, 6.25f)]
    [InlineData(36f, 50f, 1f, 0.5f, 48.7f, 1f, 0.5f, 0.975f, 0f, 0f)]
    public void One_pass_wears_each_figure_and_takes_the_same_power_off_the_car(
        float kmh, float engine, float oil, float brake,
        float engineAfter, float oilAfter, float brakeAfter, float engineLost, float oilLost, float brakeLost)
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        var c = f.Condition;
        (c.EngineValue, c.OilValue, c.BrakeValue) = (engine, oil, brake);
        f.Drive();
        // Velocity is in metres per second, so 36 km/h becomes 10.
        f.Car.Rigidbody.Velocity = new Vector3(0, 0, kmh / 3.6f);

        c.prover();

        Assert.Equal(engineAfter, c.EngineValue, Tolerance);
        Assert.Equal(oilAfter, c.OilValue, Tolerance);
        Assert.Equal(brakeAfter, c.BrakeValue, Tolerance);
        Assert.Equal(engineLost, c.engHp, Tolerance);
        Assert.Equal(oilLost, c.OilHp, Tolerance);
        Assert.Equal(brakeLost, c.BrakeHp, Tolerance);
        // Engine and oil losses both come off the engine torque: in the first row 280 - 0.225 -
        // 0.12 leaves 279.655.
        Assert.Equal(280f - engineLost - oilLost, f.Car.MaxEngineTorque, Tolerance);
        Assert.Equal(4500f - brakeLost, f.Car.MaxBrakeTorque, Tolerance);
        // The pass logs one more line after this one, hence the second entry from the end.
        Assert.Equal("Sdelan", host.Log[^2]);
    }

    /// <summary>
    /// 1.125 loses 0.225 and lands at 0.9, below 1, so it is reset, while 1.3 lands at 1.075 and
    /// stays. In the second row the engine figure no longer wears, yet the reset still happens, so
    /// it does not depend on a fall in the same pass.
    /// </summary>
    [Theory]
    // torque before, engine figure → torque and engine figure after the pass (oil worn out, so only the engine counts)
    [InlineData(1.125f, 50f, 100f, 100f)]
    [InlineData(0.5f, 1f, 100f, 100f)]
    [InlineData(1.3f, 50f, 1.075f, 49.7f)]
    public void Engine_torque_worn_below_1_comes_back_as_100_with_the_engine_figure_at_100(
        float torque, float engine, float torqueAfter, float engineAfter)
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        f.Car.MaxEngineTorque = torque;
        f.Condition.EngineValue = engine;
        f.Condition.OilValue = 1f;
        f.Drive();

        f.Condition.prover();

        Assert.Equal(torqueAfter, f.Car.MaxEngineTorque, Tolerance);
        Assert.Equal(engineAfter, f.Condition.EngineValue, Tolerance);
    }

    [Fact]
    public void Passes_come_every_20_seconds_from_the_first_one_at_once()
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        f.Drive();
        f.Condition.prover();
        Assert.Equal(99.7f, f.Condition.EngineValue, Tolerance);

        host.StepSeconds(19.9f);
        Assert.Equal(99.7f, f.Condition.EngineValue, Tolerance);
        host.StepSeconds(0.2f);
        Assert.Equal(99.4f, f.Condition.EngineValue, Tolerance);
        host.StepSeconds(20f);
        Assert.Equal(99.1f, f.Condition.EngineValue, Tolerance);
    }

    [Fact]
    public void An_instance_ends_at_a_pass_that_finds_the_car_out_of_control_and_does_not_come_back()
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        f.Drive();
        f.Condition.prover();
        f.Car.CanControl = false;
        // The pass due at 20 s finds no control and ends the instance. The 60 s after control
        // returns would have room for three passes if it still ran.
        host.StepSeconds(20.1f);
        f.Car.CanControl = true;
        host.StepSeconds(60f);
        Assert.Equal(99.7f, f.Condition.EngineValue, Tolerance);
    }

    [Fact]
    public void Every_start_adds_an_instance_and_each_wears_on_its_own()
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        f.Drive();
        f.Condition.prover();
        host.StepSeconds(5f);
        f.Condition.prover();
        Assert.Equal(99.4f, f.Condition.EngineValue, Tolerance);

        // The instances keep their own clocks: passes at 0 and 5 s gave 99.4, the first instance
        // comes round again at 20 s and the second at 25 s.
        host.StepSeconds(15.1f);
        Assert.Equal(99.1f, f.Condition.EngineValue, Tolerance);
        host.StepSeconds(5f);
        Assert.Equal(98.8f, f.Condition.EngineValue, Tolerance);
    }

    [Fact]
    public void The_component_starts_an_instance_itself_when_the_scene_starts()
    {
        // The callback gives control before the first frame, so the instance started with the
        // scene finds a car it can wear.
        using var host = ServiceFixture.Start(out var f, extra: f => f.Car.CanControl = true);
        host.Step();
        Assert.Equal(99.7f, f.Condition.EngineValue, Tolerance);
        Assert.Contains(host.Log, line => line == "Sdelan");
        Assert.Equal("0", host.Log[^1]);
    }

    [Fact]
    public void Without_a_car_the_routine_simply_ends()
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        f.Condition.Car = null;
        f.Condition.prover();
        // Long enough for the immediate pass and for one 20 s later.
        host.StepSeconds(21f);
        Assert.Equal(100f, f.Condition.EngineValue);
    }
}
