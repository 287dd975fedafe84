namespace Wrenchtown.Engine;

/// <summary>
/// A text label. Text in any of the game's languages is shaped (Arabic letters join) and laid out in
/// reading order by the renderer. With <see cref="Rich"/> the tags &lt;b&gt; and &lt;color=#RRGGBB&gt; apply.
/// Labels do not catch the pointer unless asked to.
/// </summary>
public sealed class Text : Graphic
{
    private float _fontSize = 24f;

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The text shown (with tags when <see cref="Rich"/>).</summary>
    public string Value { get; set; } = "";

    /// <summary>Font size (em) in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(1f, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Interprets &lt;b&gt;, &lt;i&gt;, &lt;color=...&gt; and &lt;size=...&gt; tags in <see cref="Value"/>.</summary>
    public bool Rich { get; set; }

    /// <summary>Breaks lines at spaces to fit the width; otherwise lines run past the edge.</summary>
    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>A soft dark shadow under light text, so labels read over the 3D view.</summary>
    public bool Shadow { get; set; } = true;

    /// <summary>The characters shown: <see cref="Value"/> without its tags when rich.</summary>
    public string DisplayText => Rich ? RichText.Strip(Value) : Value;
}
