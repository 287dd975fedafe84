using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>The display names of the things the player can point at, and the helper that marks them.</summary>
public static class Markers
{
    /// <summary>Names in language order: Russian, Portuguese, Spanish, Ukrainian, English, Arabic, French, German, Turkish, Polish.</summary>
    public static readonly string[] DriverSeat = ["Водительское сиденье", "Banco do motorista", "Asiento del conductor", "Сидіння водія", "Driver's seat", "مقعد السائق", "Siège conducteur", "Fahrersitz", "Sürücü koltuğu", "Fotel kierowcy"];
    public static readonly string[] Laptop = ["Ноутбук", "Notebook", "Portátil", "Ноутбук", "Laptop", "حاسوب محمول", "Ordinateur portable", "Laptop", "Dizüstü bilgisayar", "Laptop"];
    public static readonly string[] Ignition = ["Зажигание", "Ignição", "Encendido", "Запалювання", "Ignition", "الإشعال", "Allumage", "Zündung", "Kontak", "Zapłon"];
    public static readonly string[] Bicycle = ["Велосипед", "Bicicleta", "Bicicleta", "Велосипед", "Bicycle", "دراجة", "Vélo", "Fahrrad", "Bisiklet", "Rower"];
    public static readonly string[] BikeSaddle = ["Сесть на велосипед", "Subir na bicicleta", "Subir a la bicicleta", "Сісти на велосипед", "Ride the bicycle", "اركب الدراجة", "Monter sur le vélo", "Aufs Fahrrad steigen", "Bisiklete bin", "Wsiądź na rower"];

    /// <summary>Adds a selectable <see cref="BoolCheck"/> with the ten names to <paramref name="o"/>.</summary>
    public static BoolCheck Mark(SceneObject o, string[] names, bool selectable = true)
    {
        var b = o.GetComponent<BoolCheck>() ?? o.AddComponent<BoolCheck>();
        b.DetailName = names[0];
        b.DetailNameBrasil = names[1];
        b.DetailNameSpanish = names[2];
        b.DetailNameUkranian = names[3];
        b.DetailNameEnglish = names[4];
        b.DetailNameArabian = names[5];
        b.DetailNameFrance = names[6];
        b.DetailNameGermany = names[7];
        b.DetailNameTurkey = names[8];
        b.DetailNamePoland = names[9];
        b.Block = selectable;
        return b;
    }
}
