using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Keeps the loading screen's look over a scene's first frames, then fades it out. Those frames
/// run code for the first time and settle parked bodies; behind the curtain their hitches go unseen.
/// Only a look: clicks and keys reach the game underneath from the first frame.
/// </summary>
public sealed class ArrivalCurtain : Behaviour
{
    public const string ObjectName = "ArrivalCurtain";

    /// <summary>Frames drawn under the full curtain before it starts to fade.</summary>
    public const int HeldFrames = 10;

    public const float FadeSeconds = 0.2f;

    private readonly List<(Graphic Graphic, float Alpha)> _graphics = new();
    private int _frames;
    private float _fade = 1f;

    /// <summary>Builds the curtain on its own canvas above the scene's UI.</summary>
    public static ArrivalCurtain Build()
    {
        var screen = LoadingScreen.Build(ObjectName, curtainShown: true);
        screen.Bar.FillAmount = 1f;
        foreach (var g in screen.Root.GetComponentsInChildren<Graphic>(true))
        {
            g.RaycastTarget = false;
        }
        return screen.Root.AddComponent<ArrivalCurtain>();
    }

    public override void Start()
    {
        foreach (var g in SceneObject.GetComponentsInChildren<Graphic>(true))
        {
            _graphics.Add((g, g.Color.A));
        }
    }

    public override void Update()
    {
        if (++_frames <= HeldFrames)
        {
            return;
        }
        _fade -= Time.UnscaledDeltaTime / FadeSeconds;
        if (_fade <= 0f)
        {
            SceneObject.SetActive(false);
            return;
        }
        foreach (var (g, alpha) in _graphics)
        {
            var c = g.Color;
            g.Color = new Color(c.R, c.G, c.B, alpha * _fade);
        }
    }
}
