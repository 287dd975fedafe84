using System.Numerics;
using Wrenchtown.Engine;
using static Wrenchtown.Scenes.VazDimensions;

namespace Wrenchtown.Scenes;

/// <summary>
/// The first car, a boxy 1970s saloon with every removable part a separate model named after its
/// kind, ready for the part-slot generator, plus its carburettor and battery.
/// </summary>
public static class VazCarModel
{
    public const string RootName = "Vaz_Car";

    public static readonly Color PaintColor = Color.FromBytes(178, 36, 30);

    public static CarModel Build(Transform? parent, Vector3 position, float yaw, string rootName = RootName)
    {
        var root = SceneKit.Group(rootName, parent, position, yaw).Tagged(GameTags.Car, GameLayers.Car);
        var car = new CarModel(root, "Vaz2106") { Mass = 1050f, WheelRadius = WheelRadius };
        var paint = Palette.Paint("Vaz", PaintColor);
        VazBody.Build(root.Transform, paint);
        VazPanels.Build(car, paint);
        VazInterior.Build(car);
        BodyDetail(root.Transform);
        SceneKit.Box(root, new Vector3(0, 0.58f, 0), new Vector3(1.6f, 0.52f, Front - Rear));
        SceneKit.Box(root, new Vector3(0, 1.12f, -0.15f), new Vector3(1.44f, 0.56f, 1.9f));
        car.DriverSeat = DriverSeat(root.Transform);
        car.SpawnPoint = CarKit.Point("SpawnPoint", root.Transform, new Vector3(-HalfWidth - 0.8f, PlayerRig.CentreHeight + 0.05f, 0.45f));
        car.CameraAnchor = CarKit.Point("HoodCamera", root.Transform, new Vector3(DriverX, 1.16f, -0.02f));
        return car;
    }

    /// <summary>Plates front and rear and the mirrors ahead of the front doors, fixed to the shell.</summary>
    private static void BodyDetail(Transform root)
    {
        var b = new MeshBuilder();
        CarPlates.Plate(b, new Vector3(0, 0.31f, Front + 0.012f), 1f);
        CarPlates.Plate(b, new Vector3(0, 0.585f, Rear - 0.012f), -1f);
        foreach (float s in new[] { -1f, 1f })
        {
            CarPlates.Mirror(b, new Vector3(s * (HalfWidth - 0.01f), Belt + 0.06f, FrontDoorFront + 0.03f), s);
        }
        SceneKit.Solid("BodyDetail", b.ToMesh("Vaz_Detail"), Palette.Satin, root).Layer = GameLayers.Car;
    }

    /// <summary>
    /// The invisible volume over the driver's seat that the player aims at to get in: the backrest, behind
    /// the driver's eyes, so that looking down at the controls from the seat isn't caught by it.
    /// </summary>
    internal static SceneObject DriverSeat(Transform root)
    {
        var seat = SceneKit.Group("DriverSeat", root, new Vector3(DriverX, 0.85f, -0.2f)).Tagged(GameTags.Seat, GameLayers.Interact);
        SceneKit.Box(seat, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.3f));
        return seat;
    }
}
