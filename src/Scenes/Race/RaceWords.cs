/*
 * Holds the fixed texts of the race screens, each as one TenTexts value filled by position. The
 * order is Russian, Portuguese, Spanish, Ukrainian, English, Arabic, French, German, Turkish,
 * Polish. The arguments are plain strings with no language named beside them, so a swapped pair
 * still compiles and then appears in the wrong language.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>The race screens' texts in the ten languages.</summary>
public static class RaceWords
{
    public static readonly TenTexts Race = new("Гонка", "Corrida", "Carrera", "Перегони", "Race", "سباق", "Course", "Rennen", "Yarış", "Wyścig");

    public static readonly TenTexts Opponents = new("Соперники", "Adversários", "Rivales", "Суперники", "Opponents", "المنافسون", "Adversaires", "Gegner", "Rakipler", "Rywale");

    public static readonly TenTexts Difficulty = new("Сложность", "Dificuldade", "Dificultad", "Складність", "Difficulty", "الصعوبة", "Difficulté", "Schwierigkeit", "Zorluk", "Poziom trudności");

    public static readonly TenTexts Prizes = new("Призы за места", "Prêmios por posição", "Premios por puesto", "Призи за місця", "Prizes by place", "الجوائز حسب المركز", "Prix par place", "Preise nach Platz", "Sıraya göre ödüller", "Nagrody za miejsca");

    public static readonly TenTexts StartRace = new("Начать гонку", "Iniciar corrida", "Empezar carrera", "Почати перегони", "Start race", "ابدأ السباق", "Lancer la course", "Rennen starten", "Yarışı başlat", "Rozpocznij wyścig");

    /// <summary>
    /// Russian and Ukrainian share the same word here; both places must still be filled, or the
    /// later languages would shift.
    /// </summary>
    public static readonly TenTexts Back = new("Назад", "Voltar", "Volver", "Назад", "Back", "رجوع", "Retour", "Zurück", "Geri", "Wstecz");

    /// <summary>
    /// An instruction, unlike the short labels above, so it needs room for a full sentence; the
    /// Arabic one reads right to left.
    /// </summary>
    public static readonly TenTexts Choose = new(
        "Выберите соперников и сложность",
        "Escolha os adversários e a dificuldade",
        "Elige los rivales y la dificultad",
        "Оберіть суперників і складність",
        "Choose the opponents and a difficulty",
        "اختر المنافسين والصعوبة",
        "Choisissez les adversaires et la difficulté",
        "Wähle Gegner und Schwierigkeit",
        "Rakipleri ve zorluğu seçin",
        "Wybierz rywali i poziom trudności");

    /// <summary>
    /// States two rules of the race, free entry and a prize set by place, so it must change in all
    /// ten languages if either rule does.
    /// </summary>
    public static readonly TenTexts NoFee = new(
        "Участие бесплатное: приз зависит от места",
        "Sem taxa de inscrição: o prêmio depende da posição",
        "Sin inscripción: el premio depende del puesto",
        "Участь безкоштовна: приз залежить від місця",
        "No entry fee: the prize depends on your place",
        "بدون رسوم اشتراك: الجائزة حسب مركزك",
        "Inscription gratuite : le prix dépend de la place",
        "Kein Startgeld: der Preis hängt vom Platz ab",
        "Katılım ücretsiz: ödül sıranıza bağlı",
        "Bez wpisowego: nagroda zależy od miejsca");

    public static readonly TenTexts Place = new("Место", "Posição", "Posición", "Місце", "Place", "المركز", "Place", "Platz", "Sıra", "Miejsce");

    /// <summary>
    /// Punctuation belongs to each text: Spanish opens with an inverted mark and French has a space
    /// before the closing one, so code should not add its own.
    /// </summary>
    public static readonly TenTexts Finish = new("Финиш!", "Chegada!", "¡Meta!", "Фініш!", "Finish!", "خط النهاية!", "Arrivée !", "Ziel!", "Bitiş!", "Meta!");

    public static readonly TenTexts Prize = new("Приз", "Prêmio", "Premio", "Приз", "Prize", "الجائزة", "Prix", "Preisgeld", "Ödül", "Nagroda");

    public static readonly TenTexts BackToTown = new("Вернуться в город", "Voltar à cidade", "Volver a la ciudad", "Повернутися до міста", "Back to town", "العودة إلى المدينة", "Retour en ville", "Zurück in die Stadt", "Şehre dön", "Powrót do miasta");

    /// <summary>
    /// Spanish and French use the verb alone, without naming the race, so these two make sense only
    /// on the race's own screen.
    /// </summary>
    public static readonly TenTexts Leave = new("Покинуть гонку", "Sair da corrida", "Abandonar", "Покинути перегони", "Leave race", "مغادرة السباق", "Abandonner", "Rennen verlassen", "Yarıştan çık", "Opuść wyścig");

    public static readonly TenTexts GetReady = new("Приготовьтесь!", "Prepare-se!", "¡Prepárate!", "Приготуйтеся!", "Get ready!", "استعد!", "Préparez-vous !", "Mach dich bereit!", "Hazırlan!", "Przygotuj się!");

    /// <summary>
    /// The unit differs by language as well as by script: Turkish has km/sa where the other Latin
    /// texts have km/h, and Russian and Ukrainian abbreviate the hour differently.
    /// </summary>
    public static readonly TenTexts KmPerHour = new("км/ч", "km/h", "km/h", "км/год", "km/h", "كم/س", "km/h", "km/h", "km/sa", "km/h");
}
