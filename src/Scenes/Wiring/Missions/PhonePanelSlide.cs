using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>
/// Slides the phone panel in from the right edge while it is open and out again when closed; its close button shows while it is in.
/// At the wheel it stops short of the driving screen's right-hand column of buttons.
/// </summary>
public sealed class PhonePanelSlide : Behaviour
{
    public PhoneOpenClose? Phone;

    public RectTransform? Panel;

    public float OpenX = -20f;

    public float ClosedX = 380f;

    public SceneObject? SeatedScreen;

    public float SeatedOpenX = -230f;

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
        float target = !open ? ClosedX : SeatedScreen?.ActiveInHierarchy == true ? SeatedOpenX : OpenX;
        var p = Panel.AnchoredPosition;
        float x = MathX.Lerp(p.X, target, Math.Clamp(Time.UnscaledDeltaTime * Speed, 0f, 1f));
        if (MathF.Abs(x - target) < 0.5f)
        {
            x = target;
        }
        Panel.AnchoredPosition = new Vector2(x, p.Y);
    }
}
