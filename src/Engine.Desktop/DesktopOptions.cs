namespace Wrenchtown.Engine.Desktop;

/// <summary>How the desktop window runs.</summary>
public sealed class DesktopOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Wrenchtown";

    /// <summary>Quit after this many frames (negative: run until closed).</summary>
    public int Frames { get; init; } = -1;

    /// <summary>Write a PNG of the window here at <see cref="ScreenshotFrame"/>.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The frame of <see cref="Screenshot"/>; negative: the last frame when <see cref="Frames"/> is set, else frame 60.</summary>
    public int ScreenshotFrame { get; init; } = -1;

    /// <summary>Timed input to play (see <see cref="InputScript"/>).</summary>
    public InputScript? Script { get; init; }

    /// <summary>Ignore <see cref="Time.TargetFrameRate"/> and vertical sync and draw as fast as possible (benchmarks).</summary>
    public bool Unthrottled { get; init; }

    /// <summary>Game time of every frame in seconds; 0 follows the real clock. Scripted runs step a fixed 1/60 s so they repeat exactly.</summary>
    public float FixedFrameTime { get; init; }

    /// <summary>Show the frame-rate readout from the start (F3 toggles it).</summary>
    public bool ShowFrameRate { get; init; }
}
