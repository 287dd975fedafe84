/*
 * Defines the engine and brake ladders as parallel arrays, in which one index from 0 to 3 picks an
 * entry's name, purchase key and both prices; UpgradePanel reads them through its Ladder property.
 */
namespace Wrenchtown.Game.Service;

/// <summary>What tells the engine ladder from the brake ladder: entry names, keys and prices.</summary>
public sealed record UpgradeLadder(
    string[] Names,
    string SelectedIndexSuffix,
    string SelectedValueSuffix,
    string[] PurchaseKeys,
    int[] OpeningPrices,
    int[] PagingPrices)
{
    /// <summary>
    /// Every array needs this many items, because the panel pages up to index 3.
    /// </summary>
    public const int Entries = 4;

    public static readonly UpgradeLadder Engine = new(
        ["Stock", "Stage1", "Stage2", "Stage3"],
        "PowerIndex",
        "Power",
        ["", "BuyStage1", "BuyStage2", "BuyStage3"],
        [0, 8000, 19000, 27000],
        [0, 4000, 9000, 15000]);

    public static readonly UpgradeLadder Brake = new(
        ["Stock", "Level1", "Level2", "Level3"],
        "PowerBrakeIndex",
        "BrakePower",
        ["", "BuyBrake1", "BuyBrake2", "BuyBrake3"],
        [0, 8000, 16000, 25000],
        [0, 4000, 9000, 15000]);
}
