using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Scenes;

/// <summary>
/// Keeps the rest of the picture with the clock's sky: the fog takes the horizon colour of the two sky
/// pictures as they blend, glossy surfaces reflect the same sky, and flat-shaded scenery dims with the sun.
/// </summary>
public sealed class SkyTint : Behaviour
{
    public TimeController? Clock;
    public Material? Sky;
    public readonly Dictionary<Texture2D, SkyTextures.Look> Looks = new();

    /// <summary>Materials drawn without light, dimmed by hand after sunset.</summary>
    public List<Material> Unlit = new();

    public Color NightScenery = new(0.2f, 0.22f, 0.32f);

    public override void LateUpdate()
    {
        if (Sky == null)
        {
            return;
        }
        var a = Look(Sky.GetTexture(SkyboxManager.TexA));
        var b = Look(Sky.GetTexture(SkyboxManager.TexB));
        float blend = Sky.GetFloat(SkyboxManager.Blend);
        if (a is { } la)
        {
            var lb = b ?? la;
            var horizon = Color.Lerp(la.Horizon, lb.Horizon, blend);
            RenderSettings.FogColor = horizon;
            Sky.SetColor("_HorizonColor", horizon);
            Sky.SetColor("_SkyColor", Color.Lerp(la.Top, lb.Top, blend));
        }
        float f = Clock is { sunLight: { } sun } c && c.maxSunLightIntensity > 0f ? sun.Intensity / c.maxSunLightIntensity : 1f;
        var tint = Color.Lerp(NightScenery, Color.White, MathF.Sqrt(Math.Clamp(f, 0f, 1f)));
        foreach (var m in Unlit)
        {
            if (m.Shader.StartsWith("Unlit", StringComparison.OrdinalIgnoreCase))
            {
                m.Color = tint;
            }
        }
    }

    private SkyTextures.Look? Look(Texture2D? t) => t != null && Looks.TryGetValue(t, out var l) ? l : null;
}
