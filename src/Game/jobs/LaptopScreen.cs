using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Jobs;

/// <summary>Using the laptop: shows its screen, the first child of the first child of "LaptopObj".</summary>
public static class LaptopScreen
{
    public static void Open() =>
        SceneLookup.SetShown(SceneLookup.FirstChild(SceneLookup.FirstChild(Scene.Find(JobSelect.LaptopName))), true);
}
