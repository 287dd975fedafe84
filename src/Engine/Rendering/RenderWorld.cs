namespace Wrenchtown.Engine;

/// <summary>What the renderer draws in one run: the live renderers, lights, cameras and effects, and the render and quality settings.</summary>
public sealed class RenderWorld
{
    internal RenderWorld()
    {
    }

    internal RenderRegistry<MeshRenderer> Renderers { get; } = new();

    internal RenderRegistry<Light> Lights { get; } = new();

    internal RenderRegistry<Camera> Cameras { get; } = new();

    internal RenderRegistry<Outline> Outlines { get; } = new();

    internal RenderRegistry<ParticleEffect> Effects { get; } = new();

    /// <summary>Live (enabled, active) mesh renderers, unordered.</summary>
    public IReadOnlyList<MeshRenderer> ActiveRenderers => Renderers.Items;

    /// <summary>Live lights, unordered.</summary>
    public IReadOnlyList<Light> ActiveLights => Lights.Items;

    /// <summary>Live cameras, unordered.</summary>
    public IReadOnlyList<Camera> ActiveCameras => Cameras.Items;

    /// <summary>Live outlines, unordered.</summary>
    public IReadOnlyList<Outline> ActiveOutlines => Outlines.Items;

    /// <summary>Live billboard effects, unordered.</summary>
    public IReadOnlyList<ParticleEffect> ActiveEffects => Effects.Items;

    /// <summary>Bumped when a renderer appears or goes.</summary>
    public int RendererSetVersion => Renderers.Version;

    /// <summary>Bumped when a static renderer appears or goes (the desktop renderer rebuilds its batches).</summary>
    public int StaticSetVersion { get; internal set; }

    public Color AmbientLight { get; set; } = new(0.42f, 0.45f, 0.5f);

    public float AmbientIntensity { get; set; } = 1f;

    public float ReflectionIntensity { get; set; } = 1f;

    public Material? Skybox { get; set; }

    public Light? Sun { get; set; }

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.62f, 0.68f, 0.75f);

    public FogMode FogMode { get; set; } = FogMode.Linear;

    public float FogStartDistance { get; set; } = 50f;

    public float FogEndDistance { get; set; } = 400f;

    public float FogDensity { get; set; } = 0.01f;

    public int QualityLevel { get; set; } = QualitySettings.DefaultLevel;

    /// <summary>See <see cref="QualitySettings.RenderScale"/>.</summary>
    public float RenderScale { get; set; } = 1f;

    public ScreenEffects ScreenEffects { get; set; } = ScreenEffects.None;
}
