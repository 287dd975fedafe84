using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The game's sounds, synthesised on first use. Every clip is seeded, so the same call always gives
/// the same samples; clips are immutable data, so one cache serves every run of the game.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Engine speed of <see cref="EngineIdle"/> at pitch 1: pitch = rpm ÷ this.</summary>
    public const float EngineIdleRpm = MachineSounds.IdleFiringHz * 30f;

    public const int FootstepVariants = FootstepSounds.Variants;

    public const int BirdsongVariants = NatureSounds.BirdVariants;

    public const int MurmurVariants = VoiceSounds.Variants;

    private const int MaxCachedLines = 256;

    private static readonly object _gate = new();
    private static readonly Dictionary<string, AudioClip> _clips = new();
    private static readonly Dictionary<(MurmurVoice, string), AudioClip> _lines = new();
    private static readonly Dictionary<string, Func<AudioClip>> _recipes = Recipes();

    /// <summary>Names of every fixed clip (each variant separately), for <see cref="Get"/>.</summary>
    public static IReadOnlyList<string> Names { get; } = _recipes.Keys.ToArray();

    /// <summary>The clip named <paramref name="name"/> (one of <see cref="Names"/>).</summary>
    public static AudioClip Get(string name)
    {
        lock (_gate)
        {
            if (_clips.TryGetValue(name, out var clip))
            {
                return clip;
            }
            if (!_recipes.TryGetValue(name, out var make))
            {
                throw new ArgumentException($"No sound named '{name}'.", nameof(name));
            }
            clip = make();
            _clips[name] = clip;
            return clip;
        }
    }

    /// <summary>A light tick for buttons.</summary>
    public static AudioClip UiClick() => Get("ui_click");

    /// <summary>A part fitted into place.</summary>
    public static AudioClip SoftThunk() => Get("soft_thunk");

    public static AudioClip MetalClank() => Get("metal_clank");

    /// <summary>A seamless two-second idle loop at <see cref="EngineIdleRpm"/>; raise the source's pitch with rpm.</summary>
    public static AudioClip EngineIdle() => Get("engine_idle");

    /// <summary>About a second of the starter cranking.</summary>
    public static AudioClip StarterWhine() => Get("starter_whine");

    /// <summary>A seamless loop of the fuel pump running.</summary>
    public static AudioClip FuelPumpHum() => Get("fuel_pump_hum");

    public static AudioClip BeepShort() => Get("beep_short");

    public static AudioClip BeepLong() => Get("beep_long");

    /// <summary>A step on <paramref name="surface"/>; any variant number works (it wraps), so a step counter can pick it.</summary>
    public static AudioClip Footstep(FootstepSurface surface, int variant = 0) =>
        Get(FootstepName(surface, Wrap(variant, FootstepVariants)));

    /// <summary>A couple of seconds of chirping.</summary>
    public static AudioClip Birdsong(int variant = 0) => Get($"birdsong_{Wrap(variant, BirdsongVariants)}");

    /// <summary>A speech-like murmur of a couple of seconds for a character of the given voice.</summary>
    public static AudioClip Murmur(MurmurVoice voice, int variant = 0) => Get(MurmurName(voice, Wrap(variant, MurmurVariants)));

    /// <summary>A murmur as long as reading <paramref name="line"/> takes; the same line always sounds the same.</summary>
    public static AudioClip MurmurForLine(MurmurVoice voice, string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        lock (_gate)
        {
            if (!_lines.TryGetValue((voice, line), out var clip))
            {
                if (_lines.Count >= MaxCachedLines)
                {
                    _lines.Clear();
                }
                clip = VoiceSounds.ForLine(voice, line);
                _lines[(voice, line)] = clip;
            }
            return clip;
        }
    }

    public static AudioClip DoorOpen() => Get("door_open");

    public static AudioClip DoorClose() => Get("door_close");

    public static AudioClip HammerHit() => Get("hammer_hit");

    /// <summary>A car crashing into something: thump, crunch, clank, rattle.</summary>
    public static AudioClip CarCrash() => Get("car_crash");

    /// <summary>A seamless loop of an angle grinder at work.</summary>
    public static AudioClip GrinderLoop() => Get("grinder_loop");

    /// <summary>Tyres sliding: a looping squeal, louder and higher the harder they slide.</summary>
    public static AudioClip TyreSqueal() => Get("tyre_squeal");

    public static AudioClip CashRegister() => Get("cash_register");

    /// <summary>A seamless loop of an old phone's bell.</summary>
    public static AudioClip PhoneRing() => Get("phone_ring");

    /// <summary>An outboard's pull cord yanked out.</summary>
    public static AudioClip CordPull() => Get("cord_pull");

    /// <summary>Forgets the made clips; later calls build them afresh (identical samples, new objects).</summary>
    public static void ClearCache()
    {
        lock (_gate)
        {
            _clips.Clear();
            _lines.Clear();
        }
    }

    private static Dictionary<string, Func<AudioClip>> Recipes()
    {
        var r = new Dictionary<string, Func<AudioClip>>
        {
            ["ui_click"] = SignalSounds.UiClick,
            ["soft_thunk"] = ImpactSounds.SoftThunk,
            ["metal_clank"] = ImpactSounds.MetalClank,
            ["engine_idle"] = MachineSounds.EngineIdle,
            ["starter_whine"] = MachineSounds.StarterWhine,
            ["fuel_pump_hum"] = MachineSounds.FuelPumpHum,
            ["beep_short"] = () => SignalSounds.Beep("beep_short", 0.12f),
            ["beep_long"] = () => SignalSounds.Beep("beep_long", 0.45f),
            ["door_open"] = ImpactSounds.DoorOpen,
            ["door_close"] = ImpactSounds.DoorClose,
            ["hammer_hit"] = ImpactSounds.HammerHit,
            ["car_crash"] = ImpactSounds.CarCrash,
            ["grinder_loop"] = MachineSounds.GrinderLoop,
            ["tyre_squeal"] = MachineSounds.TyreSqueal,
            ["cash_register"] = SignalSounds.CashRegister,
            ["phone_ring"] = StorySounds.PhoneRing,
            ["cord_pull"] = StorySounds.CordPull,
        };
        foreach (var surface in Enum.GetValues<FootstepSurface>())
        {
            for (int v = 0; v < FootstepVariants; v++)
            {
                int variant = v;
                r[FootstepName(surface, v)] = () => FootstepSounds.Make(surface, variant);
            }
        }
        for (int v = 0; v < BirdsongVariants; v++)
        {
            int variant = v;
            r[$"birdsong_{v}"] = () => NatureSounds.Birdsong(variant);
        }
        foreach (var voice in Enum.GetValues<MurmurVoice>())
        {
            for (int v = 0; v < MurmurVariants; v++)
            {
                int variant = v;
                r[MurmurName(voice, v)] = () => VoiceSounds.Murmur(voice, variant);
            }
        }
        return r;
    }

    private static string FootstepName(FootstepSurface surface, int variant) => $"footstep_{surface.ToString().ToLowerInvariant()}_{variant}";

    private static string MurmurName(MurmurVoice voice, int variant) => $"murmur_{voice.ToString().ToLowerInvariant()}_{variant}";

    private static int Wrap(int variant, int count) => ((variant % count) + count) % count;
}
