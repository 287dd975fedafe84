/*
 * Builds the hammer as one object carrying its collider, body, animator and HammerAnimation, then
 * hands that component the player's camera, the gauge lamps, the sound and the smoke. The HUD's
 * hammer button calls onAnim, and the swing clip raises "Repair" at the moment of impact. The
 * gauge and the smoke are separate objects that start hidden and are reached through the
 * component's fields.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>The body hammer on the garage bench, its swing, the three-lamp blow gauge and the smoke puff.</summary>
public static class HammerWiring
{
    public const string SwingState = "Swing";
    public const float ImpactTime = 0.18f;
    /// <summary>
    /// Must stay longer than ImpactTime: the clip swings down for 0.18 s and spends the other 0.22
    /// s coming back.
    /// </summary>
    public const float SwingSeconds = 0.4f;

    /// <summary>
    /// Where the hammer lies: the free left-hand end of the garage bench, left of the laptop and well away from
    /// the lamps and engine parts laid out further right, so the hand's 1.65 m ray meets the hammer first.
    /// </summary>
    public static Vector3 BenchSpot => new(TownPlan.Garage.Center.X + 2.1f, 0.98f, TownPlan.Garage.Center.Y + (TownPlan.Garage.Size.Y / 2) - 1.0f);

    /// <summary>
    /// The firstCar argument may be null, and Saver is then left without a car's damage memory.
    /// </summary>
    public static HammerAnimation Wire(Raycast_Main player, PlayerHud hud, DamageMemory? firstCar)
    {
        var o = SceneKit.Group("Hammer", null, BenchSpot, 90f).Tagged(GameTags.Hammer, GameLayers.Interact);
        // The visible parts hang under a child so that the swing turns only them; the collider and
        // body on the parent stay where they are. The clip finds this child by name, so renaming
        // it here means renaming it in Swing.
        var model = SceneKit.Group("HammerModel", o.Transform);
        SceneKit.Solid("Handle", Primitives.Box(new Vector3(0.035f, 0.035f, 0.32f), "HammerHandle"), new MaterialSpec("HammerWood", Palette.Tints.Wood), model.Transform, position: new Vector3(0f, 0f, -0.04f));
        SceneKit.Solid("Head", Primitives.Box(new Vector3(0.12f, 0.05f, 0.05f), "HammerHead"), new MaterialSpec("HammerSteel", Palette.Tints.SteelDark, 0.6f, 0.5f), model.Transform, position: new Vector3(0f, 0f, 0.13f));
        SceneKit.Box(o, new Vector3(0f, 0f, 0.02f), new Vector3(0.12f, 0.06f, 0.36f));
        var body = o.AddComponent<Rigidbody>();
        body.Mass = 1f;
        o.AddComponent<BoolCheck>().Block = true;

        var hammer = o.AddComponent<HammerAnimation>();
        hammer.anim = Swing(o);
        hammer.m_Camera = player.PlayerCamera;
        hammer.RayDistance = 1.65f;
        // A bit mask rather than a layer number: each shift sets one layer's bit, so the ray
        // considers parts and cars only.
        hammer.Layer = (1 << GameLayers.PartsConnect) | (1 << GameLayers.Car);
        hammer.Saver = firstCar;
        hammer.Part = player;
        hammer.source = o.AddComponent<AudioSource>();
        hammer.clip = SoundLibrary.HammerHit();
        BuildGauge(hammer);
        hammer.Smoke = Smoke();
        hud["HammerButton"].OnClick.AddListener(hammer.onAnim);
        return hammer;
    }

    // Idle until "ONer"; the swing lands its blow through the "Repair" event and goes back after exit time.
    private static Animator Swing(SceneObject hammer)
    {
        // The 70 degree key and the event share ImpactTime, so the blow lands when the head is at
        // its furthest. The last key returns to zero, which lets Idle take over without a jump.
        var clip = AnimationClip.Create(SwingState, SwingSeconds)
            .Rotation("HammerModel", 0f, Vector3.Zero)
            .Rotation("HammerModel", ImpactTime, new Vector3(70f, 0f, 0f))
            .Rotation("HammerModel", SwingSeconds, Vector3.Zero)
            .Event(ImpactTime, "Repair");
        var controller = new AnimatorController("Hammer").AddTrigger(HammerAnimation.SwingTrigger);
        controller.AddState("Idle", null).AddTransition(SwingState).If(HammerAnimation.SwingTrigger);
        controller.AddState(SwingState, clip).AddTransition("Idle").AfterExitTime();
        var animator = hammer.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Lamps 50 wide at -65, 0 and 65 leave gaps of 15 and reach 90 either side of the middle,
    /// within the panel's 105.
    /// </summary>
    private static void BuildGauge(HammerAnimation hammer)
    {
        var canvas = GameUi.Canvas("HammerCanvas", sortOrder: 10);
        var level = UiBuilder.CreatePanel(canvas.Transform, "HammerLevel", Vector2.Zero, new Vector2(210f, 70f));
        level.RectTransform!.Anchor(GameUi.BottomCentre);
        level.RectTransform!.AnchoredPosition = new Vector2(0f, 150f);
        hammer.HammerLevel = level.SceneObject;
        hammer.HammerRed = Lamp(level.Transform, "HammerRed", -65f, new Color(0.9f, 0.15f, 0.1f, 1f));
        hammer.HammerOrange = Lamp(level.Transform, "HammerOrange", 0f, new Color(0.98f, 0.55f, 0.1f, 1f));
        hammer.HammerGreen = Lamp(level.Transform, "HammerGreen", 65f, new Color(0.2f, 0.85f, 0.25f, 1f));
        level.SceneObject.SetActive(false);
    }

    private static SceneObject Lamp(Transform parent, string name, float x, Color color)
    {
        var lamp = UiBuilder.CreatePanel(parent, name, new Vector2(x, 0f), new Vector2(50f, 50f), color);
        // Half the lamp's 50 side, which rounds the square into a circle.
        lamp.CornerRadius = 25f;
        lamp.SceneObject.SetActive(false);
        return lamp.SceneObject;
    }

    /// <summary>
    /// At 30 particles a second, each living 0.8 s, a steady puff holds about 24 at once.
    /// </summary>
    private static SceneObject Smoke()
    {
        var smoke = new SceneObject("HammerSmoke");
        var fx = smoke.AddComponent<ParticleEffect>();
        fx.Kind = EffectKind.Smoke;
        fx.EmissionRate = 30f;
        fx.Size = 0.15f;
        fx.Lifetime = 0.8f;
        fx.Speed = 0.6f;
        smoke.SetActive(false);
        return smoke;
    }
}
