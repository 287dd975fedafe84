namespace Wrenchtown.Engine;

/// <summary>The drawing surface in pixels. Headless runs use 1280×720 unless the host sets otherwise.</summary>
public static class Screen
{
    public static int Width => GameRuntime.Require().ScreenWidth;

    public static int Height => GameRuntime.Require().ScreenHeight;

    public static bool FullScreen
    {
        get => GameRuntime.Require().FullScreen;
        set => GameRuntime.Require().FullScreen = value;
    }

    /// <summary>Screen dots per inch (96 when unknown).</summary>
    public static float Dpi => 96f;

    /// <summary>Sets the surface size; the desktop window follows, headless simply takes it.</summary>
    public static void SetResolution(int width, int height)
    {
        var rt = GameRuntime.Require();
        rt.ScreenWidth = Math.Max(1, width);
        rt.ScreenHeight = Math.Max(1, height);
    }
}
