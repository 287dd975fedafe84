/*
 * Checks the sound library's clips by their samples, without playing them: loudness, quiet ends,
 * seamless loops, repeatable building and differences between variants. Clips are cached by the
 * library, so tests of repeatability clear the cache between two requests; otherwise they would
 * compare a clip with itself. That cache is shared, but xUnit runs the tests of one class one
 * after another.
 */
using Wrenchtown.Engine;
using Wrenchtown.Scenes;

namespace Wrenchtown.Scenes.Tests.Sound;

public class SoundLibraryTests
{
    /// <summary>
    /// Listed by hand: a new loop gets the seam test only once its name is added here, while the
    /// tests on AllNames pick it up from the library.
    /// </summary>
    private static readonly string[] _loops = { "engine_idle", "fuel_pump_hum", "grinder_loop" };

    public static TheoryData<string> AllNames => new(SoundLibrary.Names);

    public static TheoryData<string> LoopNames => new(_loops);

    /// <summary>
    /// Root mean square, a measure of average loudness: samples 0.3 and -0.3 give 0.3, though their
    /// plain mean is 0. An empty span gives NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
        {
            sum += x * x;
        }
        return (float)Math.Sqrt(sum / s.Length);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_and_kept_below_full_scale(string name)
    {
        var clip = SoundLibrary.Get(name);
        var s = clip.Samples;
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.03f, 6f);
        float peak = 0f;
        foreach (float x in s)
        {
            Assert.False(float.IsNaN(x));
            peak = Math.Max(peak, Math.Abs(x));
        }
        // The lower bound catches a clip that is nearly silent, and the upper one keeps headroom
        // below 1.
        Assert.InRange(peak, 0.2f, 0.9f);
        Assert.InRange(Rms(s), 0.02f, 0.4f);
        // Starting or cutting a clip clicks unless its ends are near silence (loops start at their quietest point).
        Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.01f, $"ends {s[0]}, {s[^1]}");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void A_loop_joins_its_end_to_its_start_without_a_click(string name)
    {
        var s = SoundLibrary.Get(name).Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++)
        {
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        }
        Array.Sort(steps);
        // The steps are sorted upwards, so with 1000 of them index 990 is taken and only nine lie
        // above it. Judging the seam by the clip's own steps lets a noisy loop have a larger jump
        // than a smooth one.
        float typicalLargeStep = steps[(int)(steps.Length * 0.99)];
        float seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= typicalLargeStep, $"seam {seam} against the clip's own 99th-percentile step {typicalLargeStep}");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void A_clip_built_again_has_the_same_samples(string name)
    {
        var first = SoundLibrary.Get(name);
        Assert.Same(first, SoundLibrary.Get(name));
        SoundLibrary.ClearCache();
        var again = SoundLibrary.Get(name);
        // Proves that the cache was really emptied, so the sample comparison below is between two
        // separate builds.
        Assert.NotSame(first, again);
        Assert.True(first.Samples.SequenceEqual(again.Samples));
    }

    [Fact]
    public void Variants_and_voices_sound_different()
    {
        var clips = new List<AudioClip>();
        foreach (var surface in Enum.GetValues<FootstepSurface>())
        {
            for (int v = 0; v < SoundLibrary.FootstepVariants; v++)
            {
                clips.Add(SoundLibrary.Footstep(surface, v));
            }
        }
        foreach (var voice in Enum.GetValues<MurmurVoice>())
        {
            clips.Add(SoundLibrary.Murmur(voice));
        }
        for (int a = 0; a < clips.Count; a++)
        {
            // Starting after a compares each pair once and no clip with itself: four clips make
            // six comparisons.
            for (int b = a + 1; b < clips.Count; b++)
            {
                Assert.False(clips[a].Samples.SequenceEqual(clips[b].Samples), $"{clips[a].Name} = {clips[b].Name}");
            }
        }
        // Variant numbers wrap round: going on by the number of variants returns the same cached
        // clip.
        Assert.Same(SoundLibrary.Footstep(FootstepSurface.Grass, 1), SoundLibrary.Footstep(FootstepSurface.Grass, 1 + SoundLibrary.FootstepVariants));
    }

    [Fact]
    public void A_spoken_line_gets_a_murmur_as_long_as_reading_it_and_the_same_each_time()
    {
        const string shortLine = "Hi.";
        const string longLine = "The starter turns but the engine will not catch; check the fuel pump first.";
        var a = SoundLibrary.MurmurForLine(MurmurVoice.Warm, longLine);
        SoundLibrary.ClearCache();
        var b = SoundLibrary.MurmurForLine(MurmurVoice.Warm, longLine);
        Assert.True(a.Samples.SequenceEqual(b.Samples));
        Assert.True(SoundLibrary.MurmurForLine(MurmurVoice.Warm, shortLine).Length < a.Length);
        Assert.False(SoundLibrary.MurmurForLine(MurmurVoice.Deep, longLine).Samples.SequenceEqual(a.Samples));
        Assert.InRange(Rms(a.Samples), 0.02f, 0.4f);
    }
}
