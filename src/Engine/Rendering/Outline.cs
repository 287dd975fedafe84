namespace Wrenchtown.Engine;

/// <summary>Draws a coloured outline around the meshes of this object and its children while enabled (the highlight of what the player points at).</summary>
public sealed class Outline : Behaviour
{
    public Color OutlineColor { get; set; } = new(1f, 0.85f, 0.2f);

    /// <summary>Outline thickness in pixels at 720 lines of screen.</summary>
    public float OutlineWidth { get; set; } = 3f;

    internal override void EngineEnabled() => SceneObject.Runtime.Render.Outlines.Add(this);

    internal override void EngineDisabled() => SceneObject.Runtime.Render.Outlines.Remove(this);

    internal override void EngineDestroyed() => SceneObject.Runtime.Render.Outlines.Remove(this);
}
