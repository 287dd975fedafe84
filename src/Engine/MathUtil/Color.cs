/*
 * Holds a colour as four floats and converts it to and from bytes and hexadecimal text. The
 * arithmetic leaves channels unclamped, so values may go beyond 0..1 until ToHex clamps them.
 * Parsing packs the digits into one integer and hands its bytes to FromBytes.
 */
using System.Globalization;

namespace Wrenchtown.Engine;

/// <summary>A linear RGBA colour, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 0.92f, 0.016f);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>From 0..255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping keeps the result between the two colours: a t of 1.5 gives b.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    /// <summary>
    /// Alpha is scaled along with the colour, so halving an opaque colour also makes it half
    /// transparent.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>"RRGGBB" (or "RRGGBBAA" when not opaque) in upper-case hexadecimal.</summary>
    public string ToHex()
    {
        static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        string rgb = $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";
        // The test is on the float: an alpha of 0.999 still appends "FF".
        return A >= 1f ? rgb : rgb + $"{Byte(A):X2}";
    }

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without '#'.</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = default;
        var s = text.Trim().TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
        {
            return false;
        }
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            return false;
        }
        if (s.Length == 6)
        {
            // Moves six digits into the eight-digit layout with opaque alpha: FF8000 becomes
            // FF8000FF, so one unpacking serves both lengths.
            v = (v << 8) | 0xFF;
        }
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
