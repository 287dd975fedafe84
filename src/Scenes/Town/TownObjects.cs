using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The town's named objects the game's components look up: delivery addresses, the laptop, meters, markers, rescue points.</summary>
public static class TownObjects
{
    public const string AddressesName = "Boxes";

    /// <summary>Builds the named objects; returns the shared "Audio Source".</summary>
    public static AudioSource Build()
    {
        var audio = new SceneObject("Audio Source").AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        new SceneObject("MissionWayp");
        new SceneObject("EatHP");
        new SceneObject("WaterHP");
        Addresses();
        Laptop();
        var home = TownPlan.PlayerStart;
        SceneKit.Group("HomeSpawn", null, home.Position + new Vector3(0, 0.4f, 2f), home.Yaw + 180f);
        var rescue = SceneKit.Group("RescuePoints");
        foreach (var p in TownPlan.RescuePoints)
        {
            SceneKit.Group(p.Name, rescue.Transform, p.Position, p.Yaw);
        }
        // Whatever falls through the world is caught here and put back at PlayY's height.
        var catcher = SceneKit.Group("RespawnTrigger", null, new Vector3(0, -30f, 0)).Tagged("Untagged", GameLayers.Triggers);
        SceneKit.Box(catcher, Vector3.Zero, new Vector3(2 * TownPlan.GroundHalfSize, 10f, 2 * TownPlan.GroundHalfSize), trigger: true);
        SceneKit.Group("PlayY", null, new Vector3(0, 3f, 0));
        return audio;
    }

    /// <summary>The parent of all delivery addresses; each address's first child is its destination trigger, off until ordered.</summary>
    private static void Addresses()
    {
        var boxes = new SceneObject(AddressesName).Tagged(GameTags.Boxes);
        var spots = TownScatter.Addresses();
        for (int i = 0; i < spots.Count; i++)
        {
            var a = SceneKit.Group($"Address_{i:00}", boxes.Transform, new Vector3(spots[i].X, 0.1f, spots[i].Y));
            var trigger = SceneKit.Group("DeliveryTrigger", a.Transform, new Vector3(0, 1f, 0)).Tagged("Untagged", GameLayers.Triggers);
            SceneKit.Box(trigger, Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true);
            trigger.SetActive(false);
        }
    }

    /// <summary>The laptop on the garage bench; the job board is the first child of its first child.</summary>
    private static void Laptop()
    {
        var lot = TownPlan.Garage;
        var local = GarageModel.LaptopSpot(lot);
        var world = lot.ToWorld(new Vector2(local.X, local.Z));
        var laptop = SceneKit.Group("LaptopObj", null, new Vector3(world.X, local.Y, world.Y), lot.Yaw + 180f).Tagged(GameTags.Laptop, GameLayers.Interact);
        var b = new MeshBuilder { Tint = Palette.Tints.SteelDark };
        Primitives.Box(b, new Vector3(0.36f, 0.02f, 0.25f), new Vector3(0, 0.01f, 0));
        var saved = b.Placement;
        b.Placement = Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(0, 0.12f, 0.13f);
        Primitives.Box(b, new Vector3(0.36f, 0.24f, 0.015f));
        b.Placement = saved;
        SceneKit.SetModel(laptop, b.ToMesh("Laptop"), Palette.Satin);
        SceneKit.Box(laptop, new Vector3(0, 0.1f, 0.05f), new Vector3(0.38f, 0.22f, 0.3f));
        Markers.Mark(laptop, Markers.Laptop);
        var ui = SceneKit.Group("LaptopUi", laptop.Transform);
        SceneKit.Group("LaptopScreen", ui.Transform).SetActive(false);
    }
}
