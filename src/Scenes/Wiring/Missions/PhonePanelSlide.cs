using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>Slides the phone panel in from the right edge while it is open and out again when closed; its close button shows while it is in.</summary>
public sealed class PhonePanelSlide : Behaviour
{
    public PhoneOpenClose? Phone;

    public RectTransform? Panel;

    // Short of the right-hand column of buttons, on foot and at the wheel alike.
    public float OpenX = -230f;

    public float ClosedX = 380f;

    public float Speed = 10f;

    public override void Update()
    {
        if (Phone == null || Panel == null)
        {
            return;
        }
        bool open = Phone.check == 1;
        if (Phone.CloseArrow != null && open && !Phone.CloseArrow.ActiveSelf)
        {
            Phone.CloseArrow.SetActive(true);
        }
        float target = open ? OpenX : ClosedX;
        var p = Panel.AnchoredPosition;
        float x = MathX.Lerp(p.X, target, Math.Clamp(Time.UnscaledDeltaTime * Speed, 0f, 1f));
        if (MathF.Abs(x - target) < 0.5f)
        {
            x = target;
        }
        Panel.AnchoredPosition = new Vector2(x, p.Y);
    }
}
