/*
 * Builds the race organizer from tinted boxes and gives him his animator. Build merges the parts
 * that never move into one body mesh, then hangs the right arm at the shoulder as an object of its
 * own with the clipboard as its child, so turning that one object swings sleeve, hand and form
 * together. Animate runs last and finds the arm by its object name, so the name in Build and the
 * one in the clips must stay the same. RaceOrganizerWiring also uses Clipboard for the form in the
 * player's hand.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The race organizer: a man in a red team jacket and cap with a clipboard, low-poly, his right arm on a
/// shoulder pivot; his animator waves ("Hello"), rests ("Idle") and holds the form out ("TakeForm").
/// </summary>
public static class OrganizerModel
{
    public sealed record Parts(SceneObject Root, Animator Animator, SceneObject Form);

    /// <summary>
    /// Pivot of the right arm in the root's space. The sleeve's centre hangs 0.28 below it and the
    /// hand's 0.62, which puts them at heights 1.14 and 0.80, level with the left arm in the body
    /// mesh.
    /// </summary>
    private static readonly Vector3 _shoulder = new(0.27f, 1.42f, 0f);

    /// <summary>
    /// The soles rest at the height of the given position. At yaw 0 the face looks along +z, so
    /// RaceOrganizerWiring passes 180 to turn him towards world -z.
    /// </summary>
    public static Parts Build(Vector3 position, float yaw)
    {
        var root = SceneKit.Group("RaceMan", null, position, yaw);
        var b = new MeshBuilder();
        var jacket = Palette.Tints.Red;
        // Legs and shoes.
        foreach (float x in new[] { -0.11f, 0.11f })
        {
            b.Tint = Palette.Tints.Cloth;
            Primitives.Box(b, new Vector3(0.16f, 0.82f, 0.18f), new Vector3(x, 0.45f, 0f));
            b.Tint = Palette.Tints.Black;
            Primitives.Box(b, new Vector3(0.17f, 0.08f, 0.28f), new Vector3(x, 0.04f, 0.04f));
        }
        // Jacket with a white stripe, the left arm at rest, the head and the cap.
        b.Tint = jacket;
        Primitives.RoundedBox(b, new Vector3(0.46f, 0.62f, 0.26f), 0.05f, new Vector3(0f, 1.16f, 0f));
        b.Tint = Palette.Tints.White;
        // 0.01 wider and deeper than the jacket, so the stripe stands 0.005 proud on each side;
        // faces in the same plane would flicker.
        Primitives.Box(b, new Vector3(0.47f, 0.06f, 0.27f), new Vector3(0f, 1.2f, 0f));
        b.Tint = jacket;
        Primitives.Box(b, new Vector3(0.11f, 0.58f, 0.12f), new Vector3(-0.29f, 1.14f, 0f));
        b.Tint = Palette.Tints.Plaster;
        Primitives.Box(b, new Vector3(0.09f, 0.1f, 0.1f), new Vector3(-0.29f, 0.8f, 0f));
        Primitives.Box(b, new Vector3(0.1f, 0.08f, 0.1f), new Vector3(0f, 1.51f, 0f));
        Primitives.RoundedBox(b, new Vector3(0.22f, 0.26f, 0.24f), 0.06f, new Vector3(0f, 1.68f, 0f));
        b.Tint = Palette.Tints.Black;
        Primitives.Box(b, new Vector3(0.06f, 0.03f, 0.02f), new Vector3(-0.05f, 1.7f, 0.12f));
        Primitives.Box(b, new Vector3(0.06f, 0.03f, 0.02f), new Vector3(0.05f, 1.7f, 0.12f));
        b.Tint = jacket;
        Primitives.Box(b, new Vector3(0.25f, 0.07f, 0.27f), new Vector3(0f, 1.81f, -0.01f));
        Primitives.Box(b, new Vector3(0.22f, 0.02f, 0.12f), new Vector3(0f, 1.78f, 0.17f));
        var body = SceneKit.Group("Body", root.Transform);
        SceneKit.SetModel(body, b.ToMesh("RaceMan_Body"), Palette.Satin);
        // One box from the ground to 1.8 covers the figure and does not follow the arm.
        SceneKit.Box(root, new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 1.8f, 0.4f)).SceneObject.Layer = GameLayers.Building;

        var arm = SceneKit.Group("RightArm", root.Transform, _shoulder);
        var a = new MeshBuilder { Tint = jacket };
        Primitives.Box(a, new Vector3(0.11f, 0.58f, 0.12f), new Vector3(0f, -0.28f, 0f));
        a.Tint = Palette.Tints.Plaster;
        Primitives.Box(a, new Vector3(0.09f, 0.1f, 0.1f), new Vector3(0f, -0.62f, 0f));
        SceneKit.SetModel(arm, a.ToMesh("RaceMan_Arm"), Palette.Satin);
        var form = Clipboard("ManForm", arm.Transform, new Vector3(0f, -0.62f, 0.1f));
        return new Parts(root, Animate(root), form);
    }

    /// <summary>A clipboard with a sheet: the race form.</summary>
    public static SceneObject Clipboard(string name, Transform parent, Vector3 at)
    {
        // The name matters to callers: the player's TakeForm clip in RaceOrganizerWiring finds its
        // clipboard by it.
        var o = SceneKit.Group(name, parent, at);
        var b = new MeshBuilder { Tint = Palette.Tints.WoodDark };
        Primitives.Box(b, new Vector3(0.24f, 0.32f, 0.015f));
        b.Tint = Palette.Tints.White;
        Primitives.Box(b, new Vector3(0.2f, 0.26f, 0.01f), new Vector3(0f, -0.01f, 0.01f));
        b.Tint = Palette.Tints.Steel;
        Primitives.Box(b, new Vector3(0.1f, 0.03f, 0.02f), new Vector3(0f, 0.15f, 0.012f));
        b.Tint = Palette.Tints.Black;
        for (int i = 0; i < 5; i++)
        {
            // Lines run from 0.08 down to -0.08. Their front, at 0.018, lies just ahead of the
            // sheet's at 0.015, so they are not buried in it.
            Primitives.Box(b, new Vector3(0.14f, 0.008f, 0.004f), new Vector3(0f, 0.08f - (i * 0.04f), 0.016f));
        }
        SceneKit.SetModel(o, b.ToMesh(name), Palette.Satin);
        return o;
    }

    private static Animator Animate(SceneObject root)
    {
        const string arm = "RightArm";
        // Both looping clips end on the pose they begin with, so the arm does not jump when they
        // repeat.
        var idle = AnimationClip.Create("Idle", 2f, loop: true)
            .Rotation(arm, 0f, new Vector3(0f, 0f, 4f)).Rotation(arm, 1f, new Vector3(3f, 0f, 5f)).Rotation(arm, 2f, new Vector3(0f, 0f, 4f));
        var hello = AnimationClip.Create("Hello", 1.2f, loop: true)
            .Rotation(arm, 0f, new Vector3(0f, 0f, 150f)).Rotation(arm, 0.3f, new Vector3(0f, 0f, 125f))
            .Rotation(arm, 0.6f, new Vector3(0f, 0f, 150f)).Rotation(arm, 0.9f, new Vector3(0f, 0f, 125f)).Rotation(arm, 1.2f, new Vector3(0f, 0f, 150f));
        // Starts from the first idle pose and swings the hanging arm forward until it is nearly
        // level.
        var take = AnimationClip.Create("TakeForm", 0.6f)
            .Rotation(arm, 0f, new Vector3(0f, 0f, 4f)).Rotation(arm, 0.6f, new Vector3(-80f, 0f, 0f));
        var controller = new AnimatorController("RaceMan")
            .AddTrigger("Hello").AddTrigger("Idle").AddTrigger("TakeForm");
        controller.AddState("Idle", idle);
        controller.AddState("Hello", hello);
        controller.AddState("TakeForm", take);
        foreach (var state in new[] { "Hello", "Idle", "TakeForm" })
        {
            // Trigger and state share one name, so firing "Hello" starts the wave from whichever
            // state is playing.
            controller.AddAnyStateTransition(state).If(state);
        }
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
