using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The pay announcement's motion: it swells in on the first step, settles on the second, and rests after.</summary>
public sealed class AnnouncementPop : Behaviour
{
    public const string FirstState = "First";
    public const string SecondState = "Second";
    public const float RestSize = 76f;
    public static readonly Color PayColor = new(0.45f, 1f, 0.5f, 1f);

    public Text? Text;

    public Animator? Animator;

    public override void LateUpdate()
    {
        if (Text == null || Animator == null)
        {
            return;
        }
        float t = Animator.StateTime;
        if (Animator.IsInState(FirstState))
        {
            // Up to half as big again in a quarter second, then back to rest.
            float k = t < 0.25f ? t / 0.25f : Math.Max(0f, 1f - ((t - 0.25f) / 0.35f));
            Text.FontSize = RestSize * (1f + (0.5f * k));
            Text.Color = PayColor;
        }
        else if (Animator.IsInState(SecondState))
        {
            float k = Math.Min(1f, t / 0.5f);
            Text.FontSize = RestSize * (1f + (0.12f * MathF.Sin(k * MathF.PI)));
            Text.Color = new Color(PayColor.R + ((1f - PayColor.R) * k), 1f, PayColor.B + ((0.6f - PayColor.B) * k), 1f);
        }
        else
        {
            Text.FontSize = RestSize;
        }
    }
}
