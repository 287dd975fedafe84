/*
 * Works the cockpit controls of two cars through key input and reads the outcome off the scene:
 * lamp state, gear label, pedal angle, window height, wiper arm. Each test first goes through
 * SitIn, then taps or holds a key, steps the host and compares. xUnit builds a new instance for
 * each case, so every case has a town of its own in _host, which Dispose ends.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Driving;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>In the town, seated at the wheel: in gear with the indicator blinking, a window wound down, the wipers running.</summary>
public sealed class DrivingAidsTests : IDisposable
{
    private readonly GameHost _host = SceneProbe.Load(TownScene.BuildIndex);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Driving_off_with_the_left_indicator_the_lever_is_in_first_the_lamps_blink_and_the_brake_lights_come_on()
    {
        var (root, car) = SitIn("AZLK_2141");
        _host.Input.Tap(Key.I);
        Assert.True(_host.StepUntil(() => car.EngineRunning, 300));
        _host.Input.Tap(DrivingHud.LeftKey);
        _host.Step(2);
        Assert.Equal(TurnsScript.Left, car.IndicatorState);
        Assert.True(SceneProbe.Named("TurnLeftButtonFrame")[0].ActiveSelf);
        var lamps = root.GetComponent<TurnLamps>()!;
        // Counts switches of the left lamp in both directions, so a full blink adds two: 2 to 6
        // changes in 120 steps means one to three blinks. The right lamp is checked on each step,
        // so even a single wrong flash fails.
        int changes = 0;
        bool was = lamps.LeftLit;
        _host.Input.Press(Key.W);
        for (int i = 0; i < 120; i++)
        {
            _host.Step();
            changes += lamps.LeftLit != was ? 1 : 0;
            was = lamps.LeftLit;
            Assert.False(lamps.RightLit);
        }
        Assert.InRange(changes, 2, 6);
        // W is still held from before the loop, so the gear label, the lever and the gas pedal are
        // read with the throttle down; releasing the key earlier would let the pedal rise.
        Assert.Equal("1", SceneProbe.Named("GearLabel")[0].GetComponent<Text>()!.Value);
        var lever = SceneKit.Descendant(root, "GearLever")!.GetComponent<Animator>()!;
        Assert.True(lever.IsInState("FirstGear"), $"the lever is in {lever.GetCurrentStateName()}");
        Assert.True(SceneKit.Descendant(root, "GasPedal")!.Transform.LocalEulerAngles.X > 10f, "the gas pedal stayed up");
        _host.Input.Release(Key.W);
        _host.Input.Press(Key.S);
        _host.Step(3);
        // The renderer is fetched once, but its material is read afresh in both checks, so the
        // same reference shows the lit lamp under S and the dark one after the release.
        var brake = SceneKit.Descendant(root, "BrakeLamp_L")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(CockpitLooks.BrakeLit.Name, brake.SharedMaterial.Name);
        _host.Input.Release(Key.S);
        _host.Step(3);
        Assert.Equal(CockpitLooks.BrakeDark.Name, brake.SharedMaterial.Name);
    }

    /// <summary>
    /// The two models name the driver's glass differently, so the object name travels with the car
    /// name.
    /// </summary>
    [Theory]
    [InlineData(VazCarModel.RootName, "Door_FL_Glass")]
    [InlineData("AZLK_2141", "Window_FL")]
    public void Holding_window_down_lowers_the_drivers_window_and_window_up_raises_it_again(string carName, string windowName)
    {
        var (root, _) = SitIn(carName);
        var window = SceneKit.Descendant(root, windowName)!.Transform;
        // The glass moves along its local Y, so shut minus the present height is how far it has
        // opened. After half a second that must be 0.05 to 0.3 m, which rules out a jump straight
        // to the bottom; after 2.5 s in all it must pass 0.35 m.
        float shut = window.LocalPosition.Y;
        _host.Input.Press(DrivingHud.WindowDownKey);
        _host.StepSeconds(0.5f);
        float half = window.LocalPosition.Y;
        _host.StepSeconds(2f);
        _host.Input.Release(DrivingHud.WindowDownKey);
        _host.Step(2);
        Assert.InRange(shut - half, 0.05f, 0.3f);
        Assert.True(shut - window.LocalPosition.Y > 0.35f, $"the window went down only {shut - window.LocalPosition.Y:F2} m");
        // The key is up by now, so another second must leave the glass where it stands, to four
        // decimals.
        float open = window.LocalPosition.Y;
        _host.StepSeconds(1f);
        Assert.Equal(open, window.LocalPosition.Y, 4);
        _host.Input.Press(DrivingHud.WindowUpKey);
        // Three seconds up is longer than the 2.5 seconds down, and the glass must end at its
        // first height to three decimals, so overshooting the frame fails as well as stopping
        // short.
        _host.StepSeconds(3f);
        _host.Input.Release(DrivingHud.WindowUpKey);
        Assert.Equal(shut, window.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_wiper_key_sweeps_the_arms_and_the_washer_sprays_and_clears_the_film()
    {
        var (root, _) = SitIn(VazCarModel.RootName);
        var wipers = root.GetComponent<Dvorniki>()!;
        var arm = SceneKit.Descendant(root, "ArmLeft")!.Transform;
        _host.Input.Tap(DrivingHud.WipersKey);
        _host.StepSeconds(WiperModels.SweepSeconds * 0.5f);
        Assert.True(wipers.anim!.GetBool(Dvorniki.Parameter));
        // Wrap180 turns an angle such as 290 into -70, so the absolute value measures the swing
        // from rest whichever way the arm turns.
        Assert.True(MathF.Abs(MathX.Wrap180(arm.LocalEulerAngles.Z)) > 60f, $"the arm stands at {arm.LocalEulerAngles}");
        _host.Input.Tap(DrivingHud.WasherKey);
        _host.Step(3);
        Assert.True(SceneKit.Descendant(root, "WasherSpray")!.ActiveSelf);
        Assert.Equal(CockpitLooks.ScreenClean.Name, SceneKit.Descendant(root, "ScreenFilm")!.GetComponent<MeshRenderer>()!.SharedMaterial.Name);
        _host.Input.Tap(DrivingHud.WasherKey);
        // The wiper key is not tapped again here; after the second washer tap and two sweep times
        // the spray must be off and the arm back at zero.
        _host.StepSeconds(WiperModels.SweepSeconds * 2f);
        Assert.False(SceneKit.Descendant(root, "WasherSpray")!.ActiveSelf);
        Assert.Equal(0f, MathX.Wrap180(arm.LocalEulerAngles.Z), 1);
    }

    private (SceneObject Root, VehicleController Car) SitIn(string carName) => DriverSeat.SitIn(_host, carName);
}
