/*
 * Holds the driving screen's labels as fixed TenTexts values, which the wiring code attaches to
 * buttons through LocalLabel. The texts are told apart only by position, so each entry must keep
 * the same language order as the others.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>The driving screen's own texts in the ten languages.</summary>
public static class DrivingWords
{
    /// <summary>
    /// The order is Russian, Portuguese, Spanish, Ukrainian, English, Arabic, French, German,
    /// Turkish, Polish. A swapped pair would still compile and would show the wrong language.
    /// </summary>
    public static readonly TenTexts Hazard = new("Аварийка", "Alerta", "Emergencia", "Аварійка", "Hazard", "تحذير", "Détresse", "Warnblinker", "Dörtlü", "Awaryjne");
    public static readonly TenTexts Wipers = new("Дворники", "Limpador", "Limpiar", "Двірники", "Wipers", "المساحات", "Essuie-glace", "Wischer", "Silecek", "Wycieraczki");
    public static readonly TenTexts Washer = new("Омыватель", "Esguicho", "Lavar", "Омивач", "Washer", "الغسالة", "Lave-glace", "Waschanlage", "Su fışkırt", "Spryskiwacz");
    public static readonly TenTexts WindowUp = new("Стекло вверх", "Vidro sobe", "Subir cristal", "Скло вгору", "Window up", "رفع النافذة", "Monter la vitre", "Fenster hoch", "Cam yukarı", "Szyba w górę");
    public static readonly TenTexts WindowDown = new("Стекло вниз", "Vidro desce", "Bajar cristal", "Скло вниз", "Window down", "خفض النافذة", "Baisser la vitre", "Fenster runter", "Cam aşağı", "Szyba w dół");
    public static readonly TenTexts Launch = new("Старт", "Arrancada", "Salida", "Старт", "Launch", "انطلاق", "Départ", "Start", "Kalkış", "Start");
    public static readonly TenTexts Photo = new("Фоторежим", "Modo foto", "Modo foto", "Фоторежим", "Photo mode", "وضع التصوير", "Mode photo", "Fotomodus", "Fotoğraf modu", "Tryb zdjęć");
    /// <summary>
    /// Labels the button that leaves photo mode.
    /// </summary>
    public static readonly TenTexts Back = new("Назад", "Voltar", "Volver", "Назад", "Back", "رجوع", "Retour", "Zurück", "Geri", "Wróć");
    public static readonly TenTexts Gear = new("Передача", "Marcha", "Marcha", "Передача", "Gear", "الغيار", "Rapport", "Gang", "Vites", "Bieg");
    /// <summary>
    /// Arrows, SteeringWheel and Tilt name the three steering schemes on the touch screen's top
    /// row. The steering buttons themselves carry arrow signs instead of words.
    /// </summary>
    public static readonly TenTexts Arrows = new("Стрелки", "Setas", "Flechas", "Стрілки", "Arrows", "أسهم", "Flèches", "Pfeile", "Oklar", "Strzałki");
    public static readonly TenTexts SteeringWheel = new("Руль", "Volante", "Volante", "Кермо", "Wheel", "مقود", "Volant", "Lenkrad", "Direksiyon", "Kierownica");
    public static readonly TenTexts Tilt = new("Наклон", "Inclinação", "Inclinación", "Нахил", "Tilt", "إمالة", "Inclinaison", "Neigen", "Eğim", "Przechył");
    public static readonly TenTexts Gas = new("Газ", "Acelerar", "Acelerar", "Газ", "Gas", "تسريع", "Gaz", "Gas", "Gaz", "Gaz");
    public static readonly TenTexts Brake = new("Тормоз", "Freio", "Freno", "Гальмо", "Brake", "فرامل", "Frein", "Bremse", "Fren", "Hamulec");
    /// <summary>
    /// The bracketed N and M are plain text, not read from any key binding. If either key changes,
    /// all ten strings have to be edited with it.
    /// </summary>
    public static readonly TenTexts TouchHint = new("[N] сенсорное управление  [M] убрать", "[N] controles de toque  [M] ocultar", "[N] controles táctiles  [M] ocultar", "[N] сенсорне керування  [M] сховати", "[N] touch controls  [M] hide", "[N] أزرار اللمس  [M] إخفاء", "[N] commandes tactiles  [M] masquer", "[N] Touch-Steuerung  [M] ausblenden", "[N] dokunmatik kontroller  [M] gizle", "[N] sterowanie dotykowe  [M] ukryj");
}
