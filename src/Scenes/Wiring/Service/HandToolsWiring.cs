/*
 * Builds the two bench tools from one recipe. Wire makes the gauge first, passes it to Tool for
 * the grinder and again for the polisher, then ties each tool to its own button on the player's
 * HUD. Tool puts together the pick-up object, sound, animation and particle effects around a
 * GrinderScript, and a flag tells that script which of the two it is. The tools start disabled,
 * and their effects and the gauge start inactive.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;

namespace Wrenchtown.Scenes;

/// <summary>The angle grinder and the polisher on the garage bench, their sparks and smoke, and the grinder's three-lamp gauge. Their reach takes in a panel lying on the floor at the player's feet.</summary>
public static class HandToolsWiring
{
    /// <summary>
    /// One name per language. The order is the same in both lists and must stay so, as the position
    /// picks the language.
    /// </summary>
    public static readonly string[] GrinderNames = ["Болгарка", "Esmerilhadeira", "Amoladora", "Болгарка", "Angle grinder", "جلاخة زاوية", "Meuleuse", "Winkelschleifer", "Avuç taşlama", "Szlifierka kątowa"];
    public static readonly string[] PolisherNames = ["Полировальная машинка", "Politriz", "Pulidora", "Полірувальна машинка", "Polisher", "آلة تلميع", "Polisseuse", "Poliermaschine", "Pasta makinesi", "Polerka"];

    /// <summary>Back row of the bench, between the hammer and the laptop, the grinder first.</summary>
    public static Vector3 BenchSpot(int i) =>
        new(TownPlan.Garage.Center.X + 2.05f + (i * 0.4f), 0.99f, TownPlan.Garage.Center.Y + (TownPlan.Garage.Size.Y / 2) - 0.55f);

    public sealed record Tools(GrinderScript Grinder, GrinderScript Polisher);

    /// <summary>
    /// The HUD must already hold "GrinderButton" and "PolishButton", and the player its camera,
    /// because both are read here.
    /// </summary>
    public static Tools Wire(Raycast_Main player, PlayerHud hud)
    {
        // Both tools share this one gauge, so they drive the same panel and the same three lamps.
        var gauge = Gauge();
        var grinder = Tool("Grinder", GameTags.Grinder, GrinderNames, BenchSpot(0), GrinderModel, true, player, gauge);
        var polisher = Tool("Polisher", GameTags.Polishing, PolisherNames, BenchSpot(1), PolisherModel, false, player, gauge);
        Bind(hud["GrinderButton"], grinder);
        Bind(hud["PolishButton"], polisher);
        return new Tools(grinder, polisher);
    }

    /// <summary>
    /// The tool works while the button is held: pressing calls On and letting go calls Off.
    /// </summary>
    private static void Bind(Button button, GrinderScript tool)
    {
        button.OnPress.AddListener(tool.On);
        button.OnRelease.AddListener(tool.Off);
    }

    private static GrinderScript Tool(string name, string tag, string[] names, Vector3 at, Action<Transform> model, bool grinder, Raycast_Main player, (SceneObject Level, SceneObject Red, SceneObject Orange, SceneObject Green) gauge)
    {
        var o = SceneKit.Group(name, null, at, 80f).Tagged(tag, GameLayers.Interact);
        // The visible model sits in a child of its own, so the animation can move it while the
        // collider and the rigidbody stay where they are.
        var look = SceneKit.Group(name + "Model", o.Transform);
        model(look.Transform);
        SceneKit.Box(o, new Vector3(0f, 0.02f, 0.02f), new Vector3(0.16f, 0.12f, 0.36f));
        o.AddComponent<Rigidbody>().Mass = 2f;
        Markers.Mark(o, names);
        var t = o.AddComponent<GrinderScript>();
        t.IsGrinderOrNot = grinder;
        t.m_Camera = player.PlayerCamera;
        t.RayDistance = 2.2f;
        // A mask with a single bit set, so the tool's ray meets only objects on the PartsConnect
        // layer.
        t.Layer = 1 << GameLayers.PartsConnect;
        t.Source = o.AddComponent<AudioSource>();
        t.Source.PlayOnAwake = false;
        // Looped, because the sound has to last as long as the button is held, not just one length
        // of the clip.
        t.Source.Loop = true;
        t.Source.SpatialBlend = 0.6f;
        t.Source.Volume = grinder ? 0.7f : 0.45f;
        t.clipFirst = SoundLibrary.GrinderLoop();
        t.clipSecond = SoundLibrary.GrinderLoop();
        t.anim = Spin(o, name + "Model");
        // Only the grinder has sparks; for the polisher this stays null. They start at z 0.2, just
        // ahead of the disc, whose edge is at 0.1 + 0.058 = 0.158.
        t.sparks = grinder ? Effect(name + "Sparks", o.Transform, EffectKind.Sparks, new Vector3(0f, -0.05f, 0.2f), new Color(1f, 0.75f, 0.3f, 1f)) : null;
        // The smoke has no parent, so it doesn't follow the tool and can be placed on its own in
        // world space.
        t.SmokeEffect = Effect(name + "Smoke", null, EffectKind.Smoke, Vector3.Zero, new Color(0.55f, 0.45f, 0.4f, 0.5f)).Transform;
        (t.Level, t.Red, t.Orange, t.Green) = gauge;
        t.Enabled = false;
        return t;
    }

    // The disc spins while the tool runs: "ON" starts it, "Two" stops it.
    private static Animator Spin(SceneObject tool, string model)
    {
        // The motion is a shake of the whole model: 3 mm sideways and 2 mm up at 0.15 s, then back
        // at 0.3 s. First and last keys are equal so the loop has no jump. The clip finds its
        // target by name, so the model child must keep the name given in Tool.
        var spin = AnimationClip.Create("Run", 0.3f)
            .Position(model, 0f, new Vector3(0f, 0f, 0f))
            .Position(model, 0.15f, new Vector3(0.003f, 0.002f, 0f))
            .Position(model, 0.3f, Vector3.Zero)
            .Looping();
        // Both triggers are declared before the transitions that use them. GrinderScript's own
        // constants are used, so the names here can't drift from those in the script.
        var controller = new AnimatorController(model).AddTrigger(GrinderScript.OnTrigger).AddTrigger(GrinderScript.OffTrigger);
        controller.AddState("Idle", null).AddTransition("Run").If(GrinderScript.OnTrigger);
        controller.AddState("Run", spin).AddTransition("Idle").If(GrinderScript.OffTrigger);
        var animator = tool.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// The builder's tint colours the shapes added after it is set, so the order of these lines
    /// decides which part gets which colour. The black cylinder is the disc, and the thin steel one
    /// sticks out to the side as a handle.
    /// </summary>
    private static void GrinderModel(Transform t)
    {
        var body = new MeshBuilder { Tint = Palette.Tints.SteelDark };
        Primitives.Cylinder(body, 0.035f, 0.22f, 12, 2, new Vector3(0f, 0f, -0.05f));
        body.Tint = Palette.Tints.Green;
        Primitives.Box(body, new Vector3(0.075f, 0.075f, 0.14f), new Vector3(0f, 0f, -0.08f));
        body.Tint = Palette.Tints.Steel;
        Primitives.Box(body, new Vector3(0.07f, 0.06f, 0.07f), new Vector3(0f, -0.01f, 0.09f));
        Primitives.Cylinder(body, 0.012f, 0.12f, 8, 0, new Vector3(0.08f, 0f, 0.08f));
        body.Tint = Palette.Tints.Black;
        Primitives.Cylinder(body, 0.058f, 0.006f, 20, 1, new Vector3(0f, -0.045f, 0.1f));
        SceneKit.Solid("Body", body.ToMesh("GrinderBody"), Palette.Satin, t);
    }

    /// <summary>
    /// Laid out like the grinder, but the wide yellow pad, 0.075 in radius and 0.035 thick, takes
    /// the place of the thin disc.
    /// </summary>
    private static void PolisherModel(Transform t)
    {
        var body = new MeshBuilder { Tint = Palette.Tints.Orange };
        Primitives.Cylinder(body, 0.038f, 0.24f, 12, 2, new Vector3(0f, 0f, -0.05f));
        body.Tint = Palette.Tints.SteelDark;
        Primitives.Box(body, new Vector3(0.07f, 0.06f, 0.08f), new Vector3(0f, -0.01f, 0.09f));
        Primitives.Cylinder(body, 0.012f, 0.14f, 8, 0, new Vector3(0.08f, 0f, 0.06f));
        body.Tint = Palette.Tints.Yellow;
        Primitives.Cylinder(body, 0.075f, 0.035f, 20, 1, new Vector3(0f, -0.06f, 0.1f));
        SceneKit.Solid("Body", body.ToMesh("PolisherBody"), Palette.Satin, t);
    }

    /// <summary>
    /// Sparks are many, small, fast and brief. Every other kind gets the slower and larger smoke
    /// figures, so a third kind would need its own values here. With no parent, the position is in
    /// world space.
    /// </summary>
    private static SceneObject Effect(string name, Transform? parent, EffectKind kind, Vector3 at, Color color)
    {
        var o = SceneKit.Group(name, parent, at);
        var fx = o.AddComponent<ParticleEffect>();
        fx.Kind = kind;
        fx.Color = color;
        fx.EmissionRate = kind == EffectKind.Sparks ? 80f : 25f;
        fx.Size = kind == EffectKind.Sparks ? 0.02f : 0.12f;
        fx.Lifetime = kind == EffectKind.Sparks ? 0.35f : 0.9f;
        fx.Speed = kind == EffectKind.Sparks ? 2.5f : 0.4f;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The panel and each lamp are switched off separately: showing the panel lights nothing until
    /// a lamp is turned on as well. The tuple's order, level, red, orange, green, must match the
    /// one Tool takes apart, since all four have the same type.
    /// </summary>
    private static (SceneObject, SceneObject, SceneObject, SceneObject) Gauge()
    {
        var canvas = GameUi.Canvas("GrinderCanvas", sortOrder: 10);
        var level = UiBuilder.CreatePanel(canvas.Transform, "GrinderLevel", Vector2.Zero, new Vector2(210f, 70f));
        level.RectTransform!.Anchor(GameUi.BottomCentre);
        level.RectTransform!.AnchoredPosition = new Vector2(0f, 150f);
        var red = Lamp(level.Transform, "GrinderRed", -65f, new Color(0.9f, 0.15f, 0.1f, 1f));
        var orange = Lamp(level.Transform, "GrinderOrange", 0f, new Color(0.98f, 0.55f, 0.1f, 1f));
        var green = Lamp(level.Transform, "GrinderGreen", 65f, new Color(0.2f, 0.85f, 0.25f, 1f));
        level.SceneObject.SetActive(false);
        return (level.SceneObject, red, orange, green);
    }

    /// <summary>
    /// A corner radius of 25 on a 50-wide square makes a circle. With lamps 65 apart the gaps are
    /// 15, and 15 is left at each end of the 210-wide panel.
    /// </summary>
    private static SceneObject Lamp(Transform parent, string name, float x, Color color)
    {
        var lamp = UiBuilder.CreatePanel(parent, name, new Vector2(x, 0f), new Vector2(50f, 50f), color);
        lamp.CornerRadius = 25f;
        lamp.SceneObject.SetActive(false);
        return lamp.SceneObject;
    }
}
