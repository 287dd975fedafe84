namespace Wrenchtown.Game.Racing;

/// <summary>The keys the race menu hands to the race scene.</summary>
public static class RaceKeys
{
    public const string RacingMode = "RacingMode";
    public const string RacingDifficult = "RacingDifficult";

    /// <summary>Places paid at most: five racers.</summary>
    public const int Places = 5;

    private static readonly string[] _difficultyWords = ["Easy", "Medium", "Hard", "Extreme"];

    /// <summary>The prize key of <paramref name="difficulty"/> (1..4) for <paramref name="place"/> (1..5), such as "EasySt3Price".</summary>
    public static string Prize(int difficulty, int place)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(difficulty, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(difficulty, 4);
        ArgumentOutOfRangeException.ThrowIfLessThan(place, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(place, Places);
        return _difficultyWords[difficulty - 1] + "St" + place + "Price";
    }
}
