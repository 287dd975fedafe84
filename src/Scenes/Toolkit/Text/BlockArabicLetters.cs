namespace Wrenchtown.Scenes;

/// <summary>
/// The Arabic letters of the sign words in block pixels, ten rows from two above the cap line, the baseline on
/// row 7: each letter's end shape (alone or last in a word) and, for letters that join the next, the shape that
/// runs on into it along the baseline from its left column.
/// </summary>
internal static class BlockArabicLetters
{
    public const int Rows = 10;
    public const int Baseline = 7;

    // Letter, end shape, joining shape ("" for letters that never join the next). Rows as "row:pattern".
    private static readonly (char Letter, string End, string Join)[] _letters =
    [
        ('ا', "1:#,2:#,3:#,4:#,5:#,6:#,7:#", ""),
        ('آ', "0:.#.#,1:#.#.,2:..#.,3:..#.,4:..#.,5:..#.,6:..#.,7:..#.", ""),
        ('إ', "1:.#,2:.#,3:.#,4:.#,5:.#,6:.#,7:.#,9:##", ""),
        ('ب', "6:#...#,7:#####,9:..#..", "5:..#,6:..#,7:###,9:..#"),
        ('ت', "4:.#.#.,6:#...#,7:#####", "3:#.#,5:..#,6:..#,7:###"),
        ('ة', "2:.#.#,4:.##.,5:#..#,6:#..#,7:.###", ""),
        ('ح', "4:.####,5:...#.,6:..#..,7:.#...,8:.#...,9:..###", "4:.####,5:...#.,6:..#..,7:#####"),
        ('د', "4:.#..,5:..#.,6:...#,7:####", ""),
        ('ر', "5:..#,6:..#,7:..#,8:.#.,9:#..", ""),
        ('ز', "3:.#.,5:..#,6:..#,7:..#,8:.#.,9:#..", ""),
        ('س', "5:....#.#.#,6:#...#.#.#,7:#...#####,8:.###.....", "5:.#.#.#,6:.#.#.#,7:######"),
        ('ص', "4:.....###.,5:....#...#,6:#...#...#,7:#...#####,8:.###.....", "4:..###.,5:.#...#,6:.#...#,7:######"),
        ('ط', "1:.#....,2:.#....,3:.#....,4:.#.##.,5:.##..#,6:.#...#,7:######", "1:.#....,2:.#....,3:.#....,4:.#.##.,5:.##..#,6:.#...#,7:######"),
        ('ق', "2:...#.#,4:...###,5:...#.#,6:#...##,7:#....#,8:.#..#.,9:..##..", "2:.#.#,4:..##,5:.#.#,6:.###,7:####"),
        ('ك', "1:.....#,2:.....#,3:..#..#,4:.#...#,5:..#..#,6:#....#,7:######", "1:#....,2:.##..,3:...##,4:....#,5:....#,6:....#,7:#####"),
        ('ل', "1:...#,2:...#,3:...#,4:...#,5:...#,6:#..#,7:#..#,8:.##.", "1:.#,2:.#,3:.#,4:.#,5:.#,6:.#,7:##"),
        ('م', "5:.##.,6:#..#,7:####,8:#...,9:#...", "5:..##,6:.#.#,7:####"),
        ('ن', "3:..#..,5:#...#,6:#...#,7:#...#,8:.###.", "3:..#,5:..#,6:..#,7:###"),
        ('ه', "4:.##.,5:#..#,6:#..#,7:.###", "5:.##.,6:#..#,7:####,8:#..#,9:.##."),
        ('و', "4:..##,5:.#.#,6:.###,7:...#,8:..#.,9:##..", ""),
        ('ي', "4:....##,5:...#..,6:#...##,7:#....#,8:.####.,9:.#.#..", "5:..#,6:..#,7:###,9:#.#"),
        (' ', "7:...", ""),
    ];

    private static readonly Dictionary<char, (string[] End, string[]? Join)> _shapes = _letters.ToDictionary(
        l => l.Letter, l => (Parse(l.End), l.Join.Length == 0 ? null : Parse(l.Join)));

    public static bool Has(char c) => _shapes.ContainsKey(c);

    /// <summary>True for letters that run on into the next one.</summary>
    public static bool JoinsNext(char c) => _shapes.TryGetValue(c, out var s) && s.Join != null;

    public static string[] Shape(char c, bool joined) => joined && _shapes[c].Join is { } j ? j : _shapes[c].End;

    private static string[] Parse(string rowsText)
    {
        var rows = new string?[Rows];
        foreach (var part in rowsText.Split(','))
        {
            int colon = part.IndexOf(':', StringComparison.Ordinal);
            rows[int.Parse(part[..colon], System.Globalization.CultureInfo.InvariantCulture)] = part[(colon + 1)..];
        }
        int width = rows.Max(r => r?.Length ?? 0);
        return rows.Select(r => (r ?? "").PadRight(width, '.')).ToArray();
    }
}
