using Wrenchtown.Engine;

namespace Wrenchtown.App.TestScenes;

/// <summary>Scenes for checking the desktop backend; not part of the game.</summary>
internal static class CheckScenes
{
    /// <summary>The renderer check scene: <c>--scene 99</c>.</summary>
    public const int RenderCheck = 99;

    /// <summary>The blended sky check: <c>--scene 98</c>.</summary>
    public const int SkyCheck = 98;

    /// <summary>Driving in the town, chase and cockpit views: <c>--scene 97</c>.</summary>
    public const int DriveCheck = 97;

    /// <summary>The hatchback driven into the garage's side wall, to look at the dent: <c>--scene 96</c>.</summary>
    public const int CrashCheck = 96;

    /// <summary>At the quad bike's saddle, for the rider's view and its switches: <c>--scene 95</c>.</summary>
    public const int QuadCheck = 95;

    /// <summary>The pickup parked with its driver's door against the garage wall, to get out beside it: <c>--scene 94</c>.</summary>
    public const int WallExitCheck = 94;

    /// <summary>The first car, whole, on the crash run at the garage wall: <c>--scene 93</c>.</summary>
    public const int FirstCarCrashCheck = 93;

    /// <summary>The first car whole, doors and all, in the garage: <c>--scene 92</c>.</summary>
    public const int WholeCarCheck = 92;

    /// <summary>A traffic car held still on the garage's apron: <c>--scene 91</c>.</summary>
    public const int TrafficCarCheck = 91;

    public static IReadOnlyList<SceneDefinition> All() =>
    [
        new SceneDefinition(RenderCheck, "RenderCheck", RenderTestScene.Build),
        new SceneDefinition(SkyCheck, "SkyCheck", SkyTestScene.Build),
        new SceneDefinition(DriveCheck, "DriveCheck", DriveTestScene.Build),
        new SceneDefinition(CrashCheck, "CrashCheck", DriveTestScene.BuildCrash),
        new SceneDefinition(QuadCheck, "QuadCheck", DriveTestScene.BuildQuad),
        new SceneDefinition(WallExitCheck, "WallExitCheck", DriveTestScene.BuildWallExit),
        new SceneDefinition(FirstCarCrashCheck, "FirstCarCrashCheck", DriveTestScene.BuildFirstCarCrash),
        new SceneDefinition(WholeCarCheck, "WholeCarCheck", LookScenes.WholeCar),
        new SceneDefinition(TrafficCarCheck, "TrafficCarCheck", LookScenes.TrafficCar),
    ];
}
