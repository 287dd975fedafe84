using Wrenchtown.Engine;

namespace Wrenchtown.Game.Shared;

/// <summary>
/// The game's one source of chance. Every run starts from the same seed so tests and scripted runs replay
/// exactly; the launcher seeds a player's own game from the device's date so each new game draws its own
/// plates and offers.
/// </summary>
public static class GameRandom
{
    public const int DefaultSeed = 1970;

    private static Random _source = new(DefaultSeed);

    static GameRandom()
    {
        Statics.Register(() => _source = new Random(DefaultSeed));
    }

    public static void Seed(int seed) => _source = new Random(seed);

    public static void Use(Random source) => _source = source;

    /// <summary>Seeds from <paramref name="date"/> (the device's clock): a different draw for every moment a game starts.</summary>
    public static void SeedFromDate(DateTime date) => Seed(DateSeed(date));

    /// <summary>The seed for <paramref name="date"/>: every tick counts, folded into 32 bits.</summary>
    public static int DateSeed(DateTime date)
    {
        long ticks = date.Ticks;
        return unchecked((int)ticks ^ (int)(ticks >> 32));
    }

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _source.Next(minInclusive, maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public static float Range(float min, float max) => min + ((float)_source.NextDouble() * (max - min));
}
