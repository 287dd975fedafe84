/*
 * Builds a gesture hand from generated meshes, hangs it under a camera and gives it an animator
 * with one state per gesture. Build makes the palm, finger and thumb joints and the cigarette;
 * Controller then adds the states, whose clips come from Pose, Wave and Smoke. Clips find what
 * they move by name, with the empty path for the hand itself, so joint names and clip paths must
 * match. GestureWiring calls Build once for each camera and passes the returned parts to the
 * EmotionsScript.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Survival;

namespace Wrenchtown.Scenes;

/// <summary>
/// The player's right hand for gestures: a palm with four jointed fingers and a thumb, raised into the lower
/// right of the view by its animator, and the cigarette it holds when smoking.
/// </summary>
public static class HandModel
{
    /// <summary>
    /// Used both as joint names and as clip paths. The order matters too: it matches the curled
    /// flags in Pose, and the first two are the ones that spread.
    /// </summary>
    private static readonly string[] _fingers = ["Index", "Middle", "Ring", "Pinky"];
    private static readonly Color _skin = Color.FromBytes(222, 176, 140);
    private static readonly Color _sleeve = Color.FromBytes(52, 78, 120);

    // Where the hand rests in view when raised, and below the view when not.
    private static readonly Vector3 _raised = new(0.24f, -0.2f, 0.58f);
    private static readonly Vector3 _lowered = new(0.3f, -0.75f, 0.5f);
    private static readonly Vector3 _mouth = new(0.06f, -0.16f, 0.3f);

    /// <summary>
    /// Hand and Cigarette are both inactive when Build returns; whoever plays a gesture has to show
    /// them.
    /// </summary>
    public sealed record Parts(SceneObject Hand, SceneObject Cigarette, Animator Animator);

    public static Parts Build(string name, Transform camera)
    {
        var hand = SceneKit.Group(name, camera, _lowered);
        var palm = new MeshBuilder { Tint = _skin };
        Primitives.RoundedBox(palm, new Vector3(0.085f, 0.09f, 0.028f), 0.01f, new Vector3(0f, 0.045f, 0f));
        // Tint applies to what is added from here on, so skin and sleeve share one mesh.
        palm.Tint = _sleeve;
        Primitives.Cylinder(palm, 0.045f, 0.2f, 10, 1, new Vector3(0f, -0.09f, 0.005f));
        SceneKit.SetModel(hand, palm.ToMesh(name + "Palm"), Palette.Scenery);
        for (int i = 0; i < _fingers.Length; i++)
        {
            float length = i == 1 ? 0.085f : i == 3 ? 0.06f : 0.075f;
            // The joint sits at the knuckle, on the palm's top edge at y 0.09, and the finger mesh
            // is shifted up by half its length. Rotating the joint therefore bends the finger at
            // its base, not about its middle.
            var joint = SceneKit.Group(_fingers[i], hand.Transform, new Vector3(-0.032f + (i * 0.0215f), 0.09f, 0f));
            var b = new MeshBuilder { Tint = _skin };
            Primitives.RoundedBox(b, new Vector3(0.019f, length, 0.02f), 0.008f, new Vector3(0f, length * 0.5f, 0f));
            SceneKit.SetModel(joint, b.ToMesh(name + _fingers[i]), Palette.Scenery);
        }
        var thumb = SceneKit.Group("Thumb", hand.Transform, new Vector3(-0.045f, 0.03f, 0f), MathX.Euler(0f, 0f, 40f));
        var t = new MeshBuilder { Tint = _skin };
        Primitives.RoundedBox(t, new Vector3(0.022f, 0.06f, 0.022f), 0.009f, new Vector3(0f, 0.03f, 0f));
        SceneKit.SetModel(thumb, t.ToMesh(name + "Thumb"), Palette.Scenery);
        // A child of the hand, not of a finger, so it follows the hand's movement but not the
        // fingers' bending.
        var cigarette = SceneKit.Group("Cigarette", hand.Transform, new Vector3(-0.012f, 0.135f, 0.012f), MathX.Euler(0f, 0f, 80f));
        var c = new MeshBuilder { Tint = Palette.Tints.White };
        Primitives.Cylinder(c, 0.005f, 0.07f, 8, 1, new Vector3(0f, 0.035f, 0f));
        c.Tint = Palette.Tints.Orange;
        Primitives.Cylinder(c, 0.0052f, 0.02f, 8, 1, new Vector3(0f, -0.01f, 0f));
        SceneKit.SetModel(cigarette, c.ToMesh(name + "Cigarette"), Palette.Scenery);
        cigarette.SetActive(false);
        // Runs once all the parts exist. The cigarette is already switched off, so inactive
        // objects must be included or it would keep its shadow and its old layer.
        foreach (var r in hand.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            r.CastShadows = false;
            r.SceneObject.Layer = GameLayers.Player;
        }
        var animator = hand.AddComponent<Animator>();
        animator.Controller = Controller(name);
        hand.SetActive(false);
        return new Parts(hand, cigarette, animator);
    }

    private static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        foreach (var trigger in new[] { EmotionsScript.Hand, EmotionsScript.Fuck, EmotionsScript.Paper, EmotionsScript.Sci, EmotionsScript.Rock, EmotionsScript.Smoking, EmotionsScript.Idle })
        {
            c.AddTrigger(trigger);
        }
        // Starts and ends below the view, with the fingers straight.
        c.AddState(EmotionsScript.Idle, Pose(name + "_Idle", _lowered, _lowered, 0.3f, [false, false, false, false], false));
        c.AddState(EmotionsScript.Hand, Wave(name + "_Hand"));
        c.AddState(EmotionsScript.Fuck, Pose(name + "_Fuck", _lowered, _raised, 0.35f, [true, false, true, true], true));
        c.AddState(EmotionsScript.Paper, Pose(name + "_Paper", _lowered, _raised, 0.35f, [false, false, false, false], false));
        c.AddState(EmotionsScript.Rock, Pose(name + "_Rock", _lowered, _raised, 0.35f, [true, true, true, true], true));
        c.AddState(EmotionsScript.Sci, Pose(name + "_Sci", _lowered, _raised, 0.35f, [false, false, true, true], true, spread: true));
        c.AddState(EmotionsScript.Smoking, Smoke(name + "_Smoking"));
        foreach (var s in c.States)
        {
            // Each state has the same name as its trigger, which lets this one line wire them all.
            // Leaving from any state lets a new gesture cut into a running one without passing
            // through idle.
            c.AddAnyStateTransition(s.Name).If(s.Name);
        }
        return c;
    }

    /// <summary>
    /// Only the hand's position changes over the clip. Each finger and the thumb get the same
    /// rotation at the start and the end, so the shape is already complete while the hand rises.
    /// </summary>
    private static AnimationClip Pose(string clip, Vector3 from, Vector3 to, float seconds, bool[] curled, bool thumbIn, bool spread = false)
    {
        var a = AnimationClip.Create(clip, seconds).Position("", 0f, from).Position("", seconds, to);
        for (int i = 0; i < _fingers.Length; i++)
        {
            // Spreading turns the index by 12 degrees and the middle finger by -12; the other two
            // stay in line.
            float splay = spread && i < 2 ? (i == 0 ? 12f : -12f) : 0f;
            var bent = MathX.Euler(curled[i] ? 100f : 0f, 0f, splay);
            a.Rotation(_fingers[i], 0f, bent).Rotation(_fingers[i], seconds, bent);
        }
        var thumb = MathX.Euler(thumbIn ? 70f : 0f, 0f, thumbIn ? -20f : 40f);
        return a.Rotation("Thumb", 0f, thumb).Rotation("Thumb", seconds, thumb);
    }

    private static AnimationClip Wave(string clip)
    {
        var a = AnimationClip.Create(clip, 1.2f).Position("", 0f, _lowered).Position("", 0.3f, _raised);
        float[] swing = [0f, 20f, -20f, 20f, -10f];
        for (int i = 0; i < swing.Length; i++)
        {
            // The swings begin once the hand is up, at 0.3, 0.5, 0.7, 0.9 and 1.1 seconds, inside
            // the 1.2 second clip.
            a.Rotation("", 0.3f + (i * 0.2f), MathX.Euler(0f, 0f, swing[i]));
        }
        return a;
    }

    private static AnimationClip Smoke(string clip)
    {
        // Up by 0.5 s, at the mouth from 1.2 to 3, back by 3.8 and still until 6. Each hold is a
        // pair of equal keys. The length equals the 6 seconds GestureWiring sets for the
        // cigarette, so change both together.
        var a = AnimationClip.Create(clip, 6f).Position("", 0f, _lowered).Position("", 0.5f, _raised)
            .Position("", 1.2f, _mouth).Position("", 3f, _mouth).Position("", 3.8f, _raised).Position("", 6f, _raised);
        foreach (var f in _fingers)
        {
            bool holds = f is "Index" or "Middle";
            // The two holding fingers bend only 25 degrees; the others fold to 90.
            var bent = MathX.Euler(holds ? 25f : 90f, 0f, 0f);
            a.Rotation(f, 0f, bent).Rotation(f, 6f, bent);
        }
        return a;
    }
}
