namespace Wrenchtown.Engine;

/// <summary>Scene-wide look of the current run: ambient light, sky, sun and fog. Starts fresh with every run.</summary>
public static class RenderSettings
{
    private static RenderWorld W => GameRuntime.Require().Render;

    /// <summary>The flat ambient colour, multiplied by <see cref="AmbientIntensity"/>.</summary>
    public static Color AmbientLight
    {
        get => W.AmbientLight;
        set => W.AmbientLight = value;
    }

    public static float AmbientIntensity
    {
        get => W.AmbientIntensity;
        set => W.AmbientIntensity = value;
    }

    /// <summary>How strongly glossy surfaces pick up the sky (0..1).</summary>
    public static float ReflectionIntensity
    {
        get => W.ReflectionIntensity;
        set => W.ReflectionIntensity = value;
    }

    /// <summary>The sky: textures "_Tex" and "_Tex1" blended by "_SkyBlend" (0: only "_Tex"); without textures, its "_Color" and the fog colour make a gradient.</summary>
    public static Material? Skybox
    {
        get => W.Skybox;
        set => W.Skybox = value;
    }

    /// <summary>The sun: the light set here, else the brightest live directional light.</summary>
    public static Light? Sun
    {
        get
        {
            var w = W;
            if (w.Sun != null && !w.Sun.IsDestroyed)
            {
                return w.Sun;
            }
            Light? best = null;
            foreach (var l in w.Lights.Items)
            {
                if (l.Type == LightType.Directional && (best == null || l.Intensity > best.Intensity))
                {
                    best = l;
                }
            }
            return best;
        }
        set => W.Sun = value;
    }

    public static bool Fog
    {
        get => W.Fog;
        set => W.Fog = value;
    }

    public static Color FogColor
    {
        get => W.FogColor;
        set => W.FogColor = value;
    }

    public static FogMode FogMode
    {
        get => W.FogMode;
        set => W.FogMode = value;
    }

    /// <summary>Where linear fog starts, metres from the camera.</summary>
    public static float FogStartDistance
    {
        get => W.FogStartDistance;
        set => W.FogStartDistance = value;
    }

    /// <summary>Where linear fog is full.</summary>
    public static float FogEndDistance
    {
        get => W.FogEndDistance;
        set => W.FogEndDistance = value;
    }

    /// <summary>Density of exponential fog.</summary>
    public static float FogDensity
    {
        get => W.FogDensity;
        set => W.FogDensity = value;
    }

    /// <summary>The screen effects to draw over the view (none until a setting asks); a renderer without one of them ignores its flag.</summary>
    public static ScreenEffects ScreenEffects
    {
        get => W.ScreenEffects;
        set => W.ScreenEffects = value;
    }
}
