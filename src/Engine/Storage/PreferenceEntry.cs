namespace Wrenchtown.Engine;

/// <summary>
/// One stored value. Ints and floats live in <see cref="Number"/> (a float as its raw bits, so every
/// value, NaN and infinities included, comes back exactly); strings live in <see cref="Text"/>.
/// </summary>
internal readonly record struct PreferenceEntry(PreferenceKind Kind, int Number, string? Text)
{
    public static PreferenceEntry OfInt(int value) => new(PreferenceKind.Int, value, null);

    public static PreferenceEntry OfFloat(float value) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static PreferenceEntry OfString(string value) => new(PreferenceKind.String, 0, value);

    public float FloatValue => BitConverter.Int32BitsToSingle(Number);
}
