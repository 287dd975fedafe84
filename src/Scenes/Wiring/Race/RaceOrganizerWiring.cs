using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;

namespace Wrenchtown.Scenes;

/// <summary>
/// The race organizer in the town: the man in front of his tent, his volume just ahead of him, where
/// the player stands for the hand-over, the form coming into the player's hand, and the race menu.
/// </summary>
public static class RaceOrganizerWiring
{
    /// <summary>The volume's centre and size, from the organizer towards the avenue (world −z).</summary>
    public static readonly Vector3 VolumeOffset = new(0f, 0f, -1.8f);
    public static readonly Vector3 VolumeSize = new(2.4f, 2f, 1.6f);

    public sealed record Parts(RacingManScript Man, RacingManAnimation Volume, RaceMenu.Parts Menu, SceneObject PlayerForm, Transform Position);

    public static Parts Wire(PlayerRig.Parts rig, PlayerHud hud)
    {
        var lot = TownPlan.RaceSpot;
        var at = new Vector3(lot.Center.X, 0f, lot.Center.Y) + RaceSpotModel.OrganizerSpot;
        var man = OrganizerModel.Build(at, 180f);
        var script = man.Root.AddComponent<RacingManScript>();
        (script.anim, script.Player, script.Man) = (man.Animator, rig.Body.Transform, man.Root.Transform);

        // The volume waits at its resting height in a frame set so that this height is a standing
        // player's middle; moved to its parked height it is out of reach while the menu is up.
        var volumeAt = at + VolumeOffset;
        var frame = SceneKit.Group("RaceManFrame", null, new Vector3(volumeAt.X, 1f - RacingManAnimation.RestHeight, volumeAt.Z));
        var volume = SceneKit.Group("RaceManTrigger", frame.Transform, new Vector3(0f, RacingManAnimation.RestHeight, 0f)).Tagged("Untagged", GameLayers.Triggers);
        SceneKit.Box(volume, Vector3.Zero, VolumeSize, trigger: true);
        var hand = volume.AddComponent<RacingManAnimation>();
        var position = SceneKit.Group("Position", frame.Transform, new Vector3(0f, RacingManAnimation.RestHeight - 1f + 0.1f + PlayerRig.CentreHeight, 0f)).Transform;
        position.LocalEulerAngles = new Vector3(6f, 0f, 0f);

        var menu = RaceMenu.Build(null);
        menu.Root.SetActive(false);
        menu.Back.OnClick.AddListener(hand.back);
        var (playerHands, playerForm) = PlayerHands(rig.Camera.Transform);

        (hand.Player, hand.Man, hand.Position, hand.PlayerObj, hand.CameraObj) = (playerHands, man.Animator, position, rig.Body.Transform, rig.Camera.Transform);
        (hand.Canvases, hand.RMS, hand.ManForm, hand.PlayerForm, hand.HandObj) = (hud.PlayerCanvas.SceneObject, script, man.Form, playerForm, menu.Root);
        man.Root.AddComponent(new RaceReturnSpot { Body = rig.Body.Transform, Organizer = man.Root.Transform });
        man.Root.AddComponent(new OrganizerDevKey { Body = rig.Body, Camera = rig.Camera.Transform, Organizer = man.Root.Transform });
        return new Parts(script, hand, menu, playerForm, position);
    }

    // The player's hand under the eye, which takes the form and holds it low in view.
    private static (Animator, SceneObject) PlayerHands(Transform camera)
    {
        var hands = SceneKit.Group("PlayerHands", camera);
        var form = OrganizerModel.Clipboard("PlayerForm", hands.Transform, new Vector3(0.18f, -0.34f, 0.5f));
        form.Transform.LocalEulerAngles = new Vector3(-35f, -8f, 0f);
        form.SetActive(false);
        var take = AnimationClip.Create("TakeForm", 0.8f)
            .Active("PlayerForm", 0f, true)
            .Position("PlayerForm", 0f, new Vector3(0.3f, -0.7f, 0.6f))
            .Position("PlayerForm", 0.8f, new Vector3(0.18f, -0.34f, 0.5f));
        var controller = new AnimatorController("PlayerHands").AddTrigger("TakeForm").AddTrigger("Idle");
        controller.AddState("Idle", null);
        controller.AddState("TakeForm", take);
        controller.AddAnyStateTransition("TakeForm").If("TakeForm");
        controller.AddAnyStateTransition("Idle").If("Idle");
        var animator = hands.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, form);
    }
}
