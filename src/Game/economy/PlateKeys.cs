namespace Wrenchtown.Game.Economy;

/// <summary>The stored keys of the licence plates and their lottery.</summary>
public static class PlateKeys
{
    public const string NomeraBuy = "NomeraBuy";
    public const string SaveNumbers = "SaveNumbers";
    public const string SaveRegion = "SaveRegion";
    public const string FreeSpinActive = "FreeSpinActive";
    public const string FreeSpin = "FreeSpin";
    public const string CurrentFreeSpin = "CurrentFreeSpin";
}
