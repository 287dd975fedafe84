using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>The see-through green the ghost of a carried part is drawn in.</summary>
public static class GhostMaterial
{
    public static readonly Color Tint = new(0.2f, 1f, 0.25f, 0.35f);

    /// <summary>A new translucent green material; the generator shares one across a car's ghosts.</summary>
    public static Material Create() => new("Green")
    {
        Color = Tint,
        Transparent = true,
        RenderQueue = 3000,
    };
}
