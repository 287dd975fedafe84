/*
 * Plays the opening of the story in the town, from waking beside the bed through the phone call to
 * the talk with grandma, then restarts to see that it is not played again. Each step sets up the
 * next: the call saves the first mission, the talk saves the second, and the marker and mission
 * panel follow what was saved. The second host opens the same folder after the first is disposed,
 * so it starts from the saved mission alone.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Missions;

public class StoryTownTests
{
    [Fact]
    public void A_new_game_wakes_in_bed_the_phone_rings_the_call_gives_the_first_mission_and_grandma_the_next()
    {
        using var scratch = new TempDataDir();
        using (var host = TownStory.Start(scratch.Path))
        {
            host.Step();
            var body = TownStory.Body;
            Assert.True(System.Numerics.Vector3.Distance(body.Transform.Position, StoryPlan.GetUpSpot) < 1.2f, "not woken beside the bed");
            Assert.False(body.GetComponent<WalkingController>()!.Enabled);
            Assert.False(SceneProbe.Named("MissionPanel").Single().ActiveSelf);
            var handset = SceneProbe.Named("Handset").Single();
            // The phone's ringing is tested as the handset's audio source playing.
            Assert.True(handset.GetComponent<AudioSource>()!.IsPlaying);
            host.StepSeconds(3f);
            Assert.True(body.GetComponent<WalkingController>()!.Enabled);

            TownStory.Use(host, handset);
            // The handset is hidden while the call lasts and must be back once it ends.
            Assert.False(handset.ActiveSelf);
            var subtitles = SceneProbe.Named("Subtitles").Single().GetComponent<Text>()!;
            Assert.StartsWith("Grandma:", subtitles.Value);
            var phone = SceneProbe.Root("Phone").GetComponent<PhoneScript>()!;
            // Waits for the call's own length, read from the phone, so a longer recording needs no
            // change here.
            host.StepSeconds(phone.seconds + 0.1f);
            Assert.True(handset.ActiveSelf);
            Assert.Equal(1, host.Prefs.GetInt(MissionKeys.MissionSave));
            // The saved line stays in Russian while the panel shows its English translation, so
            // the text in the preferences must not be replaced by the translated one.
            Assert.Equal("Зайди в гости к бабушке", host.Prefs.GetString(MissionKeys.MissionString));
            Assert.Equal("Visit grandma", SceneProbe.Named("MissionText").Single().GetComponent<Text>()!.Value);
            host.Step(2);
            var marker = SceneProbe.Root("StoryWayp").GetComponent<MissionWaypoint>()!;
            Assert.True(marker.Enabled);
            Assert.Equal("Grandma", marker.target!.SceneObject.Name);

            var grandma = SceneProbe.Root("Grandma");
            TownStory.Use(host, grandma, 1.4f);
            var talk = grandma.GetComponent<NextMissionScript>()!;
            Assert.Equal("There you are! How you've grown.", subtitles.Value);
            // The talk has two clips played one after the other, so the wait is the sum of their
            // lengths; ClipIndex then stands at 2, past the last.
            host.StepSeconds(talk.clip[0].Length + talk.clip[1].Length + 0.1f);
            Assert.Equal(2, talk.ClipIndex);
            Assert.Equal(MissionLines.FixCar, host.Prefs.GetString(MissionKeys.MissionString));
            Assert.Equal("Fix grandpa's car in the garage", SceneProbe.Named("MissionText").Single().GetComponent<Text>()!.Value);
            // Gives the marker time to pick up the newly saved mission before its target is read.
            host.Step(2);
            Assert.Equal("Vaz_Car", marker.target!.SceneObject.Name);
        }
        using (var again = TownStory.Start(scratch.Path))
        {
            again.Step();
            Assert.True(SceneProbe.Named("MissionPanel").Single().ActiveSelf);
            Assert.Equal("Fix grandpa's car in the garage", SceneProbe.Named("MissionText").Single().GetComponent<Text>()!.Value);
            Assert.False(SceneProbe.Named("Handset").Single().GetComponent<AudioSource>()!.IsPlaying);
            // The wake-up belongs to a new game only. With a mission saved, the player must start
            // well away from the bed and have the controls within about a second.
            Assert.True(System.Numerics.Vector3.Distance(TownStory.Body.Transform.Position, StoryPlan.GetUpSpot) > 10f, "put back in bed on a later start");
            again.StepSeconds(1f);
            Assert.True(TownStory.Body.GetComponent<WalkingController>()!.Enabled);
        }
    }
}
