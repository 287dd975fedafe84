namespace Wrenchtown.Engine;

/// <summary>
/// A light: directional (shining along the object's +Z), point or spot. The desktop renderer uses
/// the sun (<see cref="RenderSettings.Sun"/>) and the nearest few point and spot lights.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Metres within which a point or spot light reaches (it fades to nothing there).</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>Shadow darkness 0..1.</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>Layers this light lights.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    internal override void EngineEnabled() => SceneObject.Runtime.Render.Lights.Add(this);

    internal override void EngineDisabled() => SceneObject.Runtime.Render.Lights.Remove(this);

    internal override void EngineDestroyed() => SceneObject.Runtime.Render.Lights.Remove(this);
}
