/*
 * Builds the wipers, washer spray and dirt film from the windscreen's foot, top and half-width.
 * Build first derives the directions up and out of the glass, then sets up a "Wipers" group
 * aligned to them, so that turning an arm about Z keeps it in the plane of the glass. The arms
 * share one animator driven by the bool "ON". The animator, spray and film go into CockpitParts
 * for other code to operate.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Two wiper arms lying along the foot of the windscreen, an animator that sweeps them while "ON" is set,
/// the washer jets' spray, and the road film on the glass that washing clears.
/// </summary>
public static class WiperModels
{
    /// <summary>
    /// One full wipe, out and back: the arms reach SweepDegrees at 0.55 seconds and are down again
    /// at 1.1.
    /// </summary>
    public const float SweepSeconds = 1.1f;
    public const float SweepDegrees = 100f;

    public static void Build(CarModel car, CockpitFrame f, CockpitParts parts)
    {
        var root = car.Root.Transform;
        string n = car.Root.Name;
        // The foot and top of the screen must differ, since normalizing a zero vector gives NaN.
        var up = Vector3.Normalize(f.ScreenTop - f.ScreenBase);
        // A quarter turn of up in the YZ plane. For a screen leaning back, up (0, 0.6, -0.8) gives
        // (0, 0.8, 0.6), which points up and forward, away from the cabin.
        var outward = Vector3.Normalize(new Vector3(0f, -up.Z, up.Y));
        var frame = SceneKit.Group("Wipers", root, f.ScreenBase + (outward * 0.012f), MathX.LookRotation(outward, up));
        // The smaller limit wins, so the arm fits both a low screen and a narrow one.
        float reach = Math.Min(Vector3.Distance(f.ScreenBase, f.ScreenTop) * 0.85f, f.ScreenHalfWidth * 0.85f);
        // The arm sweeps up the glass: which way round that is depends on the frame's handedness.
        float sign = Vector3.Transform(Vector3.UnitX, MathX.Euler(0f, 0f, SweepDegrees)).Y > 0f ? 1f : -1f;
        var clip = AnimationClip.Create(n + "_Wipe", SweepSeconds, loop: true);
        var park = AnimationClip.Create(n + "_Park", 0.1f, loop: true);
        // With a half-width of 0.7 the pivots lie at -0.434 and 0.154. Both arms point towards +X,
        // so they sweep in parallel. The clips find the arms by these names.
        foreach (var (arm, x) in new[] { ("ArmLeft", -f.ScreenHalfWidth * 0.62f), ("ArmRight", f.ScreenHalfWidth * 0.22f) })
        {
            var pivot = SceneKit.Group(arm, frame.Transform, new Vector3(x, 0.02f, 0f));
            var b = new MeshBuilder { Tint = Palette.Tints.Black };
            Primitives.Cylinder(b, 0.018f, 0.02f, 8, 2);
            CarKit.Bar(b, Vector3.Zero, new Vector3(reach, 0.01f, -0.004f), 0.012f);
            CarKit.Bar(b, new Vector3(reach * 0.35f, 0.012f, -0.008f), new Vector3(reach * 1.02f, 0.012f, -0.008f), 0.01f, 0.016f);
            SceneKit.SetModel(pivot, b.ToMesh(n + "_" + arm), Palette.Satin);
            clip.Rotation(arm, 0f, Vector3.Zero).Rotation(arm, SweepSeconds * 0.5f, new Vector3(0f, 0f, sign * SweepDegrees)).Rotation(arm, SweepSeconds, Vector3.Zero);
            park.Rotation(arm, 0f, Vector3.Zero).Rotation(arm, 0.1f, Vector3.Zero);
        }
        var c = new AnimatorController(n + "_Wipers").AddBool("ON");
        c.AddState("Park", park);
        c.AddState("Wipe", clip);
        // The indexes rely on Park having been added before Wipe.
        c.States[0].AddTransition("Wipe").If("ON");
        c.States[1].AddTransition("Park").IfNot("ON");
        var anim = frame.AddComponent<Animator>();
        anim.Controller = c;
        parts.Wipers = anim;
        parts.Spray = Spray(frame.Transform, f, up, outward);
        parts.ScreenFilm = Film(root, n, f, outward);
    }

    private static SceneObject Spray(Transform frame, CockpitFrame f, Vector3 up, Vector3 outward)
    {
        var spray = SceneKit.Group("WasherSpray", frame);
        foreach (float x in new[] { -0.25f, 0.25f })
        {
            // The factors come to half the half-width on either side, so 0.7 puts the jets at
            // -0.35 and 0.35.
            var jet = SceneKit.Group("Jet", spray.Transform, new Vector3(x * f.ScreenHalfWidth * 2f, -0.06f, 0.06f));
            jet.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(up + (outward * 0.15f)), outward);
            var fx = jet.AddComponent<ParticleEffect>();
            fx.Kind = EffectKind.Spray;
            fx.EmissionRate = 90f;
            fx.Speed = 4.5f;
            fx.Spread = 9f;
            fx.Size = 0.035f;
            fx.Lifetime = 0.2f;
            fx.Color = CockpitLooks.Spray.Color;
        }
        // The spray stays off until other code activates it.
        spray.SetActive(false);
        return spray;
    }

    private static MeshRenderer Film(Transform root, string carName, CockpitFrame f, Vector3 outward)
    {
        var b = new MeshBuilder();
        // The film is 0.04 narrower on each side at the top than at the foot.
        float topHalf = f.ScreenHalfWidth - 0.04f;
        // The lift keeps the film from flickering against the glass, and still below the wipers at
        // 0.012.
        var lift = outward * 0.004f;
        CarKit.Pane(b, f.ScreenBase + new Vector3(-f.ScreenHalfWidth, 0f, 0f) + lift, f.ScreenTop + new Vector3(-topHalf, 0f, 0f) + lift,
            f.ScreenTop + new Vector3(topHalf, 0f, 0f) + lift, f.ScreenBase + new Vector3(f.ScreenHalfWidth, 0f, 0f) + lift);
        var o = SceneKit.Solid("ScreenFilm", b.ToMesh(carName + "_ScreenFilm"), CockpitLooks.ScreenDusty, root);
        o.Layer = GameLayers.Car;
        var r = o.GetComponent<MeshRenderer>()!;
        r.CastShadows = false;
        return r;
    }
}
