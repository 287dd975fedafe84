/*
 * Holds fixed notice texts, one TenTexts per missing part, each giving the same message in ten
 * languages. The strings are positional: Russian, Portuguese, Spanish, Ukrainian, English, Arabic,
 * French, German, Turkish, Polish. Every entry keeps that order, since a swapped pair would still
 * compile and show players the wrong language.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

/// <summary>The words of the four notices that an engine-critical part is missing.</summary>
public static class EngineNotices
{
    public static readonly TenTexts Engine = new(
        "Нет двигателя", "Falta o motor", "Falta el motor", "Немає двигуна", "The engine is missing",
        "المحرك مفقود", "Le moteur manque", "Der Motor fehlt", "Motor eksik", "Brak silnika");

    /// <summary>
    /// The English wording uses the British spelling "carburettor", unlike the field name.
    /// </summary>
    public static readonly TenTexts Carburetor = new(
        "Нет карбюратора", "Falta o carburador", "Falta el carburador", "Немає карбюратора", "The carburettor is missing",
        "المكربن مفقود", "Le carburateur manque", "Der Vergaser fehlt", "Karbüratör eksik", "Brak gaźnika");

    public static readonly TenTexts Accumulator = new(
        "Нет аккумулятора", "Falta a bateria", "Falta la batería", "Немає акумулятора", "The battery is missing",
        "البطارية مفقودة", "La batterie manque", "Die Batterie fehlt", "Akü eksik", "Brak akumulatora");

    public static readonly TenTexts Radiator = new(
        "Нет радиатора", "Falta o radiador", "Falta el radiador", "Немає радіатора", "The radiator is missing",
        "المبرد مفقود", "Le radiateur manque", "Der Kühler fehlt", "Radyatör eksik", "Brak chłodnicy");
}
