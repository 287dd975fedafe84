using System.Runtime.CompilerServices;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Engines, motors and pumps. The loops repeat exactly: every tone has whole cycles over the loop.</summary>
internal static class MachineSounds
{
    /// <summary>Firing rate of the idle loop at pitch 1: about 810 rpm of a four-cylinder.</summary>
    public const int IdleFiringHz = 27;

    private const float Tau = 2f * MathF.PI;

    /// <summary>Two seconds of idle rumble; the car raises the source's pitch with rpm.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip EngineIdle()
    {
        const float seconds = 2f;
        var rng = new SynthRandom(101);
        var buf = Synth.Buffer(seconds);
        int n = buf.Length;
        var sine = new LoopSine(n);
        int firingCycles = (int)(IdleFiringHz * seconds);
        for (int h = 1; h <= 28; h++)
        {
            float f = h * IdleFiringHz;
            // Exhaust body around 140 Hz and a smaller hump near 320 Hz, so small speakers still carry it.
            float body = 1.4f / (1f + MathF.Pow((f - 140f) / 110f, 2));
            float hump = 0.8f / (1f + MathF.Pow((f - 320f) / 90f, 2));
            float amp = (0.15f + body + hump) / MathF.Pow(h, 0.55f) * rng.Range(0.75f, 1.25f);
            sine.Add(buf, h * firingCycles, amp, rng.Range(0f, Tau));
        }
        // A weaker cylinder: half-order components make the idle lope a little.
        for (int h = 1; h <= 9; h += 2)
        {
            sine.Add(buf, h * firingCycles / 2, 0.12f / h, rng.Range(0f, Tau));
        }
        var combustion = Synth.LoopedNoise(n, ref rng, Biquad.BandPass(180f, 0.8f, Synth.Rate), Biquad.LowPass(700f, 0.7f, Synth.Rate));
        var valves = Synth.LoopedNoise(n, ref rng, Biquad.BandPass(1600f, 1.2f, Synth.Rate));
        double pulse = 2 * Math.PI * firingCycles / n;
        for (int i = 0; i < n; i++)
        {
            float c = (float)Math.Cos(pulse * i);
            float f = 0.5f + (0.5f * c);
            float firing = f * f * f;
            float g = c * c;
            float tick = g * g * g;
            buf[i] += (0.9f * combustion[i] * (0.3f + firing)) + (0.12f * valves[i] * tick);
        }
        Synth.Normalize(buf, 1f);
        Synth.SoftClip(buf, 1.6f);
        return Synth.Loop("engine_idle", buf, 0.6f);
    }

    /// <summary>About a second of cranking: the starter's whine dragged down by each compression stroke.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip StarterWhine()
    {
        const float seconds = 1.15f;
        const float compressionHz = 9f;
        var rng = new SynthRandom(102);
        var buf = Synth.Buffer(seconds);
        var gear = Biquad.BandPass(2400f, 1.5f, Synth.Rate);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float load = MathF.Pow(0.5f + (0.5f * MathF.Sin(Tau * compressionHz * t)), 4);
            float spinUp = 1f - MathF.Exp(-t / 0.06f);
            float f = (180f + (240f * spinUp)) * (1f - (0.1f * load));
            phase += Tau * f / Synth.Rate;
            float p = (float)phase;
            float whine = MathF.Sin(p) + (0.45f * MathF.Sin(2 * p)) + (0.2f * MathF.Sin(3 * p)) + (0.08f * MathF.Sin(7 * p));
            float level = 0.65f + (0.35f * (1f - load));
            float env = Math.Min(1f, t / 0.015f) * Math.Min(1f, (seconds - t) / 0.09f);
            buf[i] = env * ((0.55f * whine * level) + (0.18f * gear.Process(rng.Signed())));
        }
        // A dull chug for each compression stroke.
        for (float t = 0.05f; t < seconds - 0.1f; t += 1f / compressionHz)
        {
            Synth.AddPartial(buf, t, 85f, 0.5f, 0.035f, 0.006f);
        }
        return Synth.OneOff("starter_whine", buf, 0.6f);
    }

    /// <summary>A one-second loop of the fuel pump: motor hum, a faint whine and flowing fuel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip FuelPumpHum()
    {
        var rng = new SynthRandom(103);
        var buf = Synth.Buffer(1f);
        int n = buf.Length;
        var sine = new LoopSine(n);
        sine.Add(buf, 100, 1f);
        sine.Add(buf, 200, 0.45f, 0.7f);
        sine.Add(buf, 300, 0.2f, 1.9f);
        sine.Add(buf, 400, 0.1f, 0.3f);
        var flow = Synth.LoopedNoise(n, ref rng, Biquad.LowPass(650f, 0.7f, Synth.Rate));
        double wobble = 2 * Math.PI * 5 / n;
        double whine = 2 * Math.PI * 1180 / n;
        for (int i = 0; i < n; i++)
        {
            float am = 1f + (0.3f * (float)Math.Sin(wobble * i));
            buf[i] += (1.4f * flow[i]) + (0.06f * am * (float)Math.Sin(whine * i));
        }
        return Synth.Loop("fuel_pump_hum", buf, 0.45f);
    }

    /// <summary>A one-second loop of an angle grinder on steel: motor whine and a rough, softened hiss.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip GrinderLoop()
    {
        var rng = new SynthRandom(104);
        var buf = Synth.Buffer(1f);
        int n = buf.Length;
        var sine = new LoopSine(n);
        sine.Add(buf, 170, 0.5f);
        sine.Add(buf, 340, 0.35f, 1.1f);
        sine.Add(buf, 510, 0.2f, 2.3f);
        sine.Add(buf, 2720, 0.05f, 0.4f);
        var grind = Synth.LoopedNoise(n, ref rng, Biquad.BandPass(2800f, 0.8f, Synth.Rate), Biquad.LowPass(5500f, 0.7f, Synth.Rate));
        double a = 2 * Math.PI / n;
        for (int i = 0; i < n; i++)
        {
            float rough = 0.65f + (0.2f * (float)Math.Sin(a * 7 * i)) + (0.1f * (float)Math.Sin((a * 11 * i) + 1)) + (0.05f * (float)Math.Sin((a * 23 * i) + 2));
            buf[i] += 2.2f * rough * grind[i];
        }
        return Synth.Loop("grinder_loop", buf, 0.55f);
    }

    /// <summary>Tyres sliding on tarmac: a high, wavering squeal over a hiss; loops.</summary>
    public static AudioClip TyreSqueal()
    {
        var rng = new SynthRandom(105);
        var buf = Synth.Buffer(1f);
        int n = buf.Length;
        var sine = new LoopSine(n);
        sine.Add(buf, 960, 0.45f);
        sine.Add(buf, 1440, 0.2f, 0.7f);
        var squeal = Synth.LoopedNoise(n, ref rng, Biquad.BandPass(1150f, 6f, Synth.Rate));
        var hiss = Synth.LoopedNoise(n, ref rng, Biquad.BandPass(3200f, 0.9f, Synth.Rate));
        double a = 2 * Math.PI / n;
        for (int i = 0; i < n; i++)
        {
            float waver = 0.75f + (0.15f * (float)Math.Sin(a * 9 * i)) + (0.1f * (float)Math.Sin((a * 17 * i) + 1));
            buf[i] = (buf[i] * waver) + (3f * waver * squeal[i]) + (0.6f * hiss[i]);
        }
        return Synth.Loop("tyre_squeal", buf, 0.6f);
    }
}
