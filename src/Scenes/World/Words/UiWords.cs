using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>The game's on-screen words in every language, looked up by their English text.</summary>
public static class UiWords
{
    private static readonly Dictionary<string, TenTexts> _all = Build();

    public static IReadOnlyDictionary<string, TenTexts> All => _all;

    /// <summary>The ten texts of <paramref name="english"/>, when the game has them.</summary>
    public static bool TryGet(string english, out TenTexts texts) => _all.TryGetValue(english, out texts);

    /// <summary>The ten texts of a word the game certainly has.</summary>
    public static TenTexts Of(string english) => _all[english];

    /// <summary>The word in <paramref name="language"/> (English outside 0..9).</summary>
    public static string In(string english, int language) => _all.TryGetValue(english, out var t) ? t[language] ?? english : english;

    /// <summary>An entry in reading order: English first, then Russian, Portuguese, Spanish, Ukrainian, Arabic, French, German, Turkish, Polish.</summary>
    internal static (string, TenTexts) T(string en, string ru, string pt, string es, string uk, string ar, string fr, string de, string tr, string pl) =>
        (en, new TenTexts(ru, pt, es, uk, en, ar, fr, de, tr, pl));

    private static Dictionary<string, TenTexts> Build()
    {
        var d = new Dictionary<string, TenTexts>(StringComparer.Ordinal);
        foreach (var (en, texts) in MenuWords.Entries.Concat(TownWords.Entries).Concat(SignWords.Entries).Concat(SettingsWords.Entries).Concat(LineUpWords.Entries).Concat(ControlsWords.Entries))
        {
            d[en] = texts;
        }
        return d;
    }
}
