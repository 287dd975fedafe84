using System.Numerics;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>The sky's colours for one frame: the gradient of a texture-less sky and what glossy surfaces reflect.</summary>
internal readonly record struct SkyColors(Vector3 Top, Vector3 Horizon, Vector3 Ground)
{
    public static readonly Vector3 DefaultTop = new(0.32f, 0.52f, 0.85f);
    public static readonly Vector3 DefaultHorizon = new(0.75f, 0.83f, 0.92f);
    public static readonly Vector3 DefaultGround = new(0.36f, 0.34f, 0.32f);

    /// <summary>Reads "_SkyColor", "_HorizonColor" and "_GroundColor" of the sky material when set.</summary>
    public static SkyColors From(Material? sky)
    {
        if (sky == null)
        {
            return new SkyColors(DefaultTop, DefaultHorizon, DefaultGround);
        }
        return new SkyColors(Pick(sky, "_SkyColor", DefaultTop), Pick(sky, "_HorizonColor", DefaultHorizon), Pick(sky, "_GroundColor", DefaultGround));
    }

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private static Vector3 Pick(Material m, string name, Vector3 fallback) =>
        m.HasProperty(name) ? Rgb(m.GetColor(name)) : fallback;
}
