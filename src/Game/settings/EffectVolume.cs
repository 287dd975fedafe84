using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>A camera's screen effects: bloom, ambient occlusion and colour grading, each on or off.</summary>
public sealed class EffectVolume : Behaviour
{
    public bool Bloom = true;
    public bool AmbientOcclusion = true;
    public bool ColorGrading = true;

    public ScreenEffects Effects =>
        (Bloom ? ScreenEffects.Bloom : 0) | (AmbientOcclusion ? ScreenEffects.AmbientOcclusion : 0) | (ColorGrading ? ScreenEffects.ColorGrading : 0);

    public override void OnEnable() => Apply();

    /// <summary>Hands the switches to the renderer.</summary>
    public void Apply() => RenderSettings.ScreenEffects = Effects;
}
