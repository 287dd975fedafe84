/*
 * Checks starting and stopping a car engine from the driver's seat. Most tests seat the player and
 * aim at the ignition through SitAtIgnition, call StartEng, then step the host's clock to points
 * just before and just after a deadline. A press with a part missing shows notices for three
 * seconds; with all parts fitted it cranks for the car's start time and then runs the engine if
 * there is fuel. A press on a running engine stops it, and LoseEng or leaving the seat abandons a
 * start under way. Engine wear reveals how many starts were really completed.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Seats;

public class EngineStartTests
{
    /// <summary>
    /// The order matters: the notice test pairs these names by index with its list of missing parts
    /// and its German texts.
    /// </summary>
    private static readonly string[] NoticeNames = ["EngineInfo", "CarburetorInfo", "AccumulatorInfo", "RadiatorInfo"];

    /// <summary>
    /// Compares angles as plain numbers without wrapping, so 359.99 and 0 count as far apart.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

    /// <summary>Seated in car <paramref name="index"/>, looking at its ignition.</summary>
    private static SeatFixture.Car SitAtIgnition(GameHost host, SeatFixture f, int index = 0)
    {
        f.SitIn(host, index);
        var car = f.Cars[index];
        // Comes after SitIn because aiming also moves the driver's eye, which works only once the
        // driving camera has a car as its target.
        SeatFixture.Aim(f.CarCamera, car.Ignition);
        host.Step();
        return car;
    }

    [Theory]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, false, false)]
    public void Each_missing_part_shows_its_notice_in_the_players_language_for_three_seconds(bool engine, bool carburetor, bool battery, bool radiator)
    {
        // Stored in the setup callback, before the host's first step, so the language is in place
        // before any notice is written.
        using var host = SeatFixture.Start(out var f, f => PreferencesStore.SetInt("LangSave", 7));
        var car = SitAtIgnition(host, f);
        var check = car.Check;
        (check.EngineReady!.ReadyCheck, check.CarburetorReady!.ReadyCheck) = (engine, carburetor);
        (check.AccumulatorReady!.ReadyCheck, check.RadiatorReady!.ReadyCheck) = (battery, radiator);
        bool[] missing = [!engine, !carburetor, !battery, !radiator];
        string[] german = ["Der Motor fehlt", "Der Vergaser fehlt", "Die Batterie fehlt", "Der Kühler fehlt"];

        f.Main.StartEng();
        host.Step();
        for (int i = 0; i < 4; i++)
        {
            var notice = f.Notices[NoticeNames[i]];
            Assert.Equal(missing[i], notice.ActiveSelf);
            // A notice that is not shown must keep the fixture's "scene text". In the first case
            // only the engine is missing, so only EngineInfo is rewritten.
            Assert.Equal(missing[i] ? german[i] : "scene text", notice.GetComponentInChildren<Text>(true)!.Value);
        }
        Assert.False(f.Main.Cranking);

        host.StepSeconds(2.8f);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(missing[i], f.Notices[NoticeNames[i]].ActiveSelf));
        // The total is now just over 3.1 s since the press; the check before it, at about 2.8 s,
        // still falls inside the three seconds.
        host.StepSeconds(0.3f);
        Assert.All(NoticeNames, n => Assert.False(f.Notices[n].ActiveSelf));
        Assert.False(car.Controller.EngineRunning);
    }

    [Fact]
    public void A_second_press_keeps_the_notice_up_for_three_seconds_from_that_press()
    {
        using var host = SeatFixture.Start(out var f);
        var car = SitAtIgnition(host, f);
        car.Check.RadiatorReady!.ReadyCheck = false;
        var notice = f.Notices["RadiatorInfo"];

        f.Main.StartEng();
        host.StepSeconds(2f);
        f.Main.StartEng();
        // Four seconds after the first press and two after the second. A timer still running from
        // the first press would have hidden the notice at three seconds; the last check, at 5.1 s,
        // is past the second press's own limit.
        host.StepSeconds(2f);
        Assert.True(notice.ActiveSelf);
        host.StepSeconds(1.1f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void Seated_the_ignition_answers_wherever_the_driver_looks()
    {
        using var host = SeatFixture.Start(out var f);
        var car = SitAtIgnition(host, f);
        car.Check.EngineReady!.ReadyCheck = false;
        // Looks away on purpose: while seated, StartEng must work for the car the player sits in
        // and not for the object under the crosshair.
        SeatFixture.AimAtNothing(f.CarCamera);
        host.Step();

        f.Main.StartEng();
        host.Step();
        Assert.True(f.Notices["EngineInfo"].ActiveSelf, "the key did not turn: no notice of the missing engine");

        car.Check.EngineReady.ReadyCheck = true;
        f.Main.StartEng();
        host.StepSeconds(car.Check.StartTimer + 0.5f);
        Assert.True(car.Controller.EngineRunning);
    }

    [Theory]
    [InlineData(40f, true)]
    [InlineData(0f, false)]
    public void The_starter_turns_for_its_time_then_runs_the_engine_when_there_is_fuel_and_hands_the_car_over_either_way(float fuel, bool runs)
    {
        using var host = SeatFixture.Start(out var f);
        var car = SitAtIgnition(host, f);
        var vaz = car.Controller;
        vaz.FuelLevel = fuel;
        // Cleared by hand so that finding it true after cranking proves that the end of the start
        // hands over control, even with an empty tank.
        vaz.CanControl = false;
        car.Check.StartTimer = 1.5f;

        f.Main.StartEng();
        host.Step();
        Assert.True(f.Main.Cranking);
        Assert.Same(f.Ignition, f.Audio.Clip);
        Assert.True(f.Audio.IsPlaying);
        host.StepSeconds(1.4f);
        Assert.False(vaz.EngineRunning);
        Assert.False(vaz.CanControl);

        // Brings the time from about 1.4 s to about 1.6 s, across the start time of 1.5 s set
        // above.
        host.StepSeconds(0.2f);
        Assert.False(f.Main.Cranking);
        Assert.Equal(runs, vaz.EngineRunning);
        Assert.True(vaz.CanControl);
        Assert.True(Near(new Vector3(31, 0, 0), vaz.SteeringWheel!.LocalEulerAngles), vaz.SteeringWheel.LocalEulerAngles.ToString());
        // The stored rest rotation must match the visible pose, so the two cannot drift apart
        // after a start.
        Assert.True(Quaternion.Dot(vaz.SteeringWheelRestRotation, vaz.SteeringWheel.LocalRotation) > 0.9999f);
        // Two wear instances start with every start: one on the interaction, one on the car.
        Assert.Equal(100f - (2 * 0.3f), car.Condition.EngineValue, 3);
    }

    [Fact]
    public void Turning_the_key_of_a_running_engine_stops_it_and_takes_the_car_away()
    {
        using var host = SeatFixture.Start(out var f);
        var car = SitAtIgnition(host, f);
        var vaz = car.Controller;
        f.Main.StartEng();
        // StartTimer is left as the component sets it; 1.2 s is expected to outlast it.
        host.StepSeconds(1.2f);
        Assert.True(vaz.EngineRunning);

        f.Main.StartEng();

        // Checked without another step, so stopping has to take effect inside the StartEng call
        // itself, unlike starting, which takes time.
        Assert.False(vaz.EngineRunning);
        Assert.False(vaz.CanControl);
        Assert.True(Near(new Vector3(31, 0, 270), vaz.SteeringWheel!.LocalEulerAngles), vaz.SteeringWheel.LocalEulerAngles.ToString());
    }

    [Fact]
    public void Stopping_another_cars_engine_leaves_its_steering_wheel_alone()
    {
        using var host = SeatFixture.Start(out var f);
        var car = SitAtIgnition(host, f, 1);
        var ford = car.Controller;
        f.Main.StartEng();
        host.StepSeconds(1.2f);
        Assert.True(ford.EngineRunning);
        // The first car's wheel goes to (31, 0, 0) after a start and (31, 0, 270) after a stop;
        // any other car's wheel must stay at zero in both cases.
        Assert.True(Near(Vector3.Zero, ford.SteeringWheel!.LocalEulerAngles));
        // Only the first car plays the ignition sound.
        Assert.False(f.Audio.IsPlaying);

        f.Main.StartEng();
        Assert.False(ford.EngineRunning);
        Assert.True(Near(Vector3.Zero, ford.SteeringWheel.LocalEulerAngles));
    }

    [Fact]
    public void Cancelling_during_cranking_leaves_the_engine_off_and_clears_every_notice_at_once()
    {
        using var host = SeatFixture.Start(out var f);
        var car = SitAtIgnition(host, f);
        var vaz = car.Controller;
        car.Check.CarburetorReady!.ReadyCheck = false;
        f.Main.StartEng();
        // Refitting the part lets the next press crank while the notice of the first press is
        // still up. At 0.7 s both the notice and the starter sound are active, so a single LoseEng
        // has to end both.
        car.Check.CarburetorReady.ReadyCheck = true;
        host.StepSeconds(0.2f);
        f.Main.StartEng();
        host.StepSeconds(0.5f);
        Assert.True(f.Notices["CarburetorInfo"].ActiveSelf);
        Assert.True(f.Audio.IsPlaying);

        f.Main.LoseEng();

        Assert.False(f.Notices["CarburetorInfo"].ActiveSelf);
        Assert.False(f.Audio.IsPlaying);
        Assert.False(f.Main.Cranking);
        host.StepSeconds(2f);
        Assert.False(vaz.EngineRunning);
        // Wear is charged only when a start completes, so an abandoned start leaves the full 100.
        Assert.Equal(100f, car.Condition.EngineValue);

        // The key works again afterwards.
        f.Main.StartEng();
        host.StepSeconds(1.1f);
        Assert.True(vaz.EngineRunning);
    }

    [Fact]
    public void A_second_turn_of_the_key_while_cranking_is_still_one_start()
    {
        using var host = SeatFixture.Start(out var f);
        var car = SitAtIgnition(host, f);
        f.Main.StartEng();
        host.StepSeconds(0.5f);
        f.Main.StartEng();
        host.StepSeconds(1.5f);
        Assert.True(car.Controller.EngineRunning);
        // One start costs 0.6 and leaves 99.4; a second one counted by mistake would leave 98.8.
        Assert.Equal(100f - (2 * 0.3f), car.Condition.EngineValue, 3);
    }

    [Fact]
    public void Getting_out_while_the_starter_turns_abandons_the_start()
    {
        using var host = SeatFixture.Start(out var f);
        var car = SitAtIgnition(host, f);
        f.Main.StartEng();
        host.StepSeconds(0.3f);
        // With nothing under the crosshair, the interaction key means getting out of the car.
        SeatFixture.AimAtNothing(f.CarCamera);
        SeatFixture.PressE(host);
        Assert.Equal(0, f.Main.SeatUp);

        host.StepSeconds(1.5f);
        Assert.False(car.Controller.EngineRunning);
        Assert.False(car.Controller.CanControl);
        Assert.Equal(100f, car.Condition.EngineValue);
    }

    [Fact]
    public void A_start_takes_the_wheel_models_of_the_started_car_only()
    {
        SceneObject? fordWheel = null;
        using var host = SeatFixture.Start(out var f, f =>
        {
            // The first car's wheel comes first in the town; a spare in the boot is not on the car.
            _ = new SceneObject("WheelFL", f.Vaz.Root.Transform) { Tag = "FL_Car" };
            var ford = f.Cars[1].Root.Transform;
            var spare = new SceneObject("SpareFL", ford) { Tag = "FL_Car" };
            // The inactive spare has the same tag and was created under the car before the real
            // wheel, so taking the first tagged object without checking that it is active would
            // pick the wrong one.
            spare.SetActive(false);
            // Nested one level below the car's root, so a search of direct children alone would
            // miss it.
            fordWheel = new SceneObject("WheelFL", new SceneObject("WheelFL_Collider", ford).Transform) { Tag = "FL_Car" };
            f.Cars[1].Controller.FrontLeftWheel!.Enabled = false;
        });
        var car = SitAtIgnition(host, f, 1);
        var controller = car.Controller;
        var rearRight = controller.RearRightWheelModel;
        f.Main.StartEng();
        host.StepSeconds(1.2f);

        Assert.Same(fordWheel!.Transform, controller.FrontLeftWheelModel);
        Assert.Same(fordWheel.Transform, controller.FrontLeftWheel!.WheelModel);
        Assert.True(controller.FrontLeftWheel.Enabled);
        Assert.Same(fordWheel, f.Main.FL1);
        // The car has no tagged rear right model, so the lookup gives null and the controller must
        // keep the model it already had.
        Assert.Null(f.Main.RR1);
        Assert.Same(rearRight, controller.RearRightWheelModel);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void The_inner_rear_wheel_models_go_only_to_a_twin_wheel_axle(int index, bool twin)
    {
        SceneObject? inner = null, outer = null;
        using var host = SeatFixture.Start(out var f, f =>
        {
            inner = new SceneObject("RLL");
            outer = new SceneObject("RRR");
            (f.Main.RLL, f.Main.RRR) = (inner, outer);
        });
        var car = SitAtIgnition(host, f, index);
        // Copied into a new list, because comparing the controller's own list with itself would
        // pass even if the start had changed it.
        var before = car.Controller.ExtraRearWheelModels.ToList();
        f.Main.StartEng();
        host.StepSeconds(1.2f);

        var models = car.Controller.ExtraRearWheelModels;
        if (twin)
        {
            Assert.Same(inner!.Transform, models[0]);
            Assert.Same(outer!.Transform, models[1]);
            // The model must reach the wheel component as well as the controller's list.
            Assert.Same(outer.Transform, car.Controller.ExtraRearWheels[1].WheelModel);
        }
        else
        {
            Assert.Equal(before, models);
        }
    }
}
