/*
 * Checks the timed story scenes: waking up, the phone call that gives the first mission, and a
 * dialogue that gives the next. Start places all three in one scene with short silent clips and
 * short waits, and the tests step the clock to just before and just after each change. The phone
 * and the dialogue share one mission panel and text line, and both save their mission in the
 * preferences. Starting again on the same data folder shows what is kept.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Missions;

public class StoryTests
{
    /// <summary>
    /// A silent clip whose length comes from its sample count: 2 s at 22050 samples per second is
    /// 44100 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 22050)], 22050);

    private sealed class Story
    {
        public NextMissionScript Talk = null!;
        public PhoneScript Phone = null!;
        public SceneObject Handset = null!;
        public SceneObject Panel = null!;
        public Text Line = null!;
        public Text Subtitles = null!;
        public FirstStay Wake = null!;
        public WalkingController Walker = null!;
        public SceneObject Eyes = null!;
    }

    private static GameHost Start(out Story s, int clips, string? dataDir = null)
    {
        var st = new Story();
        var host = GameHost.Start(_ =>
        {
            // Stored before the components are created. With this setting the tests expect English
            // on the panel, while the mission string is saved in Russian.
            PreferencesStore.SetInt("LangSave", 4);
            var canvas = UiBuilder.CreateCanvas("Ui");
            st.Panel = new SceneObject("MissionPanel", canvas.Transform);
            st.Line = UiBuilder.CreateLabel(st.Panel.Transform, "Line", "", default, default);
            st.Panel.AddComponent<MissionScript>().MissionText = st.Line;
            st.Subtitles = UiBuilder.CreateLabel(canvas.Transform, "Subtitles", "", default, default);
            var character = new SceneObject("Grandma");
            st.Talk = character.AddComponent<NextMissionScript>();
            st.Talk.source = character.AddComponent<AudioSource>();
            st.Talk.MissionString = "Почини дедушкину машину в гараже";
            st.Talk.subtitles = st.Subtitles;
            st.Talk.MissionObj = st.Panel;
            st.Talk.MissionText = st.Line;
            // Clip i lasts i + 1 seconds, so a mix-up in order would also show in the timing. The
            // three lists run in parallel and need one entry per clip.
            for (int i = 0; i < clips; i++)
            {
                st.Talk.clip.Add(Clip("line" + i, 1f + i));
                st.Talk.subtitlesString.Add("sub" + i);
                st.Talk.animBools.Add(true);
            }
            var phone = new SceneObject("Phone");
            st.Handset = new SceneObject("Handset", phone.Transform);
            st.Handset.AddComponent<AudioSource>();
            st.Phone = phone.AddComponent<PhoneScript>();
            // The length of the call; the phone test looks at 2.9 s and again at 3.05 s.
            st.Phone.seconds = 3f;
            st.Phone.MissionObj = st.Panel;
            st.Phone.MissionText = st.Line;
            var body = new SceneObject("Body");
            body.AddComponent<Rigidbody>().IsKinematic = true;
            st.Walker = body.AddComponent<WalkingController>();
            st.Eyes = new SceneObject("Eyes", canvas.Transform);
            st.Wake = new SceneObject("Wake").AddComponent<FirstStay>();
            st.Wake.Player = st.Walker;
            st.Wake.EyeCanvas = st.Eyes;
            // The eyes open after 1 s and the controls return 1.5 s later, so about 2.5 s after
            // the start.
            st.Wake.EyeSecond = 1f;
            st.Wake.StaySecond = 1.5f;
            // Turned away on purpose. The wake-up test expects the identity rotation at the end,
            // which would prove nothing if the body already faced ahead.
            body.Transform.Rotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(1f, 0, 0);
        }, dataDir);
        host.Step();
        s = st;
        return host;
    }

    [Fact]
    public void The_wake_up_opens_the_eyes_then_gives_the_controls_back_facing_ahead()
    {
        using var host = Start(out var s, 1);
        Assert.False(s.Walker.Enabled);
        // The checks straddle both moments: eyes still closed at 0.95 s and open at 1.05 s, with
        // the walker still off, then controls back by 2.55 s.
        host.StepSeconds(0.95f);
        Assert.True(s.Eyes.ActiveSelf);
        host.StepSeconds(0.1f);
        Assert.False(s.Eyes.ActiveSelf);
        Assert.False(s.Walker.Enabled);
        host.StepSeconds(1.5f);
        Assert.True(s.Walker.Enabled);
        Assert.Equal(System.Numerics.Quaternion.Identity, s.Walker.Transform.Rotation);
    }

    [Fact]
    public void A_new_game_hides_the_panel_and_the_call_gives_the_first_mission_which_stays_after_a_restart()
    {
        using var scratch = new TempDataDir();
        using (var host = Start(out var s, 1, scratch.Path))
        {
            Assert.False(s.Panel.ActiveSelf);
            // The call is made twice to show that the handset comes back and can be picked up
            // again with the same result.
            for (int pick = 0; pick < 2; pick++)
            {
                StoryUse.PickUpPhone(s.Handset);
                Assert.False(s.Handset.ActiveSelf);
                host.StepSeconds(2.9f);
                // On the first call no mission may be saved before the call ends. On the second
                // the key is left over from the first, so the check is passed over.
                Assert.False(host.Prefs.HasKey(MissionKeys.MissionSave) && pick == 0);
                host.StepSeconds(0.15f);
                Assert.True(s.Handset.ActiveSelf);
                Assert.False(s.Handset.GetComponent<AudioSource>()!.Enabled);
                Assert.True(s.Panel.ActiveSelf);
                Assert.Equal("Зайди в гости к бабушке", host.Prefs.GetString(MissionKeys.MissionString));
                Assert.Equal("Visit grandma", s.Line.Value);
            }
        }
        using (var host = Start(out var s, 1, scratch.Path))
        {
            // Nobody has picked up the phone in this host, so the panel and its text must come
            // from the saved mission.
            Assert.True(s.Panel.ActiveSelf);
            Assert.Equal("Visit grandma", s.Line.Value);
        }
    }

    /// <summary>
    /// A dialogue of a single clip gives no mission; with two or more it is given when the last
    /// clip starts, not when it ends.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    public void A_dialogue_plays_its_clips_in_turn_with_their_subtitles_and_gives_the_mission_when_the_last_starts(int clips, bool gives)
    {
        using var host = Start(out var s, clips);
        StoryUse.Speak(s.Talk.SceneObject);
        // How far into the current clip the test already stands: each check past a clip's end oversteps by 0.05 s.
        float into = 0f;
        for (int i = 0; i < clips; i++)
        {
            Assert.Equal(i, s.Talk.ClipIndex);
            Assert.Equal("sub" + i, s.Subtitles.Value);
            Assert.Same(s.Talk.clip[i], s.Talk.source!.Clip);
            Assert.Equal(gives && i == clips - 1, host.Prefs.HasKey(MissionKeys.MissionString));
            if (i < clips - 1)
            {
                float len = s.Talk.clip[i].Length;
                // Stops 0.05 s before the clip ends, and the next step goes 0.05 s past it. For
                // the 2 s second clip that is 1.9 s and then 0.1 s, because 0.05 s of it had
                // already played.
                host.StepSeconds(len - 0.05f - into);
                Assert.Equal(i, s.Talk.ClipIndex);
                host.StepSeconds(0.1f);
                into = 0.05f;
            }
        }
        Assert.Equal(gives, s.Panel.ActiveSelf);
        if (gives)
        {
            Assert.Equal("Fix grandpa's car in the garage", s.Line.Value);
        }
        // Runs past the end of the last clip, after which the subtitle is cleared and the talk
        // counts as over, whether or not a mission was given.
        host.StepSeconds(s.Talk.clip[clips - 1].Length + 0.1f);
        Assert.Equal("", s.Subtitles.Value);
        Assert.False(s.Talk.Talking);
    }
}
