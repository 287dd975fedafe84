using Wrenchtown.Engine;

namespace Wrenchtown.Game.Shared;

/// <summary>
/// The game's one source of chance. Every run starts from the same seed so runs replay exactly;
/// tests and the launcher may seed it or hand it another source.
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

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _source.Next(minInclusive, maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public static float Range(float min, float max) => min + ((float)_source.NextDouble() * (max - min));
}
