/*
 * Holds translations for four line-up labels, each row giving the English text first and then nine
 * languages in one fixed order. The first row takes its English from LineUpEntry.Label, the
 * constant the menu button also shows, so the two cannot drift apart.
 */
namespace Wrenchtown.Scenes;

/// <summary>The words of the line-up, its menu entry, and the walker's zoom.</summary>
internal static class LineUpWords
{
    public static readonly (string, Game.Shared.TenTexts)[] Entries =
    [
        UiWords.T(LineUpEntry.Label, "Автомобили в ряд", "Fila de carros", "Fila de coches", "Автомобілі в ряд", "صف السيارات", "Rangée de voitures", "Autoreihe", "Araba dizisi", "Rząd samochodów"),
        UiWords.T("Fuel", "Топливо", "Combustível", "Combustible", "Пальне", "الوقود", "Carburant", "Kraftstoff", "Yakıt", "Paliwo"),
        UiWords.T("Zoom in", "Приблизить", "Aproximar", "Acercar", "Наблизити", "تكبير", "Zoomer", "Heranzoomen", "Yakınlaştır", "Przybliż"),
        UiWords.T("Zoom out", "Отдалить", "Afastar", "Alejar", "Віддалити", "تصغير", "Dézoomer", "Herauszoomen", "Uzaklaştır", "Oddal"),
    ];
}
