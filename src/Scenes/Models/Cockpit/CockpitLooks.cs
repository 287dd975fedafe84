/*
 * Holds the materials for lamps, tell-tales, windscreen film and washer spray as shared static
 * instances, so changing one affects each car that uses it. Lamps and tell-tales come in dark and
 * lit pairs that differ in colour and emission but keep the same surface values, so swapping the
 * material is enough to switch a lamp.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The lamp lenses' dark and lit looks and the windscreen's road film.</summary>
public static class CockpitLooks
{
    public static readonly MaterialSpec BrakeDark = new("BrakeLampDark", new Color(0.45f, 0.04f, 0.04f), 0f, 0.7f);

    public static readonly MaterialSpec BrakeLit = new("BrakeLampLit", new Color(1f, 0.15f, 0.1f), 0f, 0.7f) { Emission = new Color(1f, 0.1f, 0.05f) };

    public static readonly MaterialSpec IndicatorDark = new("IndicatorDark", new Color(0.55f, 0.3f, 0.06f), 0f, 0.7f);

    public static readonly MaterialSpec IndicatorLit = new("IndicatorLit", new Color(1f, 0.65f, 0.1f), 0f, 0.7f) { Emission = new Color(1f, 0.55f, 0.05f) };

    public static readonly MaterialSpec TellTaleDark = new("TellTaleDark", new Color(0.05f, 0.16f, 0.06f), 0f, 0.5f);

    public static readonly MaterialSpec TellTaleLit = new("TellTaleLit", new Color(0.3f, 1f, 0.35f), 0f, 0.5f) { Emission = new Color(0.2f, 1f, 0.25f) };

    /// <summary>Dust and dried rain on the windscreen until it is washed.</summary>
    public static readonly MaterialSpec ScreenDusty = new("ScreenDusty", new Color(0.62f, 0.56f, 0.45f, 0.2f), 0f, 0.3f) { Transparent = true };

    /// <summary>
    /// Its alpha is 0.03 against 0.2 for the dusty look, so the film nearly vanishes without being
    /// removed.
    /// </summary>
    public static readonly MaterialSpec ScreenClean = new("ScreenClean", new Color(0.8f, 0.9f, 1f, 0.03f), 0.2f, 0.95f) { Transparent = true };

    /// <summary>
    /// WiperModels reads only the colour of this one, for its particles.
    /// </summary>
    public static readonly MaterialSpec Spray = new("WasherSpray", new Color(0.75f, 0.88f, 1f, 0.6f), 0f, 0.9f) { Transparent = true };
}
