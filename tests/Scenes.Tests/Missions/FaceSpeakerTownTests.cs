/*
 * Checks that starting a talk with the neighbour eases the camera onto his face, and that looking
 * sideways afterwards goes on from that view instead of jumping back to the earlier one.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Missions;

public class FaceSpeakerTownTests
{
    [Fact]
    public void Talking_to_the_neighbour_turns_the_view_to_his_face_and_looking_round_goes_on_from_there()
    {
        using var scratch = new TempDataDir();
        using var host = TownStory.Start(scratch.Path);
        TownStory.Awake(host);
        var neighbour = SceneProbe.Root("Neighbour");
        // Pressed while looking at his middle, as a player walking up does.
        TownStory.Use(host, neighbour, 1.3f);
        host.StepSeconds(FaceSpeaker.EaseSeconds + 0.2f);
        var cam = TownStory.Body.GetComponent<WalkingController>()!.Cam!;
        var face = neighbour.Transform.Find("Neighbour_Head")!.Position + new Vector3(0f, FaceSpeaker.EyeHeight, 0f);
        // The angle between the view and the line to the face, from the dot product of two unit
        // vectors. Rounding can push that product just past 1, where Acos gives NaN, hence the
        // clamp.
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(cam.Forward, Vector3.Normalize(face - cam.Position)), -1f, 1f)) * MathX.Rad2Deg;
        Assert.True(off < 3f, $"the view is {off:0.0}° off his face");

        // Wrapped to run through zero: a pitch of 359 reads as -1, so a small change across level
        // does not look like a full turn. The stick moves sideways only, so the pitch must stay
        // within two degrees.
        float pitch = MathX.Wrap180(cam.LocalEulerAngles.X);
        host.Input.SetGamepadAxis(GamepadAxis.RightX, 0.6f);
        host.Step(3);
        host.Input.SetGamepadAxis(GamepadAxis.RightX, 0f);
        host.Step();
        Assert.InRange(MathX.Wrap180(cam.LocalEulerAngles.X) - pitch, -2f, 2f);
    }
}
