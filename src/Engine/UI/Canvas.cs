namespace Wrenchtown.Engine;

/// <summary>
/// A screen overlay: the root of a UI hierarchy. Layout is in canvas units on a 1280×720 reference
/// resolution; <see cref="ScaleFactor"/> turns canvas units into pixels for drawing and for hit tests alike.
/// Canvases draw in <see cref="SortOrder"/> (ties in creation order); a later one lies on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private float _match = 1f;

    /// <summary>Higher orders draw on top and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// 0 scales with the window width, 1 with its height (the default), values between blend the two
    /// logarithmically. Height matching keeps text the same share of the screen on any aspect ratio.
    /// </summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Pixels per canvas unit on the current screen.</summary>
    public float ScaleFactor => ScaleFor(SceneObject.Runtime.ScreenWidth, SceneObject.Runtime.ScreenHeight, _match);

    /// <summary>The whole canvas in canvas units: (0, 0) to (screen width, screen height) ÷ <see cref="ScaleFactor"/>.</summary>
    public Rect CanvasRect
    {
        get
        {
            var rt = SceneObject.Runtime;
            float s = ScaleFor(rt.ScreenWidth, rt.ScreenHeight, _match);
            return new Rect(0, 0, rt.ScreenWidth / s, rt.ScreenHeight / s);
        }
    }

    /// <summary>
    /// The scale rule: exp(lerp(ln(width / 1280), ln(height / 720), match)). At 1280×720 it is 1;
    /// at 1920×1080 it is 1.5; at 1024×768 with height matching it is 768 / 720.
    /// </summary>
    public static float ScaleFor(int width, int height, float match)
    {
        float w = MathF.Log(Math.Max(1, width) / ReferenceWidth);
        float h = MathF.Log(Math.Max(1, height) / ReferenceHeight);
        return MathF.Exp(w + ((h - w) * Math.Clamp(match, 0f, 1f)));
    }

    internal override void EngineEnabled() => UiSystem.For(SceneObject.Runtime).AddCanvas(this);

    internal override void EngineDisabled() => SceneObject.Runtime.GetSystem<UiSystem>()?.RemoveCanvas(this);
}
