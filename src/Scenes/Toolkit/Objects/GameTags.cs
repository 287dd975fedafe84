/*
 * Fixes the exact strings that scene objects carry as tags, which SceneKit.Tagged writes to an
 * object's Tag. Tags are plain text, so a changed value must also change wherever the same text is
 * written out by hand. They are separate from layers: Player, Car, PartsConnect and Water also
 * exist in GameLayers as numbers, and setting one does not set the other.
 */
namespace Wrenchtown.Scenes;

/// <summary>The tags the game's components test; scene code uses these instead of string literals.</summary>
public static class GameTags
{
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
    public const string Seat = "Seat";
    public const string SeatBike = "SeatBike";
    public const string Bike = "Bike";
    public const string Car = "Car";
    public const string PartsConnect = "PartsConnect";
    public const string PartsPickup = "PartsPickup";
    public const string Grass = "Grass";
    public const string Road = "Road";
    public const string Concrete = "Concrete";
    public const string Water = "Water";
    public const string Laptop = "Laptop";
    public const string Boxes = "Boxes";
    public const string Tank = "Tank";
    public const string Lights = "Lights";
    public const string Doors = "Doors";
    public const string Starter = "Starter";
    public const string CarLights = "CarLights";
    public const string Brake = "Brake";
    public const string ShopImage = "ShopImage";
    public const string Hammer = "Hammer";
    public const string Grinder = "Grinder";
    public const string Polishing = "Polishing";
    public const string Yashik = "Yashik";
    /// <summary>
    /// From here down the text differs from the constant's name, so nameof would give a tag that
    /// does not match.
    /// </summary>
    public const string AtvGoods = "ATV_Goods";
    public const string Atv4Wd = "ATV_4WD";
    public const string FlCar = "FL_Car";
    public const string FrCar = "FR_Car";
    public const string RrCar = "RR_Car";
    public const string RlCar = "RL_Car";
}
