/*
 * Supplies RestoreMenu with its wording in the player's language and builds the one-line
 * description of a snapshot. Each table passes its words by position in one order: Russian,
 * Portuguese, Spanish, Ukrainian, English, Arabic, French, German, Turkish, Polish; two swapped
 * strings still compile but show the wrong language. RestoreMenu reads the language index once in
 * Start and hands it to In for plain wording and to Line for snapshot rows. Texts with {0} or {1}
 * go through string.Format, so their translations must keep the placeholders and add no other
 * braces; the rest are shown as they stand or joined to other text. Nothing is kept between calls.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Assembly;

/// <summary>The words of the Restore list, the damaged-store offer and the cannot-save notice, in the ten languages.</summary>
public static class RestoreTexts
{
    /// <summary>
    /// RestoreMenu puts this one word on three buttons: the menu entry, the list's restore button
    /// and the offer's restore button. A new wording has to suit all three.
    /// </summary>
    public static readonly TenTexts Entry = new(
        "Восстановить", "Restaurar", "Restaurar", "Відновити", "Restore",
        "استعادة", "Restaurer", "Wiederherstellen", "Geri yükle", "Przywróć");

    /// <summary>
    /// Heading of the list panel, set once in RestoreMenu.Words and left alone while the list is
    /// open.
    /// </summary>
    public static readonly TenTexts Title = new(
        "Восстановить сохранение", "Restaurar um jogo salvo", "Restaurar una partida guardada", "Відновити збереження", "Restore a saved game",
        "استعادة لعبة محفوظة", "Restaurer une partie sauvegardée", "Gespeichertes Spiel wiederherstellen", "Kayıtlı oyunu geri yükle", "Przywróć zapisaną grę");

    /// <summary>
    /// Line puts this straight after the fitted/total count, so it is lower case and has one form
    /// whatever the number is.
    /// </summary>
    public static readonly TenTexts Parts = new(
        "деталей", "peças", "piezas", "деталей", "parts",
        "قطع", "pièces", "Teile", "parça", "części");

    /// <summary>
    /// Line adds this in brackets for a snapshot NewGame took just before it wiped the store, so
    /// the player can tell a replaced game from an autosave.
    /// </summary>
    public static readonly TenTexts BeforeNewGame = new(
        "перед новой игрой", "antes de um novo jogo", "antes de una partida nueva", "перед новою грою", "before a new game",
        "قبل لعبة جديدة", "avant une nouvelle partie", "vor einem neuen Spiel", "yeni oyundan önce", "przed nową grą");

    /// <summary>
    /// The same kind of bracketed reason, which Line adds for SnapshotKind.BeforeRestore.
    /// </summary>
    public static readonly TenTexts BeforeRestore = new(
        "перед восстановлением", "antes de uma restauração", "antes de una restauración", "перед відновленням", "before a restore",
        "قبل الاستعادة", "avant une restauration", "vor einer Wiederherstellung", "geri yüklemeden önce", "przed przywróceniem");

    /// <summary>
    /// Status shown when RestoreMenu.Open gets an empty list. Start disables the entry button by an
    /// unverified count, while Open asks for a verified list, so the two can differ.
    /// </summary>
    public static readonly TenTexts Empty = new(
        "Снимков пока нет. Игра сохраняет снимок при каждом автосохранении.",
        "Ainda não há cópias. O jogo guarda uma a cada salvamento automático.",
        "Aún no hay copias. El juego guarda una en cada autoguardado.",
        "Знімків ще немає. Гра зберігає знімок під час кожного автозбереження.",
        "No snapshots yet. The game keeps one at every autosave.",
        "لا توجد نسخ بعد. تحتفظ اللعبة بنسخة عند كل حفظ تلقائي.",
        "Aucune copie pour l'instant. Le jeu en garde une à chaque sauvegarde automatique.",
        "Noch keine Sicherungen. Das Spiel legt bei jedem automatischen Speichern eine an.",
        "Henüz yedek yok. Oyun her otomatik kayıtta bir tane saklar.",
        "Brak kopii. Gra zapisuje kopię przy każdym automatycznym zapisie.");

    /// <summary>
    /// Status shown on opening a list with at least one row; it stays until a failed restore
    /// replaces it with Damaged. It makes the player a promise, so it has to stay in step with what
    /// SnapshotRestore does.
    /// </summary>
    public static readonly TenTexts KeptFirst = new(
        "Текущая игра сначала сохраняется как снимок.",
        "O jogo atual é guardado antes como cópia.",
        "La partida actual se guarda antes como copia.",
        "Поточна гра спершу зберігається як знімок.",
        "The current game is kept as a snapshot first.",
        "تُحفظ اللعبة الحالية أولاً كنسخة.",
        "La partie en cours est d'abord gardée en copie.",
        "Das laufende Spiel wird vorher gesichert.",
        "Mevcut oyun önce yedek olarak saklanır.",
        "Bieżąca gra zostanie najpierw zapisana jako kopia.");

    /// <summary>
    /// Joined after the key symbols in the list's hint, hence lower case. Do not confuse this field
    /// with the Choose method of TenTexts that Line and In call.
    /// </summary>
    public static readonly TenTexts Choose = new(
        "выбрать", "escolher", "elegir", "вибрати", "choose",
        "اختيار", "choisir", "auswählen", "seç", "wybierz");

    /// <summary>
    /// Label of the list's back button.
    /// </summary>
    public static readonly TenTexts Back = new(
        "Назад", "Voltar", "Volver", "Назад", "Back",
        "رجوع", "Retour", "Zurück", "Geri", "Wstecz");

    /// <summary>
    /// Used in two places: as the list's status after a failed RestoreSelected, written once the
    /// list has been reloaded, and as the notice text after a failed RestoreOffered. It has to read
    /// well without naming the snapshot.
    /// </summary>
    public static readonly TenTexts Damaged = new(
        "Этот снимок повреждён и пропущен.",
        "Essa cópia está danificada e foi ignorada.",
        "Esa copia está dañada y se ha omitido.",
        "Цей знімок пошкоджено, його пропущено.",
        "That snapshot is damaged and was skipped.",
        "هذه النسخة تالفة وتم تخطيها.",
        "Cette copie est endommagée et a été ignorée.",
        "Diese Sicherung ist beschädigt und wurde übersprungen.",
        "Bu yedek bozuk ve atlandı.",
        "Ta kopia jest uszkodzona i została pominięta.");

    /// <summary>{0}: where the unreadable store was put; {1}: the snapshot's line in the list.</summary>
    public static readonly TenTexts Offer = new(
        "Сохранение не удалось прочитать, оно отложено как {0}.\nВосстановить последний исправный снимок?\n{1}",
        "Não foi possível ler o jogo salvo; ele foi guardado como {0}.\nRestaurar a cópia boa mais recente?\n{1}",
        "No se pudo leer la partida guardada; se ha apartado como {0}.\n¿Restaurar la copia buena más reciente?\n{1}",
        "Збереження не вдалося прочитати, його відкладено як {0}.\nВідновити останній справний знімок?\n{1}",
        "Your saved game could not be read; it was set aside as {0}.\nRestore the newest good snapshot?\n{1}",
        "تعذّرت قراءة اللعبة المحفوظة فوُضعت جانبًا باسم {0}.\nهل تريد استعادة أحدث نسخة سليمة؟\n{1}",
        "La sauvegarde n'a pas pu être lue ; elle a été mise de côté sous {0}.\nRestaurer la dernière copie intacte ?\n{1}",
        "Der Spielstand war nicht lesbar und liegt jetzt als {0} beiseite.\nDie neueste intakte Sicherung wiederherstellen?\n{1}",
        "Kayıtlı oyun okunamadı ve {0} olarak kenara alındı.\nEn yeni sağlam yedek geri yüklensin mi?\n{1}",
        "Nie udało się odczytać zapisu; odłożono go jako {0}.\nPrzywrócić najnowszą dobrą kopię?\n{1}");

    /// <summary>{0}: where the unreadable store was put.</summary>
    public static readonly TenTexts NoSnapshot = new(
        "Сохранение не удалось прочитать, оно отложено как {0}. Снимков для восстановления нет.",
        "Não foi possível ler o jogo salvo; ele foi guardado como {0}. Não há cópia para restaurar.",
        "No se pudo leer la partida guardada; se ha apartado como {0}. No hay copia que restaurar.",
        "Збереження не вдалося прочитати, його відкладено як {0}. Знімків для відновлення немає.",
        "Your saved game could not be read; it was set aside as {0}. There is no snapshot to restore.",
        "تعذّرت قراءة اللعبة المحفوظة فوُضعت جانبًا باسم {0}. لا توجد نسخة للاستعادة.",
        "La sauvegarde n'a pas pu être lue ; elle a été mise de côté sous {0}. Aucune copie à restaurer.",
        "Der Spielstand war nicht lesbar und liegt jetzt als {0} beiseite. Es gibt keine Sicherung zum Wiederherstellen.",
        "Kayıtlı oyun okunamadı ve {0} olarak kenara alındı. Geri yüklenecek yedek yok.",
        "Nie udało się odczytać zapisu; odłożono go jako {0}. Brak kopii do przywrócenia.");

    /// <summary>
    /// Label of the button that declines the offered snapshot.
    /// </summary>
    public static readonly TenTexts StartFresh = new(
        "Начать заново", "Começar do zero", "Empezar de cero", "Почати заново", "Start fresh",
        "ابدأ من جديد", "Repartir de zéro", "Neu anfangen", "Sıfırdan başla", "Zacznij od nowa");

    /// <summary>
    /// Label of the notice panel's button, shared by the cannot-save, no-snapshot and failed-offer
    /// notices.
    /// </summary>
    public static readonly TenTexts Ok = new("ОК", "OK", "Aceptar", "ОК", "OK", "حسنًا", "OK", "OK", "Tamam", "OK");

    /// <summary>{0}: the data folder.</summary>
    public static readonly TenTexts CannotSave = new(
        "Игра не может сохраняться: запись в {0} невозможна.\nИграть можно, но ничего не сохранится.",
        "O jogo não pode salvar: não é possível gravar em {0}.\nVocê pode jogar, mas nada será guardado.",
        "El juego no puede guardar: no se puede escribir en {0}.\nPuedes jugar, pero no se guardará nada.",
        "Гра не може зберігатися: запис у {0} неможливий.\nГрати можна, але нічого не збережеться.",
        "The game cannot save: {0} cannot be written.\nYou can play, but nothing will be kept.",
        "لا تستطيع اللعبة الحفظ: تعذّرت الكتابة في {0}.\nيمكنك اللعب، لكن لن يُحفظ شيء.",
        "Le jeu ne peut pas sauvegarder : impossible d'écrire dans {0}.\nVous pouvez jouer, mais rien ne sera gardé.",
        "Das Spiel kann nicht speichern: {0} ist nicht beschreibbar.\nDu kannst spielen, aber nichts wird behalten.",
        "Oyun kayıt yapamıyor: {0} konumuna yazılamıyor.\nOynayabilirsin ama hiçbir şey saklanmayacak.",
        "Gra nie może zapisywać: nie można pisać w {0}.\nMożesz grać, ale nic nie zostanie zachowane.");

    /// <summary>One snapshot's line: date and time, money, how much of the first car is fitted, and why it was taken when not an autosave.</summary>
    public static string Line(SnapshotInfo s, int language)
    {
        // The invariant culture keeps digits, separators and the calendar year the same on every
        // system; a culture with another calendar would print a different year. With Money 1500,
        // Fitted 12 and Total 40 the English line ends "1500$    12/40 parts".
        string line = string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{s.Taken:yyyy-MM-dd  HH:mm:ss}    {s.Money}$    {s.Fitted}/{s.Total} {Parts.Choose(language, Parts.English)}");
        // An autosave, or a kind with no arm here, gets the bare line, so a new SnapshotKind shows
        // no reason until it is given one. For NewGame in English the example above becomes "12/40
        // parts    (before a new game)".
        return s.Kind switch
        {
            SnapshotKind.NewGame => line + "    (" + BeforeNewGame.Choose(language, BeforeNewGame.English) + ")",
            SnapshotKind.BeforeRestore => line + "    (" + BeforeRestore.Choose(language, BeforeRestore.English) + ")",
            _ => line,
        };
    }

    /// <summary>The text of <paramref name="language"/>, English for an unknown one.</summary>
    public static string In(TenTexts texts, int language) => texts.Choose(language, texts.English);
}
