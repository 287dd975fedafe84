/*
 * Holds the prompt words in ten languages, in the same order in every entry: Russian, Portuguese,
 * Spanish, Ukrainian, English, Arabic, French, German, Turkish, Polish. LookAtLabel chooses one by
 * the player's language number, so reordering an entry would show the wrong language.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

/// <summary>The fixed words of the door and light prompt.</summary>
public static class PromptWords
{
    /// <summary>
    /// Names the action offered, not the present state: LookAtLabel shows it while the door's
    /// checker is true.
    /// </summary>
    public static readonly TenTexts DoorClose = new(
        "Закрыть", "Fechar", "Cerrar", "Закрити", "Close", "قريب", "Fermer", "Schließen Sie", "Kapat", "Zamknij");

    public static readonly TenTexts DoorOpen = new(
        "Открыть", "Aberto", "Abrir", "Відкрити", "Open", "يفتح", "Ouvrir", "Öffnen Sie", "Açık", "Otwórz");

    public static readonly TenTexts LightOff = new(
        "Выключить", "Desligar", "Desconectar", "Вимкнути", "Turn off", "اطفئه", "Éteindre", "Ausschalten", "Kapatmak", "Wyłączyć");

    public static readonly TenTexts LightOn = new(
        "Включить", "Ligar", "Encender", "Увімкнути", "Turn on", "شغله", "Allumez", "Einschalten", "Açmak", "Włącz");
}
