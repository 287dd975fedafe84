using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The sun, the sky, the ambient light and the fog that hides the draw distance.</summary>
public static class Daylight
{
    public static readonly Color Horizon = Color.FromBytes(190, 210, 228);
    public static readonly Color SkyTop = Color.FromBytes(108, 158, 222);

    /// <summary>A sun named "Sun" shining from the south-west at <paramref name="elevation"/> degrees, and the sky around it.</summary>
    public static Light Build(float elevation = 45f, float heading = 62f)
    {
        var sun = SceneKit.Group("Sun", null, new Vector3(0, 100f, 0));
        sun.Transform.LocalEulerAngles = new Vector3(elevation, heading, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = Color.FromBytes(255, 244, 226);
        light.Intensity = 0.85f;
        light.Shadows = LightShadows.Soft;
        RenderSettings.Sun = light;
        RenderSettings.AmbientLight = Color.FromBytes(150, 160, 178);
        RenderSettings.AmbientIntensity = 0.72f;
        RenderSettings.ReflectionIntensity = 0.7f;
        var sky = new Material("Sky") { Shader = "Skybox", Color = SkyTop };
        sky.SetColor("_SkyColor", SkyTop);
        sky.SetColor("_HorizonColor", Horizon);
        sky.SetColor("_GroundColor", Color.FromBytes(96, 110, 90));
        RenderSettings.Skybox = sky;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = Horizon;
        Game.World.DrawDistance.FitFog(PlayerRig.FarClip);
        return light;
    }
}
