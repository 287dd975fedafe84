using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Keeps a one-line label on one line in every language: a text too long for its width at
/// <see cref="Size"/> is drawn smaller, down to <see cref="Smallest"/>. The width is estimated from
/// the number of characters, a little generously, as no glyph widths are known off the screen.
/// </summary>
public sealed class LineFit : Behaviour
{
    /// <summary>A character's advance as a share of the font size, on the wide side for Cyrillic and bold text.</summary>
    public const float Advance = 0.6f;

    public Text? Label;

    public float Size = 22f;

    public float Smallest = 14f;

    private string? _fitted;

    public override void Start() => Fit();

    public override void LateUpdate() => Fit();

    /// <summary>The size that fits <paramref name="text"/> into <paramref name="width"/> units, between the two bounds.</summary>
    public static float SizeFor(string text, float width, float size, float smallest)
    {
        float wanted = text.Length * Advance * size;
        return wanted <= width ? size : Math.Max(smallest, MathF.Floor(width / (text.Length * Advance)));
    }

    private void Fit()
    {
        if (Label == null || Label.Value == _fitted)
        {
            return;
        }
        _fitted = Label.Value;
        Label.FontSize = SizeFor(_fitted, Label.RectTransform!.SizeDelta.X, Size, Smallest);
    }

    public static LineFit On(Text label, float smallest = 14f)
    {
        label.Wrap = false;
        var c = label.SceneObject.AddComponent<LineFit>();
        c.Label = label;
        c.Size = label.FontSize;
        c.Smallest = smallest;
        return c;
    }
}
