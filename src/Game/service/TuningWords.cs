/*
 * Holds the tuning words, each as ten texts in one fixed order: Russian, Portuguese, Spanish,
 * Ukrainian, English, Arabic, French, German, Turkish, Polish. Position alone ties a text to its
 * language, so two swapped texts still compile and show up under the wrong language. A TuningLabel
 * given one of these entries picks its text with TenTexts.Choose and the stored language index.
 * The engine and brake names are also gathered into two lists, stock first, which must stay below
 * the fields they read.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Service;

/// <summary>The words of the tuning menu, the hand tools and the car's extra switches.</summary>
public static class TuningWords
{
    /// <summary>
    /// Stored in capitals because upper-casing depends on the language: an invariant conversion of
    /// "Modifiye" gives "MODIFIYE", while Turkish needs the dotted "MODİFİYE". Arabic has no letter
    /// case, so its text equals the one in Open.
    /// </summary>
    public static readonly TenTexts Title = new("ТЮНИНГ", "TUNING", "TUNING", "ТЮНІНГ", "TUNING", "التعديل", "PRÉPARATION", "TUNING", "MODİFİYE", "TUNING");
    public static readonly TenTexts Open = new("Тюнинг", "Tuning", "Tuning", "Тюнінг", "Tuning", "التعديل", "Préparation", "Tuning", "Modifiye", "Tuning");
    /// <summary>
    /// Portuguese, Spanish, German and Turkish share "Motor", yet each repeats it, because leaving
    /// one out would shift the later texts to the wrong language.
    /// </summary>
    public static readonly TenTexts Engine = new("Двигатель", "Motor", "Motor", "Двигун", "Engine", "المحرك", "Moteur", "Motor", "Motor", "Silnik");
    public static readonly TenTexts Brakes = new("Тормоза", "Freios", "Frenos", "Гальма", "Brakes", "المكابح", "Freins", "Bremsen", "Frenler", "Hamulce");
    public static readonly TenTexts Extras = new("Опции", "Extras", "Extras", "Опції", "Extras", "إضافات", "Options", "Extras", "Ekstralar", "Dodatki");
    public static readonly TenTexts Body = new("Кузов", "Carroceria", "Carrocería", "Кузов", "Body", "الهيكل", "Carrosserie", "Karosserie", "Kaporta", "Karoseria");
    public static readonly TenTexts Paint = new("Покраска", "Pintura", "Pintura", "Фарбування", "Paint", "الطلاء", "Peinture", "Lack", "Boya", "Lakier");
    public static readonly TenTexts Back = new("Назад", "Voltar", "Volver", "Назад", "Back", "رجوع", "Retour", "Zurück", "Geri", "Wróć");
    /// <summary>
    /// Can't be merged with Back, although Russian, Ukrainian and German use one word for both: the
    /// other seven differ, as with Portuguese "Anterior" here and "Voltar" there.
    /// </summary>
    public static readonly TenTexts Previous = new("Назад", "Anterior", "Anterior", "Назад", "Previous", "السابق", "Précédent", "Zurück", "Önceki", "Poprzedni");
    public static readonly TenTexts Next = new("Далее", "Próximo", "Siguiente", "Далі", "Next", "التالي", "Suivant", "Weiter", "Sonraki", "Następny");
    /// <summary>
    /// Russian and Ukrainian say "further" here and the other languages only name the page, so a
    /// button that steps through single entries needs Next instead.
    /// </summary>
    public static readonly TenTexts NextPage = new("Дальше", "Página", "Página", "Далі", "Page", "الصفحة", "Page", "Seite", "Sayfa", "Strona");
    public static readonly TenTexts Buy = new("Купить", "Comprar", "Comprar", "Купити", "Buy", "شراء", "Acheter", "Kaufen", "Satın al", "Kup");
    /// <summary>
    /// Portuguese and Spanish say "use" rather than "select", which fits a button that puts an
    /// entry on the car, but not one that merely highlights it.
    /// </summary>
    public static readonly TenTexts Select = new("Выбрать", "Usar", "Usar", "Обрати", "Select", "اختيار", "Choisir", "Wählen", "Seç", "Wybierz");
    public static readonly TenTexts Flashers = new("Мигалки", "Giroflex", "Luces de emergencia", "Мигалки", "Flashers", "أضواء وامضة", "Gyrophares", "Blaulicht", "Tepe lambası", "Koguty");
    public static readonly TenTexts AirSuspension = new("Пневмоподвеска", "Suspensão a ar", "Suspensión neumática", "Пневмопідвіска", "Air suspension", "تعليق هوائي", "Suspension pneumatique", "Luftfahrwerk", "Havalı süspansiyon", "Zawieszenie pneumatyczne");
    /// <summary>
    /// Eight languages say "bought" while English and Arabic say "owned", so the word suits an item
    /// that was paid for, not one that came with the car.
    /// </summary>
    public static readonly TenTexts Owned = new("Куплено", "Comprado", "Comprado", "Куплено", "Owned", "مملوك", "Acheté", "Gekauft", "Alındı", "Kupione");
    public static readonly TenTexts PolishCar = new("Полировка кузова", "Polir o carro", "Pulir el coche", "Полірування кузова", "Polish the whole car", "تلميع السيارة كاملة", "Lustrer toute la voiture", "Ganzes Auto polieren", "Tüm aracı cilala", "Wypoleruj całe auto");
    public static readonly TenTexts RemoveRust = new("Удалить ржавчину", "Remover a ferrugem", "Quitar el óxido", "Видалити іржу", "Remove the rust", "إزالة الصدأ", "Enlever la rouille", "Rost entfernen", "Pası temizle", "Usuń rdzę");
    /// <summary>
    /// Means "at no cost"; a changed translation must keep that sense and not the one of
    /// "available" or "unoccupied".
    /// </summary>
    public static readonly TenTexts Free = new("Бесплатно", "Grátis", "Gratis", "Безкоштовно", "Free", "مجاناً", "Gratuit", "Kostenlos", "Ücretsiz", "Za darmo");
    public static readonly TenTexts Done = new("Готово", "Feito", "Hecho", "Готово", "Done", "تم", "Fait", "Erledigt", "Tamam", "Gotowe");
    public static readonly TenTexts PreviousColour = new("Прошлый цвет", "Cor anterior", "Color anterior", "Попередній колір", "Previous colour", "اللون السابق", "Couleur précédente", "Vorige Farbe", "Önceki renk", "Poprzedni kolor");
    public static readonly TenTexts NextColour = new("Следующий цвет", "Próxima cor", "Color siguiente", "Наступний колір", "Next colour", "اللون التالي", "Couleur suivante", "Nächste Farbe", "Sonraki renk", "Następny kolor");
    public static readonly TenTexts CustomColour = new("Свой цвет", "Cor própria", "Color propio", "Свій колір", "Custom colour", "لون مخصص", "Couleur au choix", "Eigene Farbe", "Özel renk", "Własny kolor");
    public static readonly TenTexts Cancel = new("Отмена", "Cancelar", "Cancelar", "Скасувати", "Cancel", "إلغاء", "Annuler", "Abbrechen", "İptal", "Anuluj");
    /// <summary>
    /// The Tab key is written into all ten texts, so moving the cursor release to another key means
    /// editing each of them. The texts run in the usual language order across the lines, three to a
    /// line with Polish alone on the last.
    /// </summary>
    public static readonly TenTexts ColourHint = new(
        "Tab — курсор, выберите цвет мышью или введите код", "Tab libera o cursor: escolha a cor com o mouse ou digite o código", "Tab libera el cursor: elige el color con el ratón o escribe el código",
        "Tab — курсор, оберіть колір мишею або введіть код", "Tab frees the cursor: pick with the mouse or type the code", "Tab يحرر المؤشر: اختر اللون بالفأرة أو اكتب الرمز",
        "Tab libère le curseur : choisissez à la souris ou tapez le code", "Tab gibt den Zeiger frei: Farbe mit der Maus wählen oder Code eingeben", "Tab imleci serbest bırakır: fareyle seçin ya da kodu yazın",
        "Tab zwalnia kursor: wybierz myszą lub wpisz kod");

    public static readonly TenTexts EngineStock = new("Заводской двигатель", "Motor de fábrica", "Motor de fábrica", "Заводський двигун", "Factory engine", "محرك المصنع", "Moteur d'origine", "Serienmotor", "Fabrika motoru", "Silnik fabryczny");
    public static readonly TenTexts EngineStage1 = new("Спортивный фильтр и выпуск", "Filtro esportivo e escapamento", "Filtro deportivo y escape", "Спортивний фільтр і випуск", "Sport air filter and exhaust", "فلتر هواء رياضي وعادم", "Filtre sport et échappement", "Sportluftfilter und Auspuff", "Spor filtre ve egzoz", "Sportowy filtr i wydech");
    public static readonly TenTexts EngineStage2 = new("Распредвал и два карбюратора", "Comando e dois carburadores", "Árbol de levas y dos carburadores", "Розподільний вал і два карбюратори", "Camshaft and twin carburettors", "عمود كامات ومكربنان", "Arbre à cames et deux carburateurs", "Nockenwelle und Doppelvergaser", "Eksantrik ve çift karbüratör", "Wałek i dwa gaźniki");
    public static readonly TenTexts EngineStage3 = new("Расточка и кованые поршни", "Motor retificado e pistões forjados", "Motor rectificado y pistones forjados", "Розточка і ковані поршні", "Bored out, forged pistons", "توسيع المحرك ومكابس مطروقة", "Alésage et pistons forgés", "Aufgebohrt, geschmiedete Kolben", "Büyütülmüş blok, dövme piston", "Rozwiercony blok, kute tłoki");
    public static readonly TenTexts BrakeStock = new("Заводские тормоза", "Freios de fábrica", "Frenos de fábrica", "Заводські гальма", "Factory brakes", "مكابح المصنع", "Freins d'origine", "Serienbremsen", "Fabrika frenleri", "Hamulce fabryczne");
    public static readonly TenTexts BrakeLevel1 = new("Спортивные колодки", "Pastilhas esportivas", "Pastillas deportivas", "Спортивні колодки", "Sport pads", "وسادات رياضية", "Plaquettes sport", "Sportbeläge", "Spor balatalar", "Sportowe klocki");
    public static readonly TenTexts BrakeLevel2 = new("Вентилируемые диски", "Discos ventilados", "Discos ventilados", "Вентильовані диски", "Vented discs", "أقراص مهواة", "Disques ventilés", "Innenbelüftete Scheiben", "Havalandırmalı diskler", "Wentylowane tarcze");
    public static readonly TenTexts BrakeLevel3 = new("Четырёхпоршневые суппорты", "Pinças de quatro pistões", "Pinzas de cuatro pistones", "Чотирипоршневі супорти", "Four-piston callipers", "مكابس رباعية", "Étriers quatre pistons", "Vierkolbensättel", "Dört pistonlu kaliperler", "Zaciski czterotłoczkowe");

    /// <summary>
    /// Static fields are initialised in the order they are written, so this list must follow the
    /// four names; placed above them it would collect default values instead of texts. The order
    /// matches the arrays of UpgradeLadder.Engine: index 2 is the camshaft and carburettors here
    /// and "Stage2" there.
    /// </summary>
    public static readonly IReadOnlyList<TenTexts> EngineEntries = [EngineStock, EngineStage1, EngineStage2, EngineStage3];
    /// <summary>
    /// Follows UpgradeLadder.Brake in the same way, so index 3 is the four-piston callipers here
    /// and "Level3" there. Reordering one side alone would put a name beside another entry's price.
    /// </summary>
    public static readonly IReadOnlyList<TenTexts> BrakeEntries = [BrakeStock, BrakeLevel1, BrakeLevel2, BrakeLevel3];
}
