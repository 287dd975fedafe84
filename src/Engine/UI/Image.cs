namespace Wrenchtown.Engine;

/// <summary>
/// A coloured block (rounded when <see cref="CornerRadius"/> is set) or a <see cref="Sprite"/>, shown
/// in part when <see cref="FillAmount"/> is below 1.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Degrees a sprite is turned about its centre, anticlockwise on screen (plain blocks are not turned).</summary>
    public float Rotation { get; set; }

    /// <summary>Share shown, 0..1 (clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="Engine.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Corner radius in canvas units (0: square corners).</summary>
    public float CornerRadius { get; set; }
}
