using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>
/// What one quality button sets: the renderer's level (shadow reach, shadow map, lamps per surface), the
/// sun's shadows, the share of the window the 3D view is drawn at, the draw distance and the screen effects.
/// </summary>
public sealed record QualityPreset(int Level, LightShadows Shadows, float RenderScale, float DrawDistance, ScreenEffects Effects)
{
    public static readonly QualityPreset Low = new(0, LightShadows.None, 0.7f, 200f, ScreenEffects.None);
    public static readonly QualityPreset Middle = new(2, LightShadows.Soft, 1f, 330f, ScreenEffects.ColorGrading);
    public static readonly QualityPreset High = new(3, LightShadows.Soft, 1f, 500f, ScreenEffects.Bloom | ScreenEffects.ColorGrading);
    public static readonly QualityPreset Ultra = new(5, LightShadows.Soft, 1f, 800f, ScreenEffects.All);

    /// <summary>The preset stored as <paramref name="level"/>; null for a level no button stores.</summary>
    public static QualityPreset? ForLevel(int level) => level switch
    {
        0 => Low,
        2 => Middle,
        3 => High,
        5 => Ultra,
        _ => null,
    };
}
