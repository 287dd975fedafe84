/*
 * Lists the words for buildings and track boards, which UiWords.Build adds to the shared
 * dictionary under their English capitals. A WordSign given such a set of texts spells the one for
 * the current language, or the English one if the sign font cannot write it. Longer translations
 * get smaller letters to fit the board.
 */
namespace Wrenchtown.Scenes;

/// <summary>The words painted on the town's buildings and the track's boards, in capitals as a sign shows them.</summary>
internal static class SignWords
{
    /// <summary>
    /// Capitals are stored, not made at run time, since upper-casing depends on the language:
    /// Turkish needs the dotted İ in "FİNİŞ". Keys match by case, so "Garage" would not find
    /// "GARAGE". Where languages share a word, as English, French and German do here, WordSign.Show
    /// sees no change and skips the rebuild.
    /// </summary>
    public static readonly (string, Game.Shared.TenTexts)[] Entries =
    [
        UiWords.T("GARAGE", "ГАРАЖ", "GARAGEM", "GARAJE", "ГАРАЖ", "مرآب", "GARAGE", "GARAGE", "GARAJ", "GARAŻ"),
        UiWords.T("MARKET", "МАГАЗИН", "MERCADO", "MERCADO", "МАГАЗИН", "سوق", "MARCHÉ", "MARKT", "MARKET", "SKLEP"),
        UiWords.T("FUEL", "ТОПЛИВО", "GASOLINA", "GASOLINA", "ПАЛЬНЕ", "وقود", "ESSENCE", "TANKEN", "BENZİN", "PALIWO"),
        UiWords.T("CARS", "АВТОСАЛОН", "CARROS", "COCHES", "АВТОСАЛОН", "سيارات", "VOITURES", "AUTOS", "OTO GALERİ", "SAMOCHODY"),
        UiWords.T("RACE", "ГОНКИ", "CORRIDA", "CARRERAS", "ПЕРЕГОНИ", "سباق", "COURSE", "RENNEN", "YARIŞ", "WYŚCIGI"),
        UiWords.T("FINISH", "ФИНИШ", "CHEGADA", "META", "ФІНІШ", "النهاية", "ARRIVÉE", "ZIEL", "FİNİŞ", "META"),
        UiWords.T("PIT", "БОКСЫ", "BOXES", "BOXES", "БОКСИ", "الصيانة", "STANDS", "BOXEN", "PİT", "BOKSY"),
        UiWords.T("RACE CONTROL", "ДИРЕКЦИЯ ГОНКИ", "DIREÇÃO DE PROVA", "DIRECCIÓN DE CARRERA", "ДИРЕКЦІЯ ГОНКИ", "إدارة السباق", "DIRECTION DE COURSE", "RENNLEITUNG", "YARIŞ KONTROL", "DYREKCJA WYŚCIGU"),
        UiWords.T("MOTOR OIL", "МОТОРНОЕ МАСЛО", "ÓLEO DE MOTOR", "ACEITE DE MOTOR", "МОТОРНА ОЛИВА", "زيت المحرك", "HUILE MOTEUR", "MOTORÖL", "MOTOR YAĞI", "OLEJ SILNIKOWY"),
        UiWords.T("TYRES", "ШИНЫ", "PNEUS", "NEUMÁTICOS", "ШИНИ", "إطارات", "PNEUS", "REIFEN", "LASTİK", "OPONY"),
    ];
}
