using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.App;

/// <summary>
/// A player's own game on the desktop draws from the device's date; a scripted run keeps the fixed seed so it
/// plays the same every time, like the tests and headless runs.
/// </summary>
internal static class PlayerSeeding
{
    /// <summary>Call once the runtime is up (its clock is set), before the first scene loads.</summary>
    public static void Apply(bool scripted)
    {
        if (!scripted)
        {
            GameRandom.SeedFromDate(Time.Now);
        }
    }
}
