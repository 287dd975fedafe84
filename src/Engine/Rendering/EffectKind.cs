namespace Wrenchtown.Engine;

/// <summary>The billboard effects the renderer knows.</summary>
public enum EffectKind
{
    /// <summary>Soft grey puffs that rise, grow and fade (exhaust, burning engine).</summary>
    Smoke,

    /// <summary>Small bright points thrown out that fall (grinder, welding, crash).</summary>
    Sparks,

    /// <summary>Droplets thrown along the object's +Z that fall (washing, water).</summary>
    Spray,

    /// <summary>A glow at the object's position, no particles move (lamps, headlights, the sun).</summary>
    LensFlare,
}
