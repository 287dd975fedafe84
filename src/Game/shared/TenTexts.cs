namespace Wrenchtown.Game.Shared;

/// <summary>One text per language, in <see cref="LanguageIndex"/> order.</summary>
public readonly record struct TenTexts(
    string Russian,
    string Brasil,
    string Spanish,
    string Ukrainian,
    string English,
    string Arabic,
    string French,
    string German,
    string Turkish,
    string Polish)
{
    /// <summary>The text of <paramref name="language"/>, or null outside 0..9.</summary>
    public string? this[int language] => language switch
    {
        LanguageIndex.Russian => Russian,
        LanguageIndex.Brasil => Brasil,
        LanguageIndex.Spanish => Spanish,
        LanguageIndex.Ukrainian => Ukrainian,
        LanguageIndex.English => English,
        LanguageIndex.Arabic => Arabic,
        LanguageIndex.French => French,
        LanguageIndex.German => German,
        LanguageIndex.Turkish => Turkish,
        LanguageIndex.Polish => Polish,
        _ => null,
    };

    /// <summary>The text of <paramref name="language"/>; an unknown language leaves <paramref name="current"/> as it is.</summary>
    public string Choose(int language, string current) => this[language] ?? current;
}
