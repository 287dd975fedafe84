using System.Globalization;

namespace Wrenchtown.Game.Economy;

/// <summary>The lottery's reel alphabets and the strip height that shows each entry.</summary>
public static class PlateReel
{
    /// <summary>Strip height per entry: entry k shows at −265 × k.</summary>
    public const float Step = -265f;

    /// <summary>Latin capitals that look the same in Cyrillic.</summary>
    public static readonly IReadOnlyList<string> Letters = ["A", "B", "E", "K", "M", "H", "O", "P", "C", "T", "Y", "X"];

    /// <summary>Digits are drawn from 0 to 8; 9 never comes up.</summary>
    public const int DigitCount = 9;

    public static float Height(int entry) => Step * entry;

    public static string Digit(int digit) => digit.ToString(CultureInfo.InvariantCulture);
}
