/*
 * Synthesises two hiss clips on first request and keeps them, so later calls return the same
 * AudioClip. Hiss layers two seeded noise bursts, then fades and levels the buffer. The callback
 * registered with Statics clears both fields, after which the next call builds its clip again.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The air suspension's hiss: a burst of bright noise, falling for lowering and a shorter rising one for raising.</summary>
public static class AirSounds
{
    private static AudioClip? _down;
    private static AudioClip? _up;

    static AirSounds() => Statics.Register(() => (_down, _up) = (null, null));

    public static AudioClip Down() => _down ??= Hiss("air_down", 0.9f, 0.35f, 11);

    public static AudioClip Up() => _up ??= Hiss("air_up", 0.6f, 0.2f, 23);

    private static AudioClip Hiss(string name, float seconds, float tau, ulong seed)
    {
        var buf = Synth.Buffer(seconds);
        var rng = new SynthRandom(seed);
        Synth.AddNoiseBurst(buf, ref rng, 0f, 0.6f, 0.02f, tau, Biquad.BandPass(3200f, 0.7f, Synth.Rate));
        // Half the decay time lets the top end die first: 0.175 against 0.35 for Down.
        Synth.AddNoiseBurst(buf, ref rng, 0f, 0.25f, 0.01f, tau * 0.5f, Biquad.HighPass(6000f, 0.7f, Synth.Rate));
        Synth.FadeEnds(buf);
        Synth.Normalize(buf, 0.5f);
        return AudioClip.Create(name, buf, Synth.Rate);
    }
}
