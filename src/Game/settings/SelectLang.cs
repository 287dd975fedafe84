using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Settings;

/// <summary>A localized label: ten texts, one per language, and the one for the stored language shown.</summary>
public sealed class SelectLang : Behaviour
{
    public string DetailName = "";
    public string DetailNameBrasil = "";
    public string DetailNameSpanish = "";
    public string DetailNameUkranian = "";
    public string DetailNameEnglish = "";
    public string DetailNameArabian = "";
    public string DetailNameFrance = "";
    public string DetailNameGermany = "";
    public string DetailNameTurkey = "";
    public string DetailNamePoland = "";

    /// <summary>The language shown; its scene value stands when no language is stored.</summary>
    public int LangInt;

    /// <summary>Drawn by the rich text renderer rather than as plain text.</summary>
    public bool TMpro;

    public TenTexts Texts
    {
        get => new(DetailName, DetailNameBrasil, DetailNameSpanish, DetailNameUkranian, DetailNameEnglish,
            DetailNameArabian, DetailNameFrance, DetailNameGermany, DetailNameTurkey, DetailNamePoland);
        set => (DetailName, DetailNameBrasil, DetailNameSpanish, DetailNameUkranian, DetailNameEnglish,
            DetailNameArabian, DetailNameFrance, DetailNameGermany, DetailNameTurkey, DetailNamePoland) =
            (value.Russian, value.Brasil, value.Spanish, value.Ukrainian, value.English,
            value.Arabic, value.French, value.German, value.Turkish, value.Polish);
    }

    public override void Start() => change();

    /// <summary>Shows the text of the stored language.</summary>
    public void change()
    {
        LangInt = LanguageIndex.Read(LangInt);
        if (!LanguageIndex.IsValid(LangInt) || GetComponent<Text>() is not { } label)
        {
            return;
        }
        label.Rich = TMpro;
        label.Value = Texts[LangInt] ?? label.Value;
    }
}
