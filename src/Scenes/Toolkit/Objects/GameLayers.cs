using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The game's named layers. The platform names 0 Default, 1 TransparentFX, 2 Ignore Raycast,
/// 4 Water and 5 UI; the game adds the rest here, once per scene build.
/// </summary>
public static class GameLayers
{
    /// <summary>Loose parts and the slots they fit into: the part rays look only here.</summary>
    public const int PartsConnect = 8;

    /// <summary>The walking body, so car and part rays can leave it out.</summary>
    public const int Player = 9;

    /// <summary>Car bodies; a car's wheel rays skip this layer so they never hit their own body.</summary>
    public const int Car = 10;

    /// <summary>Things the interaction ray uses that are not parts: seats, doors, switches, tools, food, laptop.</summary>
    public const int Interact = 11;

    /// <summary>Drivable and walkable surfaces: grass, roads, concrete.</summary>
    public const int Ground = 12;

    /// <summary>Walls, roofs and solid props.</summary>
    public const int Building = 13;

    /// <summary>Trigger volumes (delivery points, finish lines), kept out of every ray.</summary>
    public const int Triggers = 14;

    /// <summary>Body panels torn off a car: they lie on the ground, but no wheel or hand ray takes them for ground or a part.</summary>
    public const int Debris = 15;

    /// <summary>The water surface and its volume.</summary>
    public const int Water = 4;

    public const int Default = 0;

    public const int Ui = 5;

    /// <summary>Names the game's layers; safe to call for every scene.</summary>
    public static void Define()
    {
        Layers.Define(PartsConnect, "PartsConnect");
        Layers.Define(Player, "Player");
        Layers.Define(Car, "Car");
        Layers.Define(Interact, "Interact");
        Layers.Define(Ground, "Ground");
        Layers.Define(Building, "Building");
        Layers.Define(Triggers, "Triggers");
        Layers.Define(Debris, "Debris");
    }

    /// <summary>What a wheel or footstep ray stands on.</summary>
    public static int SolidMask => (1 << Default) | (1 << Ground) | (1 << Building) | (1 << Water);

    /// <summary>What the player's look-at and action rays may hit.</summary>
    public static int InteractionMask => (1 << Default) | (1 << PartsConnect) | (1 << Interact) | (1 << Car) | (1 << Building) | (1 << Ground);
}
