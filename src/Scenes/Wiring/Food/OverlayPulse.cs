using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Makes the warning's red edge beat slowly, like a heart, while it is shown.</summary>
public sealed class OverlayPulse : Behaviour
{
    public Image? Target;

    public float BaseAlpha = 0.22f;

    public float Swing = 0.14f;

    private float _t;

    public override void Update()
    {
        if (Target == null)
        {
            return;
        }
        _t += Time.DeltaTime;
        float beat = 0.5f + (0.5f * MathF.Sin(_t * 2.6f));
        Target.Color = Target.Color.WithAlpha(BaseAlpha + (Swing * beat));
    }
}
