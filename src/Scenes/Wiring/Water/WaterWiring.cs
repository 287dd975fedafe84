using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Survival;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// The town's walking and water pieces: footsteps by ground, the zoom, wading, the rescue of a car or
/// bicycle driven into the sea, floating parts, the catch volume under the world, a buoy line the walker
/// cannot pass, and the tow home.
/// </summary>
public static class WaterWiring
{
    /// <summary>The layer of the buoy line's wall: only the walker meets it, so boats and cars go through.</summary>
    public const int WalkerOnly = 16;

    /// <summary>Everything that falls below this is caught and put back.</summary>
    public const float CatchTop = -25f;

    /// <summary>The height things are put back at: above every floor, below every roof.</summary>
    public const float PutBackY = 2.5f;

    /// <summary>How far above the surface the walker counts as wading.</summary>
    public const float WadingReach = 0.5f;

    /// <summary>How far out into the sea the walker may wade.</summary>
    public const float BuoyLine = 70f;

    /// <summary>Where the tow brings the car: on the garage's apron, facing out.</summary>
    public static readonly Vector3 HomeSpot = new(-36f, 0.4f, 13f);

    public sealed record Result(FootSteper Steps, Zoom Zoom, waterTrigger Rescue, WaterTriggerPlayer Wading, RespawnTrigger Catch, TpHome Home, IReadOnlyList<SceneObject> RescuePoints);

    public static Result Wire(PlayerRig.Parts rig, PlayerHud hud, Raycast_Main player, SceneObject water)
    {
        var walker = rig.Body.GetComponent<WalkingController>();
        var steps = Footsteps(rig, walker);
        var zoom = ZoomButton(rig, hud, player);

        var wading = Wading(water).AddComponent<WaterTriggerPlayer>();
        wading.Player_ = walker;
        var rescue = water.AddComponent<waterTrigger>();
        rescue.anim = ScreenFade.ByTriggers("RescueFade");
        rescue.enemy.AddRange(RescuePoints());
        BuoyWall();
        Floaters();

        var catcher = Catch();
        var home = new SceneObject("TpHome").AddComponent<TpHome>();
        home.anim = ScreenFade.ByBool("HomeFade");
        home.spawnPoint = SceneKit.Group("HomeSpot", null, HomeSpot, 180f).Transform;
        hud["HomeButton"].OnClick.AddListener(home.teleport);
        var dev = new SceneObject("DevCarDoors").AddComponent<DevCarDoors>();
        (dev.Body, dev.Camera) = (rig.Body, rig.Camera.Transform);
        dev.Cars.AddRange(player.vehicles);
        (dev.Shore, dev.ShoreYaw) = (new Vector3(100f, -0.1f, TownGround.WaterlineZ + 6f), 180f);
        return new Result(steps, zoom, rescue, wading, catcher, home, rescue.enemy);
    }

    private static FootSteper Footsteps(PlayerRig.Parts rig, WalkingController? walker)
    {
        var source = rig.Body.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 0f;
        var steps = rig.Body.AddComponent<FootSteper>();
        // From the eyes: wading, they are above the water's surface, so the ray meets the water first.
        steps.raycastObject = rig.Camera.Transform;
        steps.GroundMask = Layers.Mask("Default", "Ground", "Building", "Water", "Car", "Interact");
        steps.source = source;
        steps.cc = walker;
        steps.clip = SoundLibrary.Footstep(FootstepSurface.Concrete);
        steps.clipGRass = SoundLibrary.Footstep(FootstepSurface.Grass);
        steps.clipWater = WaterSounds.Wade();
        return steps;
    }

    /// <summary>Two buttons in one place, "Zoom in" and "Zoom out", one shown at a time; Z presses the one shown.</summary>
    private static Zoom ZoomButton(PlayerRig.Parts rig, PlayerHud hud, Raycast_Main player)
    {
        var root = hud.PlayerCanvas.Transform;
        var holder = SceneKit.Group("Zoom", root);
        var zoom = holder.AddComponent<Zoom>();
        zoom.cam = rig.Camera.GetComponent<Camera>();
        zoom.dist = player;
        var zoomIn = GameUi.Button(root, "ZoomIn", "Zoom in", Key.Z, GameUi.BottomRight, new Vector2(24f, 288f), zoom.zoomer).WithPad(GamepadButton.RightStick);
        var zoomOut = GameUi.Button(root, "ZoomOut", "Zoom out", Key.Z, GameUi.BottomRight, new Vector2(24f, 288f), zoom.zoomer, shown: false).WithPad(GamepadButton.RightStick);
        zoom.imagePlus = zoomIn.SceneObject;
        zoom.imageMinus = zoomOut.SceneObject;
        return zoom;
    }

    /// <summary>
    /// The walker's own volume: the water's, reaching a little above the surface, because the walking body
    /// rides its step height above the ground and would otherwise clear the water in the shallows.
    /// </summary>
    private static SceneObject Wading(SceneObject water)
    {
        var box = water.GetComponent<BoxCollider>()!;
        var wading = SceneKit.Group("Wading", water.Transform).OnLayer(GameLayers.Triggers);
        float top = box.Center.Y + (box.Size.Y * 0.5f) + WadingReach;
        float bottom = box.Center.Y - (box.Size.Y * 0.5f);
        SceneKit.Box(wading, new Vector3(box.Center.X, (top + bottom) * 0.5f, box.Center.Z), new Vector3(box.Size.X, top - bottom, box.Size.Z), trigger: true);
        return wading;
    }

    /// <summary>The town's rescue points, beside the roads nearest the sea, facing inland.</summary>
    private static List<SceneObject> RescuePoints()
    {
        var group = SceneKit.Group("RescuePoints");
        return TownPlan.RescuePoints.Select(p => SceneKit.Group(p.Name, group.Transform, p.Position, p.Yaw)).ToList();
    }

    /// <summary>A wall across the sea the walker cannot wade past, marked by a line of buoys.</summary>
    private static void BuoyWall()
    {
        Layers.Define(WalkerOnly, "WalkerOnly");
        for (int layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(WalkerOnly, layer, layer != GameLayers.Player);
        }
        float z = TownGround.WaterlineZ - BuoyLine;
        float width = 2f * TownPlan.GroundHalfSize;
        var wall = SceneKit.Group("BuoyLine", null, new Vector3(0f, 0f, z));
        wall.Layer = WalkerOnly;
        SceneKit.Box(wall, new Vector3(0f, 0f, 0f), new Vector3(width, 8f, 1f));
        var buoys = new StaticModel("Buoys");
        for (float x = -TownPlan.GroundHalfSize + 10f; x < TownPlan.GroundHalfSize; x += 20f)
        {
            var b = buoys.Paint(Palette.Satin, ((int)(x / 20f) & 1) == 0 ? Palette.Tints.Orange : Palette.Tints.White);
            Primitives.RoundedBox(b, new Vector3(0.6f, 0.5f, 0.6f), 0.22f, new Vector3(x, TownPlan.WaterY + 0.1f, z));
        }
        buoys.Build();
    }

    /// <summary>Loose parts float on the water instead of sinking out of reach.</summary>
    private static void Floaters()
    {
        foreach (var part in Scene.FindObjectsWithTag(GameTags.PartsPickup))
        {
            if (part.GetComponent<Rigidbody>() != null && part.GetComponent<MyFloater>() == null)
            {
                part.AddComponent<MyFloater>();
            }
        }
    }

    private static RespawnTrigger Catch()
    {
        float size = (2f * TownPlan.GroundHalfSize) + 400f;
        var volume = SceneKit.Group("RespawnVolume", null, new Vector3(0f, CatchTop - 20f, 0f));
        volume.Layer = GameLayers.Triggers;
        SceneKit.Box(volume, Vector3.Zero, new Vector3(size, 40f, size), trigger: true);
        var respawn = volume.AddComponent<RespawnTrigger>();
        respawn.PlayY = SceneKit.Group("PlayY", null, new Vector3(0f, PutBackY, 0f)).Transform;
        return respawn;
    }
}
