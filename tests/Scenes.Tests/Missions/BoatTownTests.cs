/*
 * Plays the boat's whole course in the town: the player looks down at the motor from the pier,
 * takes the starter cord, pulls it, drives off and gets out. The one test runs twice, and only the
 * pull differs, by mouse or by gamepad stick. Control passes from the walking body to the boat and
 * back, so the checks follow which of the two is enabled at each stage. The stages depend on each
 * other and must stay in this order.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Missions;

public class BoatTownTests
{
    [Theory]
    [InlineData("mouse")]
    [InlineData("pad")]
    public void From_the_end_of_the_pier_the_cord_is_named_taken_and_pulled_the_boat_drives_off_and_is_left(string how)
    {
        using var scratch = new TempDataDir();
        using var host = TownStory.Start(scratch.Path);
        TownStory.Awake(host);
        var handle = SceneProbe.Named("CableHandle").Single();
        var rest = SceneProbe.Named("CableRest").Single();
        var boat = SceneProbe.Root(BoatModel.RootName).GetComponent<BoatController>()!;
        var body = TownStory.Body;
        var walker = body.GetComponent<WalkingController>()!;

        // Walk to the end of the pier and look down at the motor, as a player would.
        var (c, s, deck) = TownPlan.Pier;
        // The walker is off while the pose is written, so that it does not work on the body and
        // camera halfway through; it takes over again from the finished pose.
        walker.Enabled = false;
        // The pier's centre is a plan point, so c.Y is a world Z. Half the length towards negative
        // Z is the pier's end, and 0.45 back from it keeps the player on the deck. The yaw of 180
        // then faces out over that end, and the pitch of 55 looks down.
        body.Transform.Position = new Vector3(c.X + 0.1f, deck + PlayerRig.CentreHeight + 0.05f, c.Y - (s.Y * 0.5f) + 0.45f);
        body.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        walker.Cam!.LocalRotation = MathX.Euler(55f, 0f, 0f);
        walker.Enabled = true;
        host.Step(20);
        var take = SceneProbe.Named("TakeCordButton").Single();
        Assert.True(take.ActiveSelf, "the take-cord button is not offered looking down at the motor");
        Assert.Equal("Starter cord", SceneProbe.Named("NameObject").Single().GetComponent<Text>()!.Value);

        host.Input.Tap(Key.E);
        host.Step(3);
        var cable = TownStory.Main.GetComponent<RaycastCable>()!;
        Assert.Equal(1, cable.check);
        Assert.False(take.ActiveSelf);
        Assert.False(boat.Enabled);
        // Taking the cord and standing with it is not a pull; walking is held while it is in the hand.
        host.StepSeconds(0.5f);
        Assert.False(boat.Enabled);
        // Noted once the cord is in hand, so the later distance covers just the pull, where the
        // same mouse or stick movement must not shift the player.
        var standing = body.Transform.Position;

        if (how == "mouse")
        {
            for (int i = 0; i < 3; i++)
            {
                // Three steps in a row with a large movement make the pull hard; the stick does
                // the same by staying at its full -1 for 0.2 seconds and then returning to centre.
                host.Input.MoveMouse(0f, -30f);
                host.Step();
            }
        }
        else
        {
            host.Input.SetGamepadAxis(GamepadAxis.RightY, -1f);
            host.StepSeconds(0.2f);
            host.Input.SetGamepadAxis(GamepadAxis.RightY, 0f);
        }
        host.Step(3);
        Assert.True(boat.Enabled, "a hard pull did not start the boat");
        Assert.True(Vector3.Distance(standing, body.Transform.Position) < 0.05f, "the player moved while pulling");
        // The body is switched off while the boat is driven, and the boat's canvas takes the place
        // of the pull gauge.
        Assert.False(body.ActiveSelf);
        Assert.True(SceneProbe.Named("LodkaCanvas").Single().ActiveSelf);
        Assert.False(SceneProbe.Named("PullGauge").Single().ActiveSelf);

        var from = boat.Transform.Position;
        host.Input.Press(Key.W);
        host.StepSeconds(3f);
        host.Input.Release(Key.W);
        Assert.True(Vector3.Distance(from, boat.Transform.Position) > 3f, "the boat did not drive off");

        host.Input.Tap(Key.F);
        host.Step(3);
        Assert.False(boat.Enabled);
        Assert.True(body.ActiveSelf);
        // Leaving must undo what taking the cord changed: the handle hangs on its rest again, the
        // body is moved by physics, and both look sensitivities are above zero.
        Assert.Same(rest.Transform, handle.Transform.Parent);
        Assert.False(body.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(walker.XSensitivity > 0f && walker.YSensitivity > 0f, "the view stays frozen after the boat");
    }
}
