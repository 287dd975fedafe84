/*
 * Keeps the story's names, captions, dialogue and button labels apart from the code that shows
 * them. StoryWiring passes the plain arrays to the markers over the phone and the people, and the
 * TenTexts to subtitles and labels. Both kinds follow one order: Russian, Portuguese, Spanish,
 * Ukrainian, English, Arabic, French, German, Turkish, Polish. The English string of a spoken line
 * also selects its murmur clip, so editing it can change the sound and the timing as well as the
 * words.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>The story's spoken lines and labels, in the ten languages.</summary>
public static class StoryWords
{
    /// <summary>
    /// Plain arrays have no check on their length, so each must keep ten entries in the shared
    /// order. A missing entry would shift the languages after it.
    /// </summary>
    public static readonly string[] Phone = ["Телефон", "Telefone", "Teléfono", "Телефон", "Phone", "هاتف", "Téléphone", "Telefon", "Telefon", "Telefon"];
    public static readonly string[] Grandma = ["Бабушка", "Vovó", "Abuela", "Бабуся", "Grandma", "الجدة", "Mamie", "Oma", "Büyükanne", "Babcia"];
    public static readonly string[] Neighbour = ["Сосед Михалыч", "Vizinho Miguel", "Vecino Miguel", "Сусід Михайлович", "Neighbour Mike", "الجار ميشا", "Le voisin Michel", "Nachbar Michael", "Komşu Mihail", "Sąsiad Michał"];

    /// <summary>
    /// Kept short because its caption is cut at StoryWiring.WakeLineSeconds, 1.8 s, even if the
    /// clip runs longer.
    /// </summary>
    public static readonly TenTexts WakeUp = new("Ох... уже утро.", "Ah... já é de manhã.", "Ay... ya es de mañana.", "Ох... вже ранок.", "Oh... morning already.", "آه... لقد حل الصباح.", "Oh... déjà le matin.", "Oh... schon Morgen.", "Of... sabah olmuş bile.", "Och... już rano.");
    /// <summary>
    /// The speaker's name is part of the text, since the caller is not in view. The face-to-face
    /// lines below leave it out. The English version sets the clip, and the clip's length sets how
    /// long the call and caption last.
    /// </summary>
    public static readonly TenTexts Call = new(
        "Бабушка: Внучок, проснулся? Зайди ко мне, есть разговор.", "Vovó: Netinho, acordou? Venha me ver, precisamos conversar.",
        "Abuela: ¿Ya despertaste, cariño? Ven a verme, tenemos que hablar.", "Бабуся: Онучку, прокинувся? Зайди до мене, є розмова.",
        "Grandma: Awake, dear? Come and see me, we need to talk.", "الجدة: هل استيقظت يا عزيزي؟ تعال لرؤيتي، علينا أن نتحدث.",
        "Mamie : Tu es réveillé, mon chéri ? Passe me voir, il faut qu'on parle.", "Oma: Bist du wach, mein Schatz? Komm vorbei, wir müssen reden.",
        "Büyükanne: Uyandın mı yavrum? Bana uğra, konuşmamız lazım.", "Babcia: Wstałeś, wnusiu? Wpadnij do mnie, musimy pogadać.");

    /// <summary>
    /// Spoken in array order, one clip and one subtitle per entry. A line can be added or removed
    /// here alone, because StoryWiring.Character derives the clips, subtitles and nod flags from
    /// this array. The lines lead up to the FixCar mission that grandma's script carries.
    /// </summary>
    public static readonly TenTexts[] GrandmaLines =
    [
        new("Вот и ты! Как же ты вырос.", "Aí está você! Como você cresceu.", "¡Aquí estás! Cuánto has crecido.", "Ось і ти! Як же ти виріс.", "There you are! How you've grown.", "ها أنت ذا! كم كبرت.", "Te voilà ! Comme tu as grandi.", "Da bist du ja! Wie groß du geworden bist.", "İşte geldin! Ne kadar da büyümüşsün.", "Jesteś! Ale wyrosłeś."),
        new("В гараже стоит дедушкина машина. Разобрана до винтика.", "Na garagem está o carro do vovô. Todo desmontado.", "En el garaje está el coche del abuelo. Desmontado entero.", "У гаражі стоїть дідова машина. Розібрана до гвинтика.", "Grandpa's car is in the garage. Taken apart to the last bolt.", "سيارة الجد في المرآب، مفككة حتى آخر برغي.", "La voiture de papi est au garage. Démontée jusqu'au dernier boulon.", "In der Garage steht Opas Auto. Bis zur letzten Schraube zerlegt.", "Garajda dedenin arabası duruyor. Son vidasına kadar sökülmüş.", "W garażu stoi auto dziadka. Rozebrane do ostatniej śrubki."),
        new("Собери её, и она снова поедет. Дедушка был бы рад.", "Monte-o e ele vai rodar de novo. O vovô ficaria feliz.", "Ármalo y volverá a andar. El abuelo estaría contento.", "Збери її, і вона знову поїде. Дідусь би зрадів.", "Put it back together and it will run again. Grandpa would be glad.", "أعد تركيبها وستسير من جديد. كان الجد سيفرح.", "Remonte-la et elle roulera de nouveau. Papi serait content.", "Bau es zusammen, dann fährt es wieder. Opa würde sich freuen.", "Onu topla, yine yürüsün. Deden çok sevinirdi.", "Złóż je, a znów pojedzie. Dziadek by się ucieszył."),
    ];

    /// <summary>
    /// The first line takes for granted that the car runs, which fits StoryGuide: during FixCar it
    /// points to the neighbour only once the first car's engine is running. The second line
    /// introduces BuyCar, the mission his script carries.
    /// </summary>
    public static readonly TenTexts[] NeighbourLines =
    [
        new("Слышу, мотор завёлся! Руки у тебя золотые.", "Ouvi o motor pegar! Você tem mãos de ouro.", "¡Oigo que arrancó el motor! Tienes manos de oro.", "Чую, мотор завівся! Руки в тебе золоті.", "I heard that engine start! You've got golden hands.", "سمعت المحرك يعمل! يداك من ذهب.", "J'ai entendu le moteur démarrer ! Tu as des mains en or.", "Ich hab den Motor gehört! Du hast goldene Hände.", "Motorun çalıştığını duydum! Ellerin altın.", "Słyszę, silnik zapalił! Masz złote ręce."),
        new("На ноутбуке в гараже бывают заказы на доставку. Заработай и загляни в автосалон.", "No notebook da garagem aparecem entregas. Ganhe dinheiro e passe na concessionária.", "En el portátil del garaje salen repartos. Gana dinero y pásate por el concesionario.", "На ноутбуці в гаражі бувають замовлення на доставку. Заробляй і зазирни в автосалон.", "The laptop in the garage has delivery jobs. Earn some money and look in at the dealership.", "في حاسوب المرآب طلبات توصيل. اكسب المال ومرّ على معرض السيارات.", "Sur l'ordinateur du garage, il y a des livraisons. Gagne de l'argent et passe chez le concessionnaire.", "Am Laptop in der Garage gibt es Lieferaufträge. Verdien Geld und schau beim Autohändler vorbei.", "Garajdaki dizüstünde teslimat işleri çıkar. Para kazan, galeriye de bir uğra.", "Na laptopie w garażu są zlecenia dostaw. Zarób trochę i zajrzyj do salonu."),
    ];

    /// <summary>
    /// Heading of the mission panel; the line beneath it is a separate text that changes with the
    /// mission.
    /// </summary>
    public static readonly TenTexts MissionTitle = new("Задание", "Missão", "Misión", "Завдання", "Mission", "المهمة", "Mission", "Auftrag", "Görev", "Zadanie");
    /// <summary>
    /// Used twice, as the phone panel's title and on the button that opens it, so the wording has
    /// to suit both. The handset's marker uses the Phone array instead, whose Arabic entry differs.
    /// </summary>
    public static readonly TenTexts PhoneButton = new("Телефон", "Telefone", "Teléfono", "Телефон", "Phone", "الهاتف", "Téléphone", "Telefon", "Telefon", "Telefon");
    /// <summary>
    /// Label of the phone panel's close button, which is 220 wide, so a longer translation has to
    /// fit that width.
    /// </summary>
    public static readonly TenTexts Close = new("Закрыть", "Fechar", "Cerrar", "Закрити", "Close", "إغلاق", "Fermer", "Schließen", "Kapat", "Zamknij");
}
