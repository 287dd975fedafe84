using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// The hammer: four blows while aiming at a dented detachable part (or at the slot of a fitted one) restore
/// its original shape. Three lamps count the blows; looking away resets the count.
/// </summary>
public sealed class HammerAnimation : Behaviour
{
    public const string SwingTrigger = "ONer";

    /// <summary>Seconds the dust stays up after the last blow.</summary>
    public const float SmokeSeconds = 1f;

    public Animator? anim;
    public Camera? m_Camera;
    public float RayDistance = 2f;
    public int Layer = Layers.Everything;
    public DamageMemory? Saver;
    public SceneObject? HammerLevel;
    public SceneObject? HammerRed;
    public SceneObject? HammerOrange;
    public SceneObject? HammerGreen;
    public int index_;
    public AudioSource? source;
    public AudioClip? clip;
    public Raycast_Main? Part;
    public SceneObject? Smoke;

    private RoutineHandle? _smoke;

    public override void Update()
    {
        // Without the player's interaction there is no target to lose.
        if (Part != null && Part.pickupPart == null)
        {
            HammerLevel?.SetActive(false);
            index_ = 0;
        }
    }

    public override void OnDisable()
    {
        if (_smoke != null)
        {
            Smoke?.SetActive(false);
            _smoke = null;
        }
    }

    /// <summary>The hammer button: swing; the swing's animation event calls <see cref="Repair"/>.</summary>
    public void onAnim() => anim?.SetTrigger(SwingTrigger);

    /// <summary>One blow at whatever the camera's centre ray meets.</summary>
    public void Repair()
    {
        var hit = CentreRay.Cast(m_Camera, RayDistance, Layer);
        if (hit == null)
        {
            return;
        }
        var saver = SaverFor(hit);
        var part = hit.GetComponent<DetachablePart>();
        if (part != null && Blow())
        {
            part.Updater();
            Lower(part.Depend?.SceneObject);
            index_ = 0;
            saver?.Save();
            ShowSmoke(hit);
        }
        var fitted = hit.GetComponent<BoolCheck>()?.Dependencies?.GetComponent<DetachablePart>();
        if (fitted != null && Blow())
        {
            fitted.Updater();
            fitted.Break = 1;
            fitted.PlaceOnCar(DetachablePart.StraightenedPosition);
            fitted.SaveBreak();
            ShowSmoke(hit);
            index_ = 0;
            saver?.Save();
            return;
        }
        saver?.Save();
    }

    /// <summary>Counts a blow on the lamps; true on the fourth, which hides them (the caller straightens).</summary>
    private bool Blow()
    {
        source?.PlayOneShot(clip);
        switch (index_)
        {
            case 0:
                HammerLevel?.SetActive(true);
                HammerRed?.SetActive(true);
                HammerGreen?.SetActive(false);
                HammerOrange?.SetActive(false);
                index_ = 1;
                return false;
            case 1:
                HammerOrange?.SetActive(true);
                HammerGreen?.SetActive(false);
                index_ = 2;
                return false;
            case 2:
                HammerGreen?.SetActive(true);
                index_ = 3;
                return false;
            default:
                HammerLevel?.SetActive(false);
                HammerRed?.SetActive(false);
                HammerOrange?.SetActive(false);
                HammerGreen?.SetActive(false);
                return true;
        }
    }

    private static void Lower(SceneObject? obj)
    {
        var held = obj?.GetComponent<DetachablePart>();
        if (held != null)
        {
            held.PlaceOnCar(DetachablePart.StraightenedPosition);
        }
        else if (obj != null)
        {
            obj.Transform.LocalPosition = DetachablePart.StraightenedPosition;
        }
    }

    // The car the blow landed on keeps the damage; the scene's car when the part hangs on none.
    private DamageMemory? SaverFor(SceneObject hit) => hit.GetComponentInParent<DamageMemory>() ?? Saver;

    private void ShowSmoke(SceneObject at)
    {
        if (Smoke == null)
        {
            return;
        }
        Smoke.Transform.Position = at.Transform.Position;
        Smoke.SetActive(true);
        StopRoutine(_smoke);
        _smoke = StartRoutine(HideSmoke());
    }

    private IEnumerator HideSmoke()
    {
        yield return Wait.Seconds(SmokeSeconds);
        Smoke?.SetActive(false);
        _smoke = null;
    }
}
