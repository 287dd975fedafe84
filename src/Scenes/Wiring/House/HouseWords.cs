/*
 * Holds the translated captions as shared static data and puts them on labels. Each caption goes
 * through W, which takes the languages in reading order and rearranges them into the order
 * TenTexts expects. Wiring code then passes a caption to one of the On overloads, which writes the
 * English text and registers the label with Localizer. The variant arrays are positional, so an
 * entry's place in its array is what ties it to a choice.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>The words of the gestures, the house's furnishing menu, the way home and the map, in every language.</summary>
internal static class HouseWords
{
    /// <summary>
    /// English is written first here, but W hands it to TenTexts as the fifth argument, so
    /// "Gestures" moves to fifth place and "Жесты" to first. All ten are plain strings, so two
    /// swapped languages still compile and show up only on screen.
    /// </summary>
    public static readonly TenTexts Gestures = W("Gestures", "Жесты", "Gestos", "Gestos", "Жести", "إيماءات", "Gestes", "Gesten", "Hareketler", "Gesty");
    public static readonly TenTexts Wave = W("Wave", "Помахать", "Acenar", "Saludar", "Помахати", "لوّح", "Saluer", "Winken", "El salla", "Pomachaj");
    public static readonly TenTexts Rude = W("Rude gesture", "Грубый жест", "Gesto rude", "Gesto grosero", "Грубий жест", "إشارة وقحة", "Geste grossier", "Unhöfliche Geste", "Kaba hareket", "Niegrzeczny gest");
    public static readonly TenTexts Rps = W("Rock paper scissors", "Камень, ножницы, бумага", "Pedra, papel e tesoura", "Piedra, papel o tijera", "Камінь, ножиці, папір", "حجر ورقة مقص", "Pierre-feuille-ciseaux", "Schere, Stein, Papier", "Taş kağıt makas", "Papier, kamień, nożyce");
    public static readonly TenTexts Smoke = W("Smoke", "Покурить", "Fumar", "Fumar", "Покурити", "دخّن", "Fumer", "Rauchen", "Sigara iç", "Zapal");

    /// <summary>
    /// Caption of the HUD button that HouseWiring.Wire creates with an empty text.
    /// </summary>
    public static readonly TenTexts Furnish = W("Furnish house", "Обустроить дом", "Mobiliar a casa", "Amueblar la casa", "Облаштувати дім", "أثّث المنزل", "Aménager la maison", "Haus einrichten", "Evi döşe", "Urządź dom");
    /// <summary>
    /// This and the next four are the item captions. HouseWiring.Wire pairs each with its variant
    /// array below, so a new item needs both.
    /// </summary>
    public static readonly TenTexts Table = W("Table", "Стол", "Mesa", "Mesa", "Стіл", "الطاولة", "Table", "Tisch", "Masa", "Stół");
    public static readonly TenTexts Fridge = W("Fridge", "Холодильник", "Geladeira", "Nevera", "Холодильник", "الثلاجة", "Réfrigérateur", "Kühlschrank", "Buzdolabı", "Lodówka");
    public static readonly TenTexts Tv = W("TV", "Телевизор", "TV", "Televisor", "Телевізор", "التلفاز", "Télévision", "Fernseher", "Televizyon", "Telewizor");
    public static readonly TenTexts Kitchen = W("Kitchen", "Кухня", "Cozinha", "Cocina", "Кухня", "المطبخ", "Cuisine", "Küche", "Mutfak", "Kuchnia");
    public static readonly TenTexts Fence = W("Fence", "Забор", "Cerca", "Valla", "Паркан", "السياج", "Clôture", "Zaun", "Çit", "Płot");
    public static readonly TenTexts Close = W("Close", "Закрыть", "Fechar", "Cerrar", "Закрити", "إغلاق", "Fermer", "Schließen", "Kapat", "Zamknij");
    public static readonly TenTexts Back = W("Back", "Назад", "Voltar", "Atrás", "Назад", "رجوع", "Retour", "Zurück", "Geri", "Wstecz");
    /// <summary>
    /// One caption names both states, so it stays right whichever way the lights are switched.
    /// </summary>
    public static readonly TenTexts Lights = W("Lights on / off", "Свет вкл. / выкл.", "Luz liga / desliga", "Luz sí / no", "Світло увімк. / вимк.", "الإضاءة تشغيل / إيقاف", "Lumière oui / non", "Licht an / aus", "Işık aç / kapa", "Światło wł. / wył.");
    public static readonly TenTexts Dimmer = W("Brightness", "Яркость", "Brilho", "Brillo", "Яскравість", "السطوع", "Luminosité", "Helligkeit", "Parlaklık", "Jasność");
    public static readonly TenTexts Chosen = W("Chosen", "Выбрано", "Escolhido", "Elegido", "Вибрано", "مختار", "Choisi", "Gewählt", "Seçildi", "Wybrano");

    /// <summary>
    /// Shares a button with HideWayHome: HouseWiring makes a separate label for each and starts
    /// with this one visible.
    /// </summary>
    public static readonly TenTexts WayHome = W("Way home", "Дорога домой", "Caminho de casa", "Camino a casa", "Дорога додому", "الطريق إلى المنزل", "Chemin de la maison", "Heimweg", "Eve dönüş", "Droga do domu");
    /// <summary>
    /// The Portuguese, Spanish, Arabic, French, Turkish and Polish texts say only "hide the way",
    /// without "home". They are shorter than a literal translation and must fit a label 200 wide.
    /// </summary>
    public static readonly TenTexts HideWayHome = W("Hide way home", "Скрыть дорогу домой", "Ocultar caminho", "Ocultar camino", "Сховати дорогу додому", "إخفاء الطريق", "Masquer le chemin", "Heimweg ausblenden", "Yolu gizle", "Ukryj drogę");

    /// <summary>Three variants of each item, in the order of its buttons.</summary>
    public static readonly TenTexts[] TableVariants =
    [
        W("Pine table", "Сосновый стол", "Mesa de pinho", "Mesa de pino", "Сосновий стіл", "طاولة صنوبر", "Table en pin", "Kieferntisch", "Çam masa", "Stół sosnowy"),
        W("Oak table", "Дубовый стол", "Mesa de carvalho", "Mesa de roble", "Дубовий стіл", "طاولة بلوط", "Table en chêne", "Eichentisch", "Meşe masa", "Stół dębowy"),
        W("Glass table", "Стеклянный стол", "Mesa de vidro", "Mesa de cristal", "Скляний стіл", "طاولة زجاجية", "Table en verre", "Glastisch", "Cam masa", "Stół szklany"),
    ];

    /// <summary>
    /// Position is the identity here: 0 is the old fridge, 1 the white one, 2 the steel one.
    /// Inserting an entry in the middle shifts the captions after it by one place, so the models
    /// must be reordered with it.
    /// </summary>
    public static readonly TenTexts[] FridgeVariants =
    [
        W("Old fridge", "Старый холодильник", "Geladeira velha", "Nevera vieja", "Старий холодильник", "ثلاجة قديمة", "Vieux frigo", "Alter Kühlschrank", "Eski buzdolabı", "Stara lodówka"),
        W("White fridge", "Белый холодильник", "Geladeira branca", "Nevera blanca", "Білий холодильник", "ثلاجة بيضاء", "Frigo blanc", "Weißer Kühlschrank", "Beyaz buzdolabı", "Biała lodówka"),
        W("Steel fridge", "Стальной холодильник", "Geladeira de aço", "Nevera de acero", "Сталевий холодильник", "ثلاجة فولاذية", "Frigo en acier", "Edelstahl-Kühlschrank", "Çelik buzdolabı", "Stalowa lodówka"),
    ];

    /// <summary>
    /// The same rule of position holds: tube, flat, then big screen. The field is readonly, but
    /// that protects only the reference; the entries are shared by all users of the array and
    /// should not be overwritten.
    /// </summary>
    public static readonly TenTexts[] TvVariants =
    [
        W("Tube TV", "Ламповый телевизор", "TV de tubo", "Tele de tubo", "Ламповий телевізор", "تلفاز أنبوبي", "Télé à tube", "Röhrenfernseher", "Tüplü televizyon", "Telewizor kineskopowy"),
        W("Flat TV", "Плоский телевизор", "TV de tela plana", "Tele plana", "Плаский телевізор", "تلفاز مسطح", "Télé plate", "Flachbildfernseher", "Düz televizyon", "Płaski telewizor"),
        W("Big screen", "Большой экран", "Tela grande", "Pantalla grande", "Великий екран", "شاشة كبيرة", "Grand écran", "Großbildschirm", "Büyük ekran", "Duży ekran"),
    ];

    /// <summary>
    /// Runs from country through white to modern, and must stay in step with the kitchen variants
    /// that HouseWiring loads into KitchenOptions.
    /// </summary>
    public static readonly TenTexts[] KitchenVariants =
    [
        W("Country kitchen", "Деревенская кухня", "Cozinha rústica", "Cocina rústica", "Сільська кухня", "مطبخ ريفي", "Cuisine rustique", "Landhausküche", "Köy mutfağı", "Kuchnia wiejska"),
        W("White kitchen", "Белая кухня", "Cozinha branca", "Cocina blanca", "Біла кухня", "مطبخ أبيض", "Cuisine blanche", "Weiße Küche", "Beyaz mutfak", "Biała kuchnia"),
        W("Modern kitchen", "Современная кухня", "Cozinha moderna", "Cocina moderna", "Сучасна кухня", "مطبخ عصري", "Cuisine moderne", "Moderne Küche", "Modern mutfak", "Nowoczesna kuchnia"),
    ];

    /// <summary>
    /// The first entry is an opening with no gate in it. Having no gate is thus an ordinary choice
    /// at index 0 with its own caption, not an empty selection.
    /// </summary>
    public static readonly TenTexts[] FenceVariants =
    [
        W("Open gateway", "Открытый проход", "Passagem aberta", "Paso abierto", "Відкритий прохід", "مدخل مفتوح", "Passage ouvert", "Offene Einfahrt", "Açık geçit", "Otwarte przejście"),
        W("Wooden gate", "Деревянная калитка", "Portão de madeira", "Puerta de madera", "Дерев'яна хвіртка", "بوابة خشبية", "Portail en bois", "Holztor", "Ahşap kapı", "Drewniana furtka"),
        W("Iron gate and flowers", "Кованая калитка и цветы", "Portão de ferro e flores", "Verja de hierro y flores", "Кована хвіртка і квіти", "بوابة حديدية وزهور", "Grille en fer et fleurs", "Eisentor und Blumen", "Demir kapı ve çiçekler", "Kuta furtka i kwiaty"),
    ];

    /// <summary>A text in reading order: English first, then Russian, Portuguese, Spanish, Ukrainian, Arabic, French, German, Turkish, Polish.</summary>
    private static TenTexts W(string en, string ru, string pt, string es, string uk, string ar, string fr, string de, string tr, string pl) =>
        new(ru, pt, es, uk, en, ar, fr, de, tr, pl);

    /// <summary>Gives <paramref name="button"/>'s label its ten texts, refreshed with the language menu.</summary>
    public static Button On(Button button, TenTexts texts)
    {
        // A button without a label is passed through unchanged, so icon-only buttons can be given
        // to this overload. The pattern reads Label once and uses that same object for both steps.
        if (button.Label is { } label)
        {
            // Writing the English text first replaces the empty string the button was created
            // with, before Localizer takes the label over.
            label.Value = texts.English;
            Localizer.Localize(label, texts);
        }
        // The same button comes back, so the call can be wrapped around the expression that
        // creates it.
        return button;
    }

    /// <summary>
    /// Unlike the button overload, this one needs a label that is not null and throws otherwise.
    /// HouseWiring calls it directly when it has to keep the label, since it returns the Text whose
    /// SceneObject becomes Text1 or Text2 of the way home.
    /// </summary>
    public static Text On(Text label, TenTexts texts)
    {
        label.Value = texts.English;
        Localizer.Localize(label, texts);
        return label;
    }
}
