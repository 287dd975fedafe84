namespace Wrenchtown.Engine;

/// <summary>The graphics quality of the current run: levels 0 (lowest) to 5. Starts at <see cref="DefaultLevel"/> with every run.</summary>
public static class QualitySettings
{
    /// <summary>The level a run starts at.</summary>
    public const int DefaultLevel = 3;

    private static readonly string[] _names = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];
    private static readonly int[] _pixelLights = [1, 2, 3, 4, 6, 8];
    private static readonly float[] _shadowDistances = [0f, 0f, 40f, 70f, 110f, 150f];

    /// <summary>The level names, lowest first.</summary>
    public static IReadOnlyList<string> Names => _names;

    public static int GetQualityLevel() => GameRuntime.Require().Render.QualityLevel;

    /// <summary>Sets the level (clamped to 0..5).</summary>
    public static void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        _ = applyExpensiveChanges;
        GameRuntime.Require().Render.QualityLevel = Math.Clamp(level, 0, _names.Length - 1);
    }

    /// <summary>The current level's name.</summary>
    public static string CurrentName => _names[GetQualityLevel()];

    /// <summary>Sun shadows are drawn from "Medium" (2) up.</summary>
    public static bool ShadowsEnabled => GetQualityLevel() >= 2;

    /// <summary>How far from the camera sun shadows reach, metres (0 when off).</summary>
    public static float ShadowDistance => _shadowDistances[GetQualityLevel()];

    /// <summary>How many point and spot lights light a surface (nearest first).</summary>
    public static int PixelLightCount => _pixelLights[GetQualityLevel()];

    /// <summary>
    /// The share of the window's resolution the 3D view is drawn at (0.5..1), stretched to the
    /// window; the UI stays sharp. Starts at 1 with every run.
    /// </summary>
    public static float RenderScale
    {
        get => GameRuntime.Require().Render.RenderScale;
        set => GameRuntime.Require().Render.RenderScale = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 1f) : 1f;
    }

    /// <summary>Vertical sync: 0 off, 1 every refresh (the same value as <see cref="Time.VSyncCount"/>).</summary>
    public static int VSyncCount
    {
        get => Time.VSyncCount;
        set => Time.VSyncCount = value;
    }
}
