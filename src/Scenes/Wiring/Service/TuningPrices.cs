namespace Wrenchtown.Scenes;

/// <summary>What the tuning menu's extras cost, in dollars.</summary>
public static class TuningPrices
{
    public const int Flashers = 600;
    public const int AirSuspension = 1200;
    public const int CustomPaint = 1500;
}
