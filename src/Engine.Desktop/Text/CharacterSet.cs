namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// The characters the game's ten languages need: Latin-1 and Latin Extended-A (Polish, Turkish and
/// the western languages), Cyrillic (Russian, Ukrainian), Arabic with its presentation forms, the Latin
/// ligatures the shaper may choose (fi, ffi), general punctuation, currency signs and arrows. The atlas loads only the ones the font has.
/// </summary>
public static class CharacterSet
{
    private static readonly (int First, int Last)[] _ranges =
    [
        (0x0020, 0x007E),
        (0x00A0, 0x017F),
        (0x0400, 0x04FF),
        (0x0600, 0x06FF),
        (0x2010, 0x2027),
        (0x2030, 0x203A),
        (0x20A0, 0x20BF),
        (0x2116, 0x2116),
        (0x2122, 0x2122),
        (0x2190, 0x2193),
        (0x2212, 0x2212),
        (0xFB00, 0xFB06),
        (0xFB50, 0xFDFF),
        (0xFE70, 0xFEFF),
    ];

    /// <summary>Every codepoint of the ranges, in order (basic forms before presentation forms).</summary>
    public static IEnumerable<int> Candidates()
    {
        foreach (var (first, last) in _ranges)
        {
            for (int cp = first; cp <= last; cp++)
            {
                yield return cp;
            }
        }
    }
}
