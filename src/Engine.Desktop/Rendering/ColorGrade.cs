using System.Numerics;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// The colour grade's uniforms for the lit and sky shaders: on or off with the colour-grading switch,
/// and the saturation-and-warmth matrix as three rows.
/// </summary>
internal static class ColorGrade
{
    private const float Saturation = 1.15f;
    private static readonly Vector3 _luma = new(0.2126f, 0.7152f, 0.0722f);
    private static readonly Vector3 _warmth = new(1.035f, 1f, 0.95f);

    public static Vector3 RowR => Row(Vector3.UnitX) * _warmth.X;

    public static Vector3 RowG => Row(Vector3.UnitY) * _warmth.Y;

    public static Vector3 RowB => Row(Vector3.UnitZ) * _warmth.Z;

    public static float Switch(ScreenEffects effects) => (effects & ScreenEffects.ColorGrading) != 0 ? 1f : 0f;

    /// <summary>Sets the grade on a program that is bound now.</summary>
    public static void Set(ShaderProgram p, ScreenEffects effects)
    {
        p.Set(p.Location("grade"), Switch(effects));
        p.Set(p.Location("gradeR"), RowR);
        p.Set(p.Location("gradeG"), RowG);
        p.Set(p.Location("gradeB"), RowB);
    }

    // One channel's row: the grey it would have, pushed away from by the saturation.
    private static Vector3 Row(Vector3 channel) => (_luma * (1f - Saturation)) + (channel * Saturation);
}
