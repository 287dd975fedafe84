/*
 * Checks AudioSource playback against game time, using silent clips and no listening. Start
 * creates a host with one source, which begins playing by itself when it has a clip; tests then
 * step the host and read IsPlaying, Time and the voices. A source has one main voice, for its
 * clip, and a separate list of one-shot voices, and IsPlaying is true while either kind is
 * sounding. Timings are compared with a margin of one frame because voices end only on a step.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds, so 0.5 s is 500
    /// samples.
    /// </summary>
    private static AudioClip Silence(float seconds, string name = "clip") =>
        AudioClip.Create(name, new float[(int)MathF.Round(seconds * 1000)], 1000);

    private static GameHost Start(out AudioSource source, AudioClip? clip = null, bool loop = false, float pitch = 1f)
    {
        AudioSource? made = null;
        var host = GameHost.Start(_ =>
        {
            var o = new SceneObject("Audio Source");
            made = new AudioSource { Clip = clip, Loop = loop, Pitch = pitch };
            o.AddComponent(made);
        });
        source = made!;
        return host;
    }

    /// <summary>
    /// The limit keeps a source that never ends from hanging the test run. 2000 frames are about 33
    /// s, enough for the slowest row below, which needs 20 s.
    /// </summary>
    private static int FramesUntilSilent(GameHost host, AudioSource source, int max = 2000)
    {
        int frames = 0;
        while (source.IsPlaying && frames < max)
        {
            host.Step();
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(2f, 4f, 0.5f)]
    [InlineData(1f, 10f, 0.25f)] // pitch is clamped to 4
    [InlineData(1f, 0f, 20f)]    // and to 0.05 at the bottom
    public void A_source_plays_for_its_length_over_pitch_of_game_time(float length, float pitch, float expected)
    {
        using var host = Start(out var source, Silence(length), pitch: pitch);
        Assert.True(source.IsPlaying);
        // The count is rounded up to whole frames, so the result may exceed length over pitch by
        // up to one frame. A pitch of 10 becomes 4 and lasts 0.25 s; a pitch of 0 becomes 0.05 and
        // lasts 20 s.
        float elapsed = FramesUntilSilent(host, source) * Frame;
        Assert.InRange(elapsed, expected - 1e-3f, expected + Frame + 1e-3f);
        Assert.Equal(0f, source.Time);
        Assert.Null(source.MainVoice);
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_wraps_its_time()
    {
        using var host = Start(out var source, Silence(1f), loop: true);
        // 3.5 s of a one-second clip are three full loops and half of the fourth, so Time must
        // wrap to about 0.5.
        host.StepSeconds(3.5f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.45f, 0.55f);
        Assert.Equal(3, source.MainVoice!.Loops);
    }

    [Fact]
    public void One_shots_overlap_and_each_ends_at_its_own_time()
    {
        using var host = Start(out var source);
        Assert.False(source.IsPlaying);
        source.PlayOneShot(Silence(1f, "a"));
        host.StepSeconds(0.5f);
        source.PlayOneShot(Silence(1f, "b"), 0.5f);
        Assert.Equal(new[] { "a", "b" }, source.OneShots.Select(v => v.Clip.Name));

        // Clip a runs from 0 to 1 s and b from 0.5 to 1.5 s. At 1.1 s only b is left, and at 1.6 s
        // neither.
        host.StepSeconds(0.6f);
        Assert.Equal(new[] { "b" }, source.OneShots.Select(v => v.Clip.Name));
        Assert.True(source.IsPlaying);

        host.StepSeconds(0.5f);
        Assert.Empty(source.OneShots);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_ends_the_main_voice_and_the_one_shots()
    {
        using var host = Start(out var source, Silence(1f), loop: true);
        source.PlayOneShot(Silence(2f));
        host.StepSeconds(0.3f);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(source.OneShots);
        Assert.Equal(0f, source.Time);
        host.StepSeconds(0.5f);
        Assert.False(source.IsPlaying);
        // A stopped source must also leave the audio system's list, not just report silence.
        Assert.Empty(AudioSystem.Current.Sources);
    }

    [Fact]
    public void Pause_holds_the_position_and_play_resumes_it()
    {
        using var host = Start(out var source, Silence(1f));
        host.StepSeconds(0.3f);
        source.Pause();
        float held = source.Time;
        host.StepSeconds(1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(held, source.Time);

        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(held, source.Time);
        // About 0.3 s were played before the pause, so about 0.7 s must remain; the second spent
        // paused must not count.
        float rest = FramesUntilSilent(host, source) * Frame;
        Assert.InRange(held + rest, 1f - 1e-3f, 1f + Frame + 1e-3f);
    }

    [Fact]
    public void Deactivating_stops_the_source_and_reactivating_plays_it_from_the_start()
    {
        using var host = Start(out var source, Silence(1f));
        host.StepSeconds(0.5f);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on an inactive object must do nothing. Activating the object then starts the clip
        // at 0, not at the 0.5 s reached earlier.
        source.Play();
        Assert.False(source.IsPlaying);

        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Playback_follows_scaled_game_time()
    {
        using var host = Start(out var source, Silence(1f));
        // With the scale at 0 the steps still run but no game time passes, so the voice neither
        // advances nor ends.
        Time.TimeScale = 0f;
        host.StepSeconds(2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_clip_played_at_a_point_cleans_up_its_object()
    {
        using var host = Start(out _);
        var s = AudioSource.PlayClipAtPoint(Silence(0.5f), new Vector3(3, 0, 0));
        Assert.True(s!.IsPlaying);
        Assert.Equal(1f, s.SpatialBlend);
        // The extra 0.2 s leaves room for the temporary object to be destroyed after its
        // half-second clip has ended.
        host.StepSeconds(0.7f);
        Assert.True(s.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_master_volume_scales_the_output_and_starts_fresh_each_run()
    {
        using var host = Start(out var source, Silence(1f));
        source.Volume = 0.8f;
        AudioSettings.MasterVolume = 0.25f;
        source.PlayOneShot(Silence(1f), 0.5f);
        // Source volume, one-shot volume and master volume multiply: 0.8 × 0.5 × 0.25 = 0.1.
        Assert.Equal(0.8f * 0.5f * 0.25f, source.OutputVolume(source.OneShots[0]), 5);
        source.Mute = true;
        Assert.Equal(0f, source.OutputVolume(source.OneShots[0]));

        // The variable still holds the first run's component, which must not carry over into the
        // new run's audio system.
        host.Restart();
        Assert.Equal(1f, AudioSettings.MasterVolume);
        Assert.DoesNotContain(source, AudioSystem.Current.Sources);
    }
}
