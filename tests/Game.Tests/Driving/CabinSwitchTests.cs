/*
 * Checks the cabin switch scripts by building a small scene for each test and calling the handlers
 * that the buttons would call. The scene is built in the callback given to GameHost.Start, and one
 * step is run before the handlers are used. After that, the indicator and wiper tests replay a
 * string of presses and compare the end state, while the window tests hold a button over a counted
 * number of steps and measure how far the glass went. The window tests share one scene from
 * StartGlass, whose speed and travel set the distances they expect.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Driving;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Driving;

/// <summary>The indicator buttons, the window glass and the wipers and washer.</summary>
public class CabinSwitchTests
{
    /// <summary>
    /// The indicator state and the frames are checked apart because they need not agree. In "R L R"
    /// the second press moves the state from 1 to 2 and lights the left frame; the third brings the
    /// state to 0, yet the left frame stays lit and the right one dark. Hazard overrides the state
    /// with 3 but leaves a lit side frame alone, as "L H" shows.
    /// </summary>
    [Theory]
    [InlineData("L", 2, true, false, false)]
    [InlineData("L L", 0, false, false, false)]
    [InlineData("R", 1, false, true, false)]
    [InlineData("R L", 2, true, false, false)]
    [InlineData("R L R", 0, true, false, false)]
    [InlineData("H", 3, false, false, true)]
    [InlineData("L H", 3, true, false, true)]
    [InlineData("L R H H", 0, false, true, false)]
    public void Each_indicator_button_keeps_its_own_state(string presses, int indicators, bool leftFrame, bool rightFrame, bool hazardFrame)
    {
        using var host = GameHost.Start(_ =>
        {
            var car = new SceneObject("Car");
            // The scene has no ground, so the body would fall during the step if gravity were on.
            car.AddComponent<Rigidbody>().UseGravity = false;
            car.AddComponent<VehicleController>();
            var t = new SceneObject("Turns").AddComponent<TurnsScript>();
            (t.OutlineTurnLeft, t.OutlineTurnRight, t.OutlineAvariki) = (new SceneObject("LeftFrame"), new SceneObject("RightFrame"), new SceneObject("HazardFrame"));
            // The frames start hidden, so one that is active at the end was lit by a press.
            foreach (var frame in new[] { t.OutlineTurnLeft, t.OutlineTurnRight, t.OutlineAvariki })
            {
                frame.SetActive(false);
            }
        });
        host.Step();
        var car = Scene.FindObjectOfType<VehicleController>()!;
        // The turn handlers take no car as an argument, so the car is named through this static
        // before the first press.
        VehicleController.ActiveVehicle = car;
        var turns = Scene.FindObjectOfType<TurnsScript>()!;
        foreach (var p in presses.Split(' '))
        {
            // Any letter other than L or R counts as the hazard button, so a mistyped row would
            // not fail here.
            Action press = p switch { "L" => turns.OnLeft, "R" => turns.OnRight, _ => turns.onAvariki };
            press();
        }
        Assert.Equal(indicators, car.IndicatorState);
        Assert.Equal(leftFrame, turns.OutlineTurnLeft!.ActiveSelf);
        Assert.Equal(rightFrame, turns.OutlineTurnRight!.ActiveSelf);
        Assert.Equal(hazardFrame, turns.OutlineAvariki!.ActiveSelf);
    }

    /// <summary>
    /// At 0.01 a step, 10 steps move the glass 0.1 when the stop is 0.5 away, but only 0.05 when
    /// the stop is that near. Three steps give 0.03, so the move depends on steps held and not on a
    /// fixed travel.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5f, 0.1f)]
    [InlineData(10, 0.05f, 0.05f)]
    [InlineData(3, 0.5f, 0.03f)]
    public void A_held_down_button_moves_the_window_by_its_speed_each_step_until_it_arrives(int steps, float gap, float moved)
    {
        using var host = StartGlass(out var glass, out var controls);
        // Replaces the 0.2 drop that StartGlass gave this control with the gap of the row,
        // measured from where the glass is now.
        controls.RightRear.PosLeftDown!.Position = glass.RightRear!.Position - new System.Numerics.Vector3(0f, gap, 0f);
        glass.ray!.SelectedObject = controls.RightRear.SceneObject;
        float y = glass.RightRear.Position.Y;
        glass.DownOn();
        Assert.True(glass.ButtonHeld);
        host.Step(steps);
        glass.DownOff();
        // The extra steps after the release would add 0.05 to the distance if the glass kept
        // moving.
        host.Step(5);
        Assert.Equal(moved, y - glass.RightRear.Position.Y, 4);
        Assert.False(glass.ButtonHeld);
    }

    /// <summary>
    /// When a control is flagged for both windows, the right rear one is chosen and the left must
    /// stay at 1.0. Twenty steps of 0.01 use up the whole 0.2 drop and end at 0.8. The way up gets
    /// 30 steps, ten more than needed, so it also shows that the glass stops at its upper position.
    /// </summary>
    [Fact]
    public void A_control_for_left_and_right_rear_moves_the_right_rear_window_and_up_undoes_down()
    {
        using var host = StartGlass(out var glass, out var controls);
        glass.ray!.SelectedObject = controls.Both.SceneObject;
        glass.DownOn();
        host.Step(20);
        glass.DownOff();
        Assert.Same(glass.RightRear, glass.StekloUpDown);
        Assert.Equal(1.0f, glass.Left!.Position.Y, 4);
        Assert.Equal(0.8f, glass.RightRear!.Position.Y, 3);
        glass.UpOn();
        host.Step(30);
        glass.UpOff();
        Assert.Equal(1.0f, glass.RightRear.Position.Y, 3);
    }

    /// <summary>
    /// With nothing selected the choice falls to the left front window, the one that DriverControl
    /// is set up for.
    /// </summary>
    [Fact]
    public void Looking_at_no_window_control_the_keys_move_the_drivers_window()
    {
        using var host = StartGlass(out var glass, out _);
        glass.ray!.SelectedObject = null;
        glass.DownOn();
        host.Step(10);
        glass.DownOff();
        Assert.Same(glass.Left, glass.StekloUpDown);
        // Ten steps of 0.01 from a height of 1 lead to about 0.9; the bound of 0.95 asks only for
        // a clear move.
        Assert.True(glass.Left!.Position.Y < 0.95f);
    }

    /// <summary>
    /// A press flips its own switch, and switching on puts out what the other shows. In "W S W" the
    /// washer press hides the wiper frame but keeps the motor running; the third press is the
    /// wiper's second, so it stops the animation and motor while the spray goes on. In "S W" the
    /// wiper press is its first, so it switches on and ends the spray, its sound and its frame.
    /// </summary>
    [Theory]
    [InlineData("W", true, true, false, true, false, false)]
    [InlineData("W W", false, false, false, false, false, false)]
    [InlineData("S", true, true, true, false, true, true)]
    [InlineData("S S", false, false, false, false, false, false)]
    [InlineData("W S", true, true, true, false, true, true)]
    [InlineData("W S W", false, false, true, false, true, true)]
    [InlineData("S W", true, true, false, true, false, false)]
    public void Wipers_and_washer_each_keep_their_switch_and_put_out_the_others_effects(string presses, bool on, bool wiperSound, bool spraySound, bool wiperFrame, bool washerFrame, bool water)
    {
        using var host = GameHost.Start(_ =>
        {
            var o = new SceneObject("Wipers");
            var w = o.AddComponent<Dvorniki>();
            w.anim = o.AddComponent<Animator>();
            // The bool has to exist in the controller for the final GetBool to have something to
            // read; the state needs no clip because no pose is checked.
            var c = new AnimatorController("Wipers").AddBool(Dvorniki.Parameter);
            c.AddState("Park", null);
            w.anim.Controller = c;
            // Silent samples will do, since the test asks only whether each source is playing.
            var clip = AudioClip.Create("Motor", new float[44100], 22050);
            (w.sourceDvorniki, w.sourceWater) = (Source("WiperMotor", clip), Source("Pump", clip));
            (w.OutlineWiper, w.OutlineWiperWater, w.Water) = (Hidden("WiperFrame"), Hidden("WasherFrame"), Hidden("Spray"));
            w.Lobovoy = new SceneObject("Screen").AddComponent<MeshRenderer>();
            w.Lobovoy.SharedMaterial = new Material("Dusty");
            w.LobSecond = new Material("Clean");
        });
        host.Step();
        var wipers = Scene.FindObjectOfType<Dvorniki>()!;
        foreach (var p in presses.Split(' '))
        {
            if (p == "W")
            {
                wipers.OnWiper();
            }
            else
            {
                wipers.OnWiperWater();
            }
        }
        host.Step();
        Assert.Equal(on, wipers.anim!.GetBool(Dvorniki.Parameter));
        Assert.Equal(wiperSound, wipers.sourceDvorniki!.IsPlaying);
        Assert.Equal(spraySound, wipers.sourceWater!.IsPlaying);
        Assert.Equal(wiperFrame, wipers.OutlineWiper!.ActiveSelf);
        Assert.Equal(washerFrame, wipers.OutlineWiperWater!.ActiveSelf);
        Assert.Equal(water, wipers.Water!.ActiveSelf);
        // One washer press anywhere in the row is enough for the clean material, and later presses
        // do not bring the dusty one back.
        Assert.Equal(presses.Contains('S') ? "Clean" : "Dusty", wipers.Lobovoy!.SharedMaterial.Name);
    }

    /// <summary>
    /// The switches a test can point the ray at, handed out so that it can also move their stops.
    /// </summary>
    private sealed record Controls(GlassOpen Driver, GlassOpen RightRear, GlassOpen Both);

    /// <summary>
    /// The lambda cannot capture out parameters, so it fills two locals that are copied out after
    /// the first step. The speed of 0.01 set here is the figure behind the distances in the window
    /// tests.
    /// </summary>
    private static GameHost StartGlass(out Steklo glass, out Controls controls)
    {
        Steklo? g = null;
        Controls? c = null;
        var host = GameHost.Start(_ =>
        {
            var car = new SceneObject("Car");
            g = car.AddComponent<Steklo>();
            g.speed = 0.01f;
            g.speedRot = 0.2f;
            g.ray = new SceneObject("OptionRay").AddComponent<optionray>();
            g.Left = Window(car, "Left", -0.8f, 1f);
            g.Right = Window(car, "Right", 0.8f, 1f);
            g.LeftRear = Window(car, "LeftRear", -0.8f, -1f);
            g.RightRear = Window(car, "RightRear", 0.8f, -1f);
            var driver = Control(car, "DriverSwitch", g.Left, 0.2f);
            driver.Left = true;
            var rear = Control(car, "RearSwitch", g.RightRear, 0.2f);
            rear.RightRear = true;
            // Flagged for two windows, but its stops are taken from the right rear glass, the one
            // expected to move.
            var both = Control(car, "BothSwitch", g.RightRear, 0.2f);
            (both.Left, both.RightRear) = (true, true);
            g.DriverControl = driver;
            c = new Controls(driver, rear, both);
        });
        host.FrameTime = 0.02f;
        host.Step();
        glass = g!;
        controls = c!;
        return host;
    }

    /// <summary>
    /// Each window starts at height 1, the level from which the tests measure.
    /// </summary>
    private static Transform Window(SceneObject car, string name, float x, float z)
    {
        var t = new SceneObject(name, car.Transform).Transform;
        t.LocalPosition = new System.Numerics.Vector3(x, 1f, z);
        return t;
    }

    /// <summary>
    /// The stops are fixed from the position of the window at the time of the call, so the window
    /// has to be placed first. They hang on the car and not on the glass, so they stay put while
    /// the glass moves.
    /// </summary>
    private static GlassOpen Control(SceneObject car, string name, Transform window, float drop)
    {
        var o = new SceneObject(name, car.Transform);
        var g = o.AddComponent<GlassOpen>();
        g.PosLeftUp = new SceneObject(name + "_Up", car.Transform).Transform;
        g.PosLeftUp.Position = window.Position;
        g.PosLeftDown = new SceneObject(name + "_Down", car.Transform).Transform;
        g.PosLeftDown.Position = window.Position - new System.Numerics.Vector3(0f, drop, 0f);
        return g;
    }

    /// <summary>
    /// Looping keeps a started source from running out, and with PlayOnAwake off it plays only if
    /// the script starts it.
    /// </summary>
    private static AudioSource Source(string name, AudioClip clip)
    {
        var s = new SceneObject(name).AddComponent<AudioSource>();
        (s.Clip, s.Loop, s.PlayOnAwake) = (clip, true, false);
        return s;
    }

    private static SceneObject Hidden(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o;
    }
}
