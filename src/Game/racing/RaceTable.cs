namespace Wrenchtown.Game.Racing;

/// <summary>What a format and a difficulty code mean: racers, opponents' engine torque, the difficulty's name.</summary>
public static class RaceTable
{
    public const int Easy = 1;
    public const int Medium = 2;
    public const int Hard = 3;
    public const int Extreme = 4;

    /// <summary>The names are shown in Russian whatever the language.</summary>
    private static readonly string[] _names = ["Легкий", "Средний", "Сложный", "Экстримальный"];

    private static readonly float[][] _torques =
    [
        [180f, 250f, 300f, 500f],
        [210f, 270f, 320f, 520f],
        [230f, 280f, 330f, 530f],
    ];

    public static bool IsFormat(int format) => format is >= 1 and <= 3;

    public static bool IsDifficulty(int difficulty) => difficulty is >= Easy and <= Extreme;

    /// <summary>Racers including the player: 2, 4 or 5 for format 1, 2 or 3; 0 for an unknown format.</summary>
    public static int Racers(int format) => format switch
    {
        1 => 2,
        2 => 4,
        3 => 5,
        _ => 0,
    };

    /// <summary>The opponents' engine torque for the format and difficulty, or 0 outside the table.</summary>
    public static float Torque(int format, int difficulty) =>
        IsFormat(format) && IsDifficulty(difficulty) ? _torques[format - 1][difficulty - 1] : 0f;

    /// <summary>The difficulty's name, or empty outside 1..4.</summary>
    public static string Name(int difficulty) => IsDifficulty(difficulty) ? _names[difficulty - 1] : "";
}
