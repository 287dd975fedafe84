/*
 * Holds the ten-language names of the part kinds and copies them onto part markers.
 * AutoCar.Generate looks a kind up with For and passes the result to MakePart, which calls
 * WriteInto twice with the same names: once for the slot's marker and once for the loose player
 * part's. The second call is needed because the player part is copied from the model, not from the
 * slot, and gets a fresh marker. MakePart takes the names as an argument, so a caller can also
 * supply names that are not in this table.
 */
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Assembly;

/// <summary>The display names the generator gives both markers of each part kind, in language order.</summary>
public static class PartKindNames
{
    /// <summary>
    /// Keys must match the kind strings that AutoCar passes exactly, case included; For throws on a
    /// miss, but Generate reaches it only when the model is set, so a missing entry stays unnoticed
    /// on cars without that part. Texts are positional: swapping two shows a name in the wrong
    /// language without any error. Entries are set through the indexer, so a repeated key silently
    /// replaces the earlier one. Names are not unique: Fara_FL and Fara_FLL share all ten, as do
    /// Fara_FR and Fara_FRR, so tell parts apart by kind, not by display name.
    /// </summary>
    private static readonly Dictionary<string, TenTexts> _names = new(StringComparer.Ordinal)
    {
        ["Hood"] = new("Капот", "Boina", "Capó", "Капот", "Hood", "كَبُّوت", "Capot", "Haube", "Kapüşon", "Kaptur"),
        ["Trunk"] = new("Багажник", "Bota", "Bota", "Багажник", "Trunk", "جذع", "Tronc", "Rüssel", "Gövde", "Pień"),
        ["Bump_F"] = new("Передний Бампер", "Pára-choque dianteiro", "Parachoques delantero", "Передній бампер", "Front Bumper", "المصد الأمامي", "Pare-chocs avant", "Frontstoßstange", "Ön Tampon", "Zderzak przedni"),
        ["Bump_R"] = new("Задний Бампер", "Pára-choque traseiro", "Parachoques trasero", "Задній бампер", "Rear Bumper", "الصدام الخلفي", "Pare-chocs arrière", "Hintere Stoßstange", "Arka Tampon", "Zderzak tylny"),
        ["Engine"] = new("Двигатель", "Motor", "Motor", "Двигун", "Engine", "محرك", "Moteur", "Motor", "Motor", "Silnik"),
        ["Radiator"] = new("Радиатор", "Radiador", "Radiador", "Радіатор", "Radiator", "المشعاع", "Radiateur", "Kühler", "Radyatör", "Kaloryfer"),
        ["Seat_R"] = new("Заднее Сидения", "Assento traseiro", "Asiento trasero", "Заднє сидіння", "Rear Seat", "المقعد الخلفي", "Siège arrière", "Rücksitz", "Arka koltuk", "Tylne siedzenie"),
        ["Seat_FL"] = new("Левое Переднее Сидение", "Assento dianteiro esquerdo", "Asiento delantero izquierdo", "Ліве переднє сидіння", "Left Front Seat", "المقعد الأمامي الأيسر", "Siège avant gauche", "Linker Vordersitz", "Sol Ön Koltuk", "Lewe przednie siedzenie"),
        ["Seat_FR"] = new("Правое Переднее Сидение", "Assento dianteiro direito", "Asiento delantero derecho", "Праве Переднє Сидіння", "Right Front Seat", "المقعد الأمامي الأيمن", "Siège avant droit", "Rechter Vordersitz", "Sağ Ön Koltuk", "Prawe przednie siedzenie"),
        ["Door_FL"] = new("Левая Передняя Дверь", "Porta frontal esquerda", "Puerta delantera izquierda", "Ліві Передні Двері", "Left Front Door", "الباب الأمامي الأيسر", "Porte avant gauche", "Linke Vordertür", "Sol Ön Kapı", "Lewe przednie drzwi"),
        ["Door_FR"] = new("Правая Передняя Дверь", "Porta frontal direita", "Puerta delantera derecha", "Права Передня Двері", "Right Front Door", "الباب الأمامي الأيمن", "Porte avant droite", "Rechte Vordertür", "Sağ Ön Kapı", "Prawe przednie drzwi"),
        ["Door_RL"] = new("Левая Задняя Дверь", "Porta Traseira Esquerda", "Puerta trasera izquierda", "Ліві Задні Двері", "Left Rear Door", "الباب الخلفي الأيسر", "Porte arrière gauche", "Linke hintere Tür", "Sol Arka Kapı", "Lewe tylne drzwi"),
        ["Door_RR"] = new("Правая Задняя Дверь", "Porta traseira direita", "Puerta trasera derecha", "Права Задня Двері", "Right Rear Door", "الباب الخلفي الأيمن", "Porte arrière droite", "Rechte hintere Tür", "Sağ Arka Kapı", "Prawe tylne drzwi"),
        ["Fara_FL"] = new("Левая Передняя Фара", "Farol dianteiro esquerdo", "Faro delantero izquierdo", "Ліва Передня Фара", "Left Front Headlight", "المصباح الأمامي الأيسر", "Phare avant gauche", "Linker Scheinwerfer", "Sol ön far", "Lewy przedni reflektor"),
        ["Fara_FLL"] = new("Левая Передняя Фара", "Farol dianteiro esquerdo", "Faro delantero izquierdo", "Ліва Передня Фара", "Left Front Headlight", "المصباح الأمامي الأيسر", "Phare avant gauche", "Linker Scheinwerfer", "Sol ön far", "Lewy przedni reflektor"),
        ["Fara_FR"] = new("Правая Передняя Фара", "Farol dianteiro direito", "Faro delantero derecho", "Права Передня Фара", "Right Front Headlight", "المصباح الأمامي الأيمن", "Phare avant droit", "Rechter Scheinwerfer", "Sağ ön far", "Prawy przedni reflektor"),
        ["Fara_FRR"] = new("Правая Передняя Фара", "Farol dianteiro direito", "Faro delantero derecho", "Права Передня Фара", "Right Front Headlight", "المصباح الأمامي الأيمن", "Phare avant droit", "Rechter Scheinwerfer", "Sağ ön far", "Prawy przedni reflektor"),
        ["Fara_RL"] = new("Левая Задняя Фара", "Farol traseiro esquerdo", "Faro trasero izquierdo", "Ліва Задня Фара", "Left Rear Headlight", "ضوء خلفي يسار", "Feu arrière gauche", "Linke Heckleuchte", "Sol arka lamba", "Lewa tylna lampa"),
        ["Fara_RR"] = new("Правая Задняя Фара", "Farol traseiro direito", "Faro trasero derecho", "Права Задня Фара", "Right Rear Headlight", "الضوء الخلفي الأيمن", "Feu arrière droit", "Rechte Heckleuchte", "Sağ arka lamba", "Prawa tylna lampa"),
        ["SteeringWheel"] = new("Руль", "Volante de direção", "Volante", "Кермо", "Rudder", "المقود", "Gouvernail", "Ruder", "Dümen", "Ster"),
        ["Priborka"] = new("Приборная Панель", "Painel de controle", "Tablero de mandos", "Приладова панель", "Dashboard", "لوحة القيادة", "Tableau de bord", "Armaturenbrett", "Gösterge Paneli", "Panel"),
        ["Wheel_FL"] = new("Левое Переднее Колесо", "Roda dianteira esquerda", "Rueda delantera izquierda", "Ліве Переднє Колесо", "Left Front Wheel", "العجلة الأمامية اليسرى", "Roue avant gauche", "Linkes Vorderrad", "Sol Ön Tekerlek", "Lewe przednie koło"),
        ["Wheel_FR"] = new("Правое Переднее Колесо", "Roda dianteira direita", "Rueda delantera derecha", "Праве Переднє Колесо", "Right Front Wheel", "العجلة الأمامية اليمنى", "Roue avant droite", "Rechtes Vorderrad", "Sağ Ön Tekerlek", "Prawe przednie koło"),
        ["Wheel_RL"] = new("Левое Заднее Колесо", "Roda traseira esquerda", "Rueda trasera izquierda", "Ліве Заднє Колесо", "Left rear wheel", "العجلة الخلفية اليسرى", "Roue arrière gauche", "Linkes Hinterrad", "Sol arka tekerlek", "Lewe tylne koło"),
        ["Wheel_RR"] = new("Правое Заднее Колесо", "Roda traseira direita", "Rueda trasera derecha", "Праве Задне Колесо", "Right rear wheel", "العجلة الخلفية اليمنى", "Roue arrière droite", "Rechtes Hinterrad", "Sağ arka tekerlek", "Prawe tylne koło"),
    };

    /// <summary>Every part kind of a car, "Hood" to "Wheel_RR".</summary>
    public static IReadOnlyCollection<string> Kinds => _names.Keys;

    /// <summary>The names of <paramref name="kind"/> (for example "Hood" or "Wheel_FL").</summary>
    public static TenTexts For(string kind) =>
        _names.TryGetValue(kind, out var names) ? names : throw new ArgumentException("No part kind named " + kind, nameof(kind));

    /// <summary>Fills the ten name fields of <paramref name="marker"/>.</summary>
    public static void WriteInto(BoolCheck marker, TenTexts names)
    {
        // The field without a language suffix takes the Russian text. For "Wheel_FL" it becomes
        // "Левое Переднее Колесо", while DetailNameEnglish becomes "Left Front Wheel" and
        // DetailNamePoland "Lewe przednie koło". Whatever names the marker held before are
        // overwritten; its other fields, such as Block and Dependencies, are left to MakePart.
        marker.DetailName = names.Russian;
        marker.DetailNameBrasil = names.Brasil;
        marker.DetailNameSpanish = names.Spanish;
        // From here on, several marker fields are spelled differently from the names they receive,
        // some after a country instead of a language, so pair them by meaning and not by matching
        // identifiers.
        marker.DetailNameUkranian = names.Ukrainian;
        marker.DetailNameEnglish = names.English;
        marker.DetailNameArabian = names.Arabic;
        marker.DetailNameFrance = names.French;
        marker.DetailNameGermany = names.German;
        marker.DetailNameTurkey = names.Turkish;
        // The copy is written out field by field, so a further language needs its own line here as
        // well as a text in each table entry; without the line, both markers of a part would keep
        // whatever that field held before.
        marker.DetailNamePoland = names.Polish;
    }
}
