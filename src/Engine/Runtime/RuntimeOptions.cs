namespace Wrenchtown.Engine;

/// <summary>How a run of the game is set up.</summary>
public sealed class RuntimeOptions
{
    /// <summary>The writable data folder; null keeps the store in memory and writes no log file.</summary>
    public string? DataPath { get; init; }

    public string AssetPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public bool Headless { get; init; } = true;

    public bool DevelopmentBuild { get; init; }

    /// <summary>Exceptions from game callbacks are thrown out of the frame (tests) instead of logged (the game).</summary>
    public bool RethrowExceptions { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>The device clock; null uses a fixed start that advances with game time.</summary>
    public Func<DateTime>? Clock { get; init; }

    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = Array.Empty<SceneDefinition>();
}
