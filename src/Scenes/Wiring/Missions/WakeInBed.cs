using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>
/// Sets the wake-up for this start: a new story begins in bed (the player is put beside it and gets up
/// slowly); later starts only open the eyes, quickly, where the player stands. A town opened straight
/// from the command line, with no game begun at the menu, has no story to begin and skips it.
/// </summary>
public sealed class WakeInBed : Behaviour
{
    public FirstStay? Wake;

    public SceneObject? Body;

    public Vector3 Spot;

    /// <summary>The eyes, which rise from the pillow to standing height while the player gets up.</summary>
    public SceneObject? Camera;

    public override void Awake()
    {
        if (Wake == null)
        {
            return;
        }
        if (!PreferencesStore.HasKey(MenuScript.ContinueKey))
        {
            Wake.Enabled = false;
            Wake.EyeCanvas?.SetActive(false);
            return;
        }
        if (PreferencesStore.GetInt(MissionKeys.MissionSave) == 0)
        {
            if (Body != null)
            {
                Body.Transform.Position = Spot + new Vector3(0, PlayerRig.CentreHeight, 0);
                Body.Transform.Rotation = Quaternion.Identity;
            }
            Wake.anim = GetUp();
            return;
        }
        Wake.EyeSecond = 0.5f;
        Wake.StaySecond = 0.3f;
    }

    // Made only for a start in bed: an animator samples its pose as soon as it wakes.
    private Animator? GetUp()
    {
        if (Camera == null || Wake == null)
        {
            return null;
        }
        var stand = Camera.Transform.LocalPosition;
        float length = Wake.StaySecond;
        var clip = AnimationClip.Create("GetUp", length)
            .Position("", 0f, stand + new Vector3(-1.2f, -1.0f, 0f)).Rotation("", 0f, new Vector3(-70f, 20f, 0f))
            .Position("", length * 0.5f, stand + new Vector3(-0.5f, -0.55f, 0f)).Rotation("", length * 0.5f, new Vector3(-20f, 10f, 0f))
            .Position("", length, stand).Rotation("", length, Vector3.Zero);
        var controller = new AnimatorController("GetUp");
        controller.AddState("GetUp", clip);
        var anim = Camera.AddComponent<Animator>();
        anim.Controller = controller;
        anim.Enabled = false;
        return anim;
    }
}
