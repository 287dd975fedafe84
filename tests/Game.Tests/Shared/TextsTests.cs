/*
 * Checks that one language number, 0 to 9, picks the right text wherever the game shows words. The
 * number indexes the shared prompt words and the ten names a BoolCheck marker carries, and
 * LanguageIndex.Read takes it from the stored preferences. The prompt tests work on static tables
 * and need no scene, while the marker and preference tests run inside a GameHost that is disposed
 * at the end.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Tests.Shared;

public class TextsTests
{
    [Theory]
    [InlineData(0, "Закрыть", "Открыть", "Выключить", "Включить")]
    [InlineData(1, "Fechar", "Aberto", "Desligar", "Ligar")]
    [InlineData(2, "Cerrar", "Abrir", "Desconectar", "Encender")]
    [InlineData(3, "Закрити", "Відкрити", "Вимкнути", "Увімкнути")]
    [InlineData(4, "Close", "Open", "Turn off", "Turn on")]
    [InlineData(5, "قريب", "يفتح", "اطفئه", "شغله")]
    [InlineData(6, "Fermer", "Ouvrir", "Éteindre", "Allumez")]
    [InlineData(7, "Schließen Sie", "Öffnen Sie", "Ausschalten", "Einschalten")]
    [InlineData(8, "Kapat", "Açık", "Kapatmak", "Açmak")]
    [InlineData(9, "Zamknij", "Otwórz", "Wyłączyć", "Włącz")]
    public void Prompt_words_follow_the_language(int lang, string close, string open, string off, string on)
    {
        Assert.Equal(close, PromptWords.DoorClose[lang]);
        Assert.Equal(open, PromptWords.DoorOpen[lang]);
        Assert.Equal(off, PromptWords.LightOff[lang]);
        Assert.Equal(on, PromptWords.LightOn[lang]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    [InlineData(int.MaxValue)]
    public void A_language_outside_the_ten_leaves_the_text_unchanged(int lang)
    {
        // Outside 0 to 9 the indexer yields null instead of throwing, and Choose turns that into
        // the text the caller passed in, so a label keeps its old words.
        Assert.Null(PromptWords.DoorOpen[lang]);
        Assert.Equal("before", PromptWords.DoorOpen.Choose(lang, "before"));
    }

    [Theory]
    [InlineData(0, "ru")]
    [InlineData(1, "br")]
    [InlineData(2, "es")]
    [InlineData(3, "uk")]
    [InlineData(4, "en")]
    [InlineData(5, "ar")]
    [InlineData(6, "fr")]
    [InlineData(7, "de")]
    [InlineData(8, "tr")]
    [InlineData(9, "pl")]
    public void A_marker_names_itself_in_language_order_not_field_order(int lang, string expected)
    {
        using var host = GameHost.Start(_ => { });
        var marker = new SceneObject("Hood_Collider").AddComponent<BoolCheck>();
        // Each field gets its own code, so two swapped entries in Names would show. The fields are
        // filled out of index order: DetailNameEnglish is set third but must come back at index 4.
        marker.DetailName = "ru";
        marker.DetailNameBrasil = "br";
        marker.DetailNameEnglish = "en";
        marker.DetailNameArabian = "ar";
        marker.DetailNameSpanish = "es";
        marker.DetailNameUkranian = "uk";
        marker.DetailNameTurkey = "tr";
        marker.DetailNamePoland = "pl";
        marker.DetailNameGermany = "de";
        marker.DetailNameFrance = "fr";
        Assert.Equal(expected, marker.Names[lang]);
    }

    [Fact]
    public void The_language_is_read_from_LangSave_with_the_callers_default()
    {
        using var host = GameHost.Start(_ => { });
        // LangSave has not been written yet, so the argument 4 comes back; once 7 is stored, the
        // same argument is ignored.
        Assert.Equal(4, LanguageIndex.Read(4));
        PreferencesStore.SetInt("LangSave", 7);
        Assert.Equal(7, LanguageIndex.Read(4));
    }
}
