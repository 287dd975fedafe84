using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// The carburettor and battery made attachable by the car's own generator, under the same names and keys
/// as its kinds, and linked to the engine record.
/// </summary>
public static class EngineExtraParts
{
    public static readonly TenTexts Carburetor = new("Карбюратор", "Carburador", "Carburador", "Карбюратор", "Carburetor", "مكربن", "Carburateur", "Vergaser", "Karbüratör", "Gaźnik");
    public static readonly TenTexts Accumulator = new("Аккумулятор", "Bateria", "Batería", "Акумулятор", "Battery", "البطارية", "Batterie", "Batterie", "Akü", "Akumulator");

    /// <summary>Builds both parts of <paramref name="car"/> that it has; returns them in the generator's record form.</summary>
    public static IReadOnlyList<GeneratedPart> Build(CarModel car, AutoCar auto)
    {
        var made = new List<GeneratedPart>();
        if (car.Extras.TryGetValue("Carburetor", out var carb))
        {
            made.Add(auto.MakePart(carb, "Carburetor", Carburetor, engine: EngineSlot.Carburetor));
        }
        if (car.Extras.TryGetValue("Accumulator", out var battery))
        {
            made.Add(auto.MakePart(battery, "Accumulator", Accumulator, engine: EngineSlot.Accumulator));
        }
        return made;
    }
}
