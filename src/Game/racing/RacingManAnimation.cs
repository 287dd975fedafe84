using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Racing;

/// <summary>
/// The organizer's volume: walking in plays the hand-over of the race form and holds the player in
/// place with the race menu up; <see cref="back"/> lets the player go again.
/// </summary>
public sealed class RacingManAnimation : Behaviour
{
    public const string TakeFormTrigger = "TakeForm";
    public const float HandOverSeconds = 2f;

    /// <summary>The volume's local height while it waits for the player, and while the menu is up (out of reach).</summary>
    public const float RestHeight = 12.197f;
    public const float ParkedHeight = 2f;

    /// <summary>How far the player is moved back along the world's negative z on leaving.</summary>
    public const float StepBack = 2f;

    public Animator? Player;
    public Animator? Man;
    public Transform? Position;
    public Transform? PlayerObj;
    public Transform? CameraObj;
    public SceneObject? Canvases;
    public SceneObject? CanvasForm;
    public RacingManScript? RMS;
    public SceneObject? ManForm;
    public SceneObject? PlayerForm;
    public SceneObject? HandObj;
    public int index;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }
        HandObj?.SetActive(true);
        Canvases?.SetActive(false);
        Man?.SetTrigger(TakeFormTrigger);
        Player?.SetTrigger(TakeFormTrigger);
        Hold(true);
        if (PlayerObj != null && Position != null)
        {
            PlayerObj.Position = Position.Position;
            if (Position.Parent != null)
            {
                PlayerObj.Rotation = Position.Parent.Rotation;
            }
        }
        if (CameraObj != null && Position != null)
        {
            CameraObj.LocalRotation = Position.LocalRotation;
        }
        if (RMS != null)
        {
            RMS.index = 1;
            RMS.StopGreeting();
        }
        StartRoutine(HandOverEnd());
        SetHeight(ParkedHeight);
        // The menu is worked with the pointer as well as with its keys.
        Input.CursorLocked = false;
    }

    /// <summary>The menu's back button: the organizer greets again and the player walks on.</summary>
    public void back()
    {
        if (RMS != null)
        {
            RMS.Enabled = true;
        }
        Hold(false);
        Man?.SetTrigger(RacingManScript.IdleTrigger);
        Player?.SetTrigger(RacingManScript.IdleTrigger);
        Canvases?.SetActive(true);
        RMS?.StartGreeting();
        ManForm?.SetActive(true);
        PlayerForm?.SetActive(false);
        if (PlayerObj != null)
        {
            PlayerObj.Position -= new Vector3(0f, 0f, StepBack);
        }
        SetHeight(RestHeight);
        HandObj?.SetActive(false);
        Input.CursorLocked = true;
    }

    private IEnumerator HandOverEnd()
    {
        yield return Wait.Seconds(HandOverSeconds);
        Man?.SetTrigger(RacingManScript.IdleTrigger);
        if (RMS != null)
        {
            RMS.Enabled = false;
        }
        ManForm?.SetActive(false);
    }

    private void Hold(bool held)
    {
        var body = PlayerObj?.GetComponent<Rigidbody>();
        if (body != null)
        {
            if (held)
            {
                body.Velocity = Vector3.Zero;
            }
            body.IsKinematic = held;
        }
        var walk = PlayerObj?.GetComponent<WalkingController>();
        if (walk != null)
        {
            walk.Enabled = !held;
        }
    }

    private void SetHeight(float y)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
