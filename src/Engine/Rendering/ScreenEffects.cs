namespace Wrenchtown.Engine;

/// <summary>The full-screen effects a renderer may draw over the frame; see <see cref="RenderSettings.ScreenEffects"/>.</summary>
[Flags]
public enum ScreenEffects
{
    None = 0,
    Bloom = 1,
    AmbientOcclusion = 2,
    ColorGrading = 4,
    All = Bloom | AmbientOcclusion | ColorGrading,
}
