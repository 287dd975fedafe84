/*
 * Checks the gear readout, the cockpit pedals and lever, the burnout grip and the timed launch
 * boost. Label rules are tested as a plain function call, while the other tests run in a GameHost
 * scene. StartCockpit builds pedals worked by the G and H keys and a lever with one animator state
 * per gate; StartCar builds a car and makes it the active vehicle before any launch. The timed
 * tests step the host to just before or just after a limit, so their figures depend on the delays
 * in the scripts. Ground grip and the active vehicle are reached through static members and not
 * through the scene.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Driving;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Driving;

/// <summary>The gear readout and lever, the pedals, the burnout's grip and the launch boost with its restore.</summary>
public class GearAndLaunchTests
{
    /// <summary>
    /// The gear index counts from zero, so index 3 reads "4". Neutral and shifting are decided
    /// before direction: a car set to reverse in the middle of a shift reads "N", not "R".
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 0, "1")]
    [InlineData(false, false, 1, 3, "4")]
    [InlineData(false, false, -1, 0, "R")]
    [InlineData(true, false, 1, 2, "N")]
    [InlineData(false, true, 1, 1, "N")]
    [InlineData(false, true, -1, 0, "N")]
    public void The_gear_label_is_N_while_idle_or_shifting_the_gear_number_forward_and_R_backward(bool neutral, bool changing, int direction, int gear, string label)
    {
        Assert.Equal(label, GearLabels.Of(neutral, changing, direction, gear));
    }

    [Theory]
    [InlineData("1", "FirstGear")]
    [InlineData("2", "SecondGear")]
    [InlineData("5", "FifthGear")]
    [InlineData("6", "SixthGear")]
    [InlineData("R", "RearGear")]
    [InlineData("N", "Neutral")]
    public void The_lever_goes_to_the_gate_of_its_label(string label, string state)
    {
        using var host = StartCockpit(out var box, out _);
        box.GearLabel = label;
        host.Step(2);
        // Two steps may leave the animator still blending, so being on the way to the state counts
        // as well as being in it.
        Assert.True(box.anim!.IsInState(state) || box.anim.GetNextStateName() == state, $"label {label} left the lever in {box.anim.GetCurrentStateName()}");
    }

    /// <summary>
    /// Starts from "R", so that staying put can be told from a fall back to neutral. The 20 steps
    /// let the lever settle before the label "7", for which the controller has no state.
    /// </summary>
    [Fact]
    public void A_label_without_a_gate_leaves_the_lever_where_it_is()
    {
        using var host = StartCockpit(out var box, out _);
        box.GearLabel = "R";
        host.Step(20);
        box.GearLabel = "7";
        host.Step(5);
        Assert.True(box.anim!.IsInState("RearGear"));
    }

    /// <summary>
    /// The first step and the next 14 add one degree each and reach 15. Ten more steps must not
    /// pass that limit, and two steps after the release the pedal is back in its rest pose, with no
    /// slow return.
    /// </summary>
    [Fact]
    public void The_gas_pedal_goes_down_a_degree_a_frame_to_fifteen_and_snaps_back_when_let_go()
    {
        using var host = StartCockpit(out var box, out var gas);
        host.Input.Press(Key.G);
        host.Step(1);
        Assert.True(gas.IsPressed);
        host.Step(14);
        Assert.Equal(15f, box.GasObj!.LocalEulerAngles.X, 2);
        host.Step(10);
        Assert.Equal(15f, box.GasObj.LocalEulerAngles.X, 2);
        host.Input.Release(Key.G);
        host.Step(2);
        AssertAngles(GearBox.RestPose, box.GasObj.LocalEulerAngles);
        // The brake was not pressed, so it must not have followed the gas pedal.
        AssertAngles(GearBox.RestPose, box.BrakeObj!.LocalEulerAngles);
    }

    [Fact]
    public void Holding_the_gas_dips_the_clutch_and_lets_it_up_half_a_second_after_it_is_down()
    {
        using var host = StartCockpit(out var box, out _);
        box.GearLabel = "1";
        host.Input.Press(Key.G);
        host.Step(15);
        Assert.Equal(15f, box.sceplenie!.LocalEulerAngles.X, 2);
        host.StepSeconds(0.6f);
        // The 0.6 seconds outlast the half-second wait, so the clutch must have left 15 degrees.
        // The lower bound of 0 also rejects an overshoot that would read as an angle near 360.
        Assert.InRange(box.sceplenie.LocalEulerAngles.X, 0f, 14.5f);
    }

    /// <summary>
    /// With both pedals held, the two grounds drop to 0.01. Letting go of either one is enough to
    /// bring back 1.3 for the first ground and 1.1 for the second, so each must get its own value
    /// back.
    /// </summary>
    [Theory]
    [InlineData("", 0.01f, 0.01f)]
    [InlineData("gas", 1.3f, 1.1f)]
    [InlineData("brake", 1.3f, 1.1f)]
    public void Gas_and_brake_together_take_the_grip_of_both_grounds_and_either_release_gives_it_back(string release, float ground, float grass)
    {
        using var host = GameHost.Start(_ => new SceneObject("Burnout").AddComponent<Burnout>());
        host.Step();
        var burnout = Scene.FindObjectOfType<Burnout>()!;
        burnout.OnGas();
        // Gas alone must leave the grip untouched; only the second pedal takes it.
        Assert.Equal(1.3f, VehicleSettings.GroundMaterials[0].ForwardStiffness);
        burnout.OnBrake();
        // An empty string matches neither branch, which leaves both pedals held.
        if (release == "gas")
        {
            burnout.OffGas();
        }
        else if (release == "brake")
        {
            burnout.OffBrake();
        }
        Assert.Equal(ground, VehicleSettings.GroundMaterials[0].ForwardStiffness);
        Assert.Equal(grass, VehicleSettings.GroundMaterials[1].ForwardStiffness);
    }

    /// <summary>
    /// The boost lasts 1.5 seconds: at 1.4 it still holds, and at 1.4 + 0.2 = 1.6 it is over. The
    /// final drive is first set to 4.1 so that 3.23 at the end can only come from the restore,
    /// which does not return the earlier ratio.
    /// </summary>
    [Fact]
    public void A_launch_from_a_crawl_gives_888_for_a_second_and_a_half_then_the_old_torque_and_the_stock_final_drive()
    {
        using var host = StartCar(out var car, out var burnout);
        car.FinalRatio = 4.1f;
        car.Speed = 1.5f;
        burnout.DynamicBurnout();
        Assert.Equal(888f, car.MaxEngineTorque);
        host.StepSeconds(1.4f);
        Assert.Equal(888f, car.MaxEngineTorque);
        host.StepSeconds(0.2f);
        Assert.Equal(280f, car.MaxEngineTorque);
        Assert.Equal(3.23f, car.FinalRatio);
    }

    /// <summary>
    /// The release comes at 0.5 seconds, well inside the boost, so the torque cannot have come back
    /// through the timer.
    /// </summary>
    [Fact]
    public void Letting_go_of_the_launch_button_gives_the_torque_back_at_once()
    {
        using var host = StartCar(out var car, out var burnout);
        burnout.DynamicBurnout();
        host.StepSeconds(0.5f);
        burnout.DynamicBurnoutOFF();
        Assert.Equal(280f, car.MaxEngineTorque);
    }

    /// <summary>
    /// At a speed of 10 the press gives no boost. The torque is then raised to 350, and neither the
    /// wait past 1.5 seconds nor the button release may put 280 back over it.
    /// </summary>
    [Fact]
    public void A_launch_press_at_speed_and_its_restore_leave_the_torque_the_car_has_been_given_meanwhile()
    {
        using var host = StartCar(out var car, out var burnout);
        car.Speed = 10f;
        burnout.DynamicBurnout();
        Assert.Equal(280f, car.MaxEngineTorque);
        car.MaxEngineTorque = 350f;
        host.StepSeconds(1.6f);
        Assert.Equal(350f, car.MaxEngineTorque);
        burnout.DynamicBurnoutOFF();
        Assert.Equal(350f, car.MaxEngineTorque);
    }

    /// <summary>
    /// At the second press the torque already reads 888. If that were remembered as the old value,
    /// the restore would keep the boost for good. The 2 seconds that follow outlast a timer started
    /// by either press.
    /// </summary>
    [Fact]
    public void A_second_launch_during_the_first_does_not_keep_the_boost_for_good()
    {
        using var host = StartCar(out var car, out var burnout);
        burnout.DynamicBurnout();
        host.StepSeconds(0.5f);
        burnout.DynamicBurnout();
        host.StepSeconds(2f);
        Assert.Equal(280f, car.MaxEngineTorque);
    }

    /// <summary>
    /// Without gravity or drag the body is not pulled down or slowed during the timed waits. The
    /// car becomes the active vehicle only after the first step, so tests must launch after this
    /// returns.
    /// </summary>
    private static GameHost StartCar(out VehicleController car, out Burnout burnout)
    {
        VehicleController? c = null;
        Burnout? b = null;
        var host = GameHost.Start(_ =>
        {
            var root = new SceneObject("Car");
            var body = root.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Drag = 0f;
            c = root.AddComponent<VehicleController>();
            b = new SceneObject("Burnout").AddComponent<Burnout>();
        });
        host.FrameTime = 0.02f;
        host.Step();
        VehicleController.ActiveVehicle = c;
        car = c!;
        burnout = b!;
        return host;
    }

    private static GameHost StartCockpit(out GearBox box, out Button gas)
    {
        GearBox? g = null;
        Button? pedal = null;
        var host = GameHost.Start(_ =>
        {
            var canvas = UiBuilder.CreateCanvas("Canvas");
            pedal = UiBuilder.CreateButton(canvas.Transform, "Gas", "Gas", Vector2.Zero, new Vector2(100f, 50f), Key.G);
            var brake = UiBuilder.CreateButton(canvas.Transform, "Brake", "Brake", new Vector2(0f, 100f), new Vector2(100f, 50f), Key.H);
            var cockpit = new SceneObject("Cockpit");
            g = cockpit.AddComponent<GearBox>();
            g.gas = pedal;
            g.brake = brake;
            g.GasObj = Pedal("GasPedal", cockpit);
            g.BrakeObj = Pedal("BrakePedal", cockpit);
            g.sceplenie = Pedal("Clutch", cockpit);
            var lever = new SceneObject("Lever", cockpit.Transform);
            // Gives the gear clips a child named "Stick" to turn, matching the name in their
            // rotation track.
            new SceneObject("Stick", lever.Transform);
            g.anim = lever.AddComponent<Animator>();
            var c = new AnimatorController("Gears");
            // The names must match the states that the lever script asks for. The clips hold no
            // distinct poses, because the tests read state names and not angles.
            foreach (var state in new[] { "Neutral", "FirstGear", "SecondGear", "ThirdGear", "FourthGear", "FifthGear", "SixthGear", "RearGear" })
            {
                c.AddState(state, AnimationClip.Create(state, 0.1f, loop: true).Rotation("Stick", 0f, Vector3.Zero));
            }
            g.anim.Controller = c;
        });
        host.Step();
        box = g!;
        gas = pedal!;
        return host;
    }

    /// <summary>
    /// Starts the pedal in the rest pose that the release test later expects.
    /// </summary>
    private static Transform Pedal(string name, SceneObject parent)
    {
        var t = new SceneObject(name, parent.Transform).Transform;
        t.LocalEulerAngles = GearBox.RestPose;
        return t;
    }

    /// <summary>
    /// Compares the wrapped difference of each axis, so that 359.99 and 0 degrees count as close
    /// and not as a full turn apart.
    /// </summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(0f, MathX.Wrap180(expected.X - actual.X), 2);
        Assert.Equal(0f, MathX.Wrap180(expected.Y - actual.Y), 2);
        Assert.Equal(0f, MathX.Wrap180(expected.Z - actual.Z), 2);
    }
}
