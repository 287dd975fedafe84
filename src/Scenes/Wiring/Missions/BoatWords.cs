/*
 * Holds the prompts for the boat's pull cord and for leaving the boat. Each TenTexts takes its
 * strings by position: Russian, Portuguese, Spanish, Ukrainian, English, Arabic, French, German,
 * Turkish, Polish. Two swapped strings still compile and simply show in the wrong language.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>The boat's pull start and driving, in the ten languages.</summary>
public static class BoatWords
{
    public static readonly TenTexts TakeCord = new("Взять шнур", "Pegar o cordão", "Tomar la cuerda", "Взяти шнур", "Take the cord", "أمسك الحبل", "Prendre le lanceur", "Seil nehmen", "İpi tut", "Chwyć linkę");
    public static readonly TenTexts LetGo = new("Отпустить", "Soltar", "Soltar", "Відпустити", "Let go", "اترك", "Lâcher", "Loslassen", "Bırak", "Puść");
    /// <summary>
    /// Names the same inputs that CordPull reads: mouse down, right stick down and its YankKey,
    /// which defaults to Y. The key is written into every translation, so changing YankKey means
    /// editing all ten strings.
    /// </summary>
    public static readonly TenTexts PullHint = new(
        "Дёрни: мышь резко вниз, [Y] или правый стик вниз", "Puxe: mouse para baixo com força, [Y] ou analógico direito para baixo",
        "Tira: ratón hacia abajo de golpe, [Y] o stick derecho abajo", "Смикни: мишу різко вниз, [Y] або правий стік вниз",
        "Pull: flick the mouse down, [Y] or right stick down", "اسحب: حرّك الفأرة لأسفل بسرعة أو [Y] أو العصا اليمنى لأسفل",
        "Tire : souris d'un coup vers le bas, [Y] ou stick droit vers le bas", "Ziehen: Maus ruckartig nach unten, [Y] oder rechten Stick nach unten",
        "Çek: fareyi hızla aşağı, [Y] ya da sağ çubuğu aşağı", "Szarpnij: mysz gwałtownie w dół, [Y] lub prawa gałka w dół");
    public static readonly TenTexts Leave = new("Выйти из лодки", "Sair do barco", "Bajar del barco", "Вийти з човна", "Leave the boat", "انزل من القارب", "Quitter le bateau", "Boot verlassen", "Tekneden in", "Wysiądź z łodzi");
}
