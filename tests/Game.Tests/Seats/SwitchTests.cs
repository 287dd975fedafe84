/*
 * Checks the switches a driver can work: lights, drive type and parking brake, plus the glove box.
 * Setup callbacks add a tagged prop to a car with AddSwitch, SeatedAtSwitch then seats the player
 * and aims at it, and PressE works it. The tests compare the car's state with the pose of the knob
 * or lever, since the two must change together. The glove box test needs no seat and calls its
 * component directly.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Seats;

public class SwitchTests
{
    /// <summary>
    /// Takes the absolute dot product because q and -q are the same rotation. The limit 0.99999
    /// accepts a difference of up to about half a degree.
    /// </summary>
    private static bool SameRotation(Vector3 euler, Quaternion q) => MathF.Abs(Quaternion.Dot(MathX.Euler(euler), q)) > 0.99999f;

    /// <summary>Seated in car <paramref name="index"/> with a switch tagged <paramref name="tag"/> on its dashboard.</summary>
    private static SceneObject SeatedAtSwitch(GameHost host, SeatFixture f, int index, string tag)
    {
        // Seating comes first because the aim is made with CarCamera, which becomes the active
        // camera when the seat is taken.
        f.SitIn(host, index);
        // Find looks the prop up by name under the car, so AddSwitch must have run in the setup
        // callback. Without it the lookup gives null and the next member access throws.
        var sw = f.Cars[index].Root.Transform.Find(tag)!.SceneObject;
        SeatFixture.Aim(f.CarCamera, sw);
        return sw;
    }

    private static SceneObject AddSwitch(SeatFixture f, int index, string tag)
    {
        var root = f.Cars[index].Root.Transform;
        // The tag serves as the prop's name too, which is what lets SeatedAtSwitch find it. The
        // offset is added along world axes, and parenting to the root makes the prop follow the
        // car afterwards.
        return SeatFixture.Prop(tag, root.Position + new Vector3(0.3f, 0.8f, 0.6f), tag, root);
    }

    /// <summary>
    /// Light modes run 0, 1, 2 and back to 0, so three presses end where the car began. Each mode
    /// has its own knob angle about x, while y and z stay the same.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 28.71f)]
    [InlineData(2, 2, 62.3f)]
    [InlineData(3, 0, 4.03f)]
    public void The_light_switch_steps_the_light_mode_and_turns_the_dashboard_switch(int presses, int mode, float angle)
    {
        // Declared outside the callback so that the test can still reach the knob after setup has
        // created it.
        Transform? knob = null;
        using var host = SeatFixture.Start(out var f, f =>
        {
            AddSwitch(f, 4, "CarLights");
            f.Main.CarLightsButton = new SceneObject("LightsButton").AddComponent<DashboardLightsButton>();
            knob = new SceneObject("QuadLightButton", f.Cars[4].Root.Transform).Transform;
            f.Main.QuadLightButton = knob;
        });
        SeatedAtSwitch(host, f, 4, "CarLights");
        for (int i = 0; i < presses; i++)
        {
            SeatFixture.PressE(host);
        }

        Assert.Equal(mode, f.Cars[4].Controller.LightMode);
        Assert.True(SameRotation(new Vector3(angle, -19.458f, 5.334f), knob!.LocalRotation));
        // The car's light button (the L key) does the same.
        f.Main.CarLightsSwitch();
        // One more step from the expected mode, with wrapping: after three presses the mode is 0
        // and becomes 1, after two it is 2 and becomes 0.
        Assert.Equal((mode + 1) % 3, f.Cars[4].Controller.LightMode);
    }

    [Fact]
    public void The_quad_bikes_drive_switch_toggles_all_wheel_drive()
    {
        Transform? knob = null;
        using var host = SeatFixture.Start(out var f, f =>
        {
            AddSwitch(f, 4, "ATV_4WD");
            knob = new SceneObject("FourWDButton", f.Cars[4].Root.Transform).Transform;
            f.Main.FourWDButton = knob;
        });
        var atv = f.Cars[4].Controller;
        SeatedAtSwitch(host, f, 4, "ATV_4WD");

        // The first press goes from rear drive to all-wheel drive and sets indexChoice to 1. The
        // second undoes both, so the index and the drive type stay in step.
        SeatFixture.PressE(host);
        Assert.Equal(WheelDrive.All, atv.DriveType);
        Assert.Equal(1, f.Main.indexChoice);
        Assert.True(SameRotation(new Vector3(0.209436f, 0.1178607f, -0.077f), knob!.LocalRotation));

        SeatFixture.PressE(host);
        Assert.Equal(WheelDrive.Rear, atv.DriveType);
        Assert.Equal(0, f.Main.indexChoice);
        Assert.True(SameRotation(new Vector3(0.209436f, 0.1178607f, -0.081f), knob.LocalRotation));
    }

    [Fact]
    public void The_drive_switch_without_a_car_changes_nothing()
    {
        using var host = SeatFixture.Start(out var f, f => AddSwitch(f, 4, "ATV_4WD"));
        // The player stands at the switch on foot, so there is no driven car for the press to act
        // on.
        f.WalkUpTo(f.Cars[4].Root.Transform.Find("ATV_4WD")!.SceneObject);
        SeatFixture.PressE(host);
        Assert.Equal(0, f.Main.indexChoice);
        Assert.Equal(WheelDrive.Rear, f.Cars[4].Controller.DriveType);
    }

    [Fact]
    public void The_parking_brake_lever_holds_the_car_out_of_the_players_control()
    {
        using var host = SeatFixture.Start(out var f, f => AddSwitch(f, 0, "Brake"));
        var vaz = f.Vaz.Controller;
        var lever = SeatedAtSwitch(host, f, 0, "Brake");
        // The lever moves with the car, whichever way the car faces.
        f.Vaz.Root.Transform.Rotation = MathX.Euler(0f, 120f, 0f);
        // Turning the car carried the lever to a new place, so the camera has to be aimed again
        // before the press.
        SeatFixture.Aim(f.CarCamera, lever);

        SeatFixture.PressE(host);
        Assert.Equal(1, f.Main.BrakeCheck);
        // The brake takes control away although the player is still seated, so CanControl does not
        // simply follow SeatUp.
        Assert.False(vaz.CanControl);
        // The pull is -33 degrees about x in the lever's local space. A world rotation would also
        // contain the car's 120 degree turn and would not match.
        Assert.True(SameRotation(new Vector3(-33f, 0f, 0f), lever.Transform.LocalRotation));

        SeatFixture.PressE(host);
        Assert.Equal(0, f.Main.BrakeCheck);
        Assert.True(vaz.CanControl);
        Assert.True(SameRotation(Vector3.Zero, lever.Transform.LocalRotation));
    }

    [Fact]
    public void The_glove_box_opens_and_closes_with_its_sounds()
    {
        InteractCar? box = null;
        AudioSource? source = null;
        using var host = SeatFixture.Start(out var f, f =>
        {
            var o = new SceneObject("GloveBox");
            box = o.AddComponent<InteractCar>();
            box.GloveBoxAnim = o.AddComponent<Animator>();
            // The controller must declare the ON parameter, since that is the flag the glove box
            // sets and the test reads.
            box.GloveBoxAnim.Controller = new AnimatorController("GloveBox").AddBool("ON");
            source = o.AddComponent<AudioSource>();
            box.source = source;
            box.clipOpen = AudioClip.Create("open", new float[4410]);
            box.clipClose = AudioClip.Create("close", new float[4410]);
        });

        // GloveBoxTrue toggles despite its name: the first call takes GloveBoxInt from 0 to 1, the
        // second takes it back to 0.
        box!.GloveBoxTrue();
        Assert.Equal(1, box.GloveBoxInt);
        Assert.True(box.GloveBoxAnim!.GetBool("ON"));
        // Reads the latest one-shot, so each call is matched with its own sound: open first, then
        // close.
        Assert.Equal("open", source!.OneShots[^1].Clip.Name);

        box.GloveBoxTrue();
        Assert.Equal(0, box.GloveBoxInt);
        Assert.False(box.GloveBoxAnim.GetBool("ON"));
        Assert.Equal("close", source.OneShots[^1].Clip.Name);
    }
}
