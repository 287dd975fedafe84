/*
 * Assembles a complete car from a CarShape. Build makes the root first, has SimpleCarBody and
 * SimpleCarTrim hang their meshes on it, then adds the steering wheel, wheels, box volumes, seat
 * and anchor points in root-local metres. The pieces the game needs later are recorded on the
 * returned CarModel.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>A drivable model with a one-piece body: shell, glass, trim, steering wheel, wheels, driver's seat and anchors.</summary>
public static class SimpleCarModel
{
    public static CarModel Build(CarShape s, Transform? parent, Vector3 position, float yaw, bool withSeat = true, float dentCell = SimpleCarBody.DentCell)
    {
        var root = SceneKit.Group(s.RootName, parent, position, yaw).Tagged(GameTags.Car, GameLayers.Car);
        var car = new CarModel(root, s.SeatFlag) { Mass = s.Mass, WheelRadius = s.WheelRadius };
        var paint = Palette.Paint(s.RootName, s.Paint);
        SimpleCarBody.Build(s, root.Transform, paint, dentCell);
        SimpleCarTrim.Build(s, root.Transform);
        car.SteeringWheel = SteeringWheel(s, root.Transform);
        Wheels(s, car);
        // A van's upper volume reaches the top of the cargo box, so this 0.4 must equal the one in
        // SimpleCarBody.Build.
        float top = s.Style == BodyStyle.Van ? s.Roof + 0.4f : s.Roof;
        // Two boxes stand for the body: sill to belt over the full length, then belt to top over
        // the cabin only. On the saloon they meet at 0.84.
        SceneKit.Box(root, new Vector3(0, (s.Sill + s.Belt) * 0.5f, (s.Front + s.Rear) * 0.5f), new Vector3(2 * s.HalfWidth, s.Belt - s.Sill, s.Front - s.Rear));
        SceneKit.Box(root, new Vector3(0, (s.Belt + top) * 0.5f, (s.CabinBeltFront + s.CabinBeltRear) * 0.5f), new Vector3((2 * s.HalfWidth) - 0.1f, top - s.Belt, s.CabinBeltFront - s.CabinBeltRear));
        // Same offset as in SimpleCarTrim.Interior, which draws the seats; change both together,
        // or the seat volume and the camera part from the visible seat.
        float seatZ = s.CabinBeltFront - 0.95f;
        if (withSeat)
        {
            // The volume the player aims at to get in is the backrest, behind the driver's eyes, so that
            // looking down at the key or the switches from the seat isn't caught by it.
            var seat = SceneKit.Group("DriverSeat", root.Transform, new Vector3(s.DriverX, s.Sill + 0.55f, seatZ - 0.25f)).Tagged(GameTags.Seat, GameLayers.Interact);
            SceneKit.Box(seat, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.3f));
            car.DriverSeat = seat;
        }
        // Lies 0.8 out from the left flank to be clear of the body: x is -1.66 on the saloon.
        car.SpawnPoint = CarKit.Point("SpawnPoint", root.Transform, new Vector3(-s.HalfWidth - 0.8f, PlayerRig.CentreHeight + 0.05f, seatZ + 0.3f));
        // Despite its name this point is above the driver's seat inside the cabin: 1.16 high on
        // the saloon, under a roof of 1.38.
        car.CameraAnchor = CarKit.Point("HoodCamera", root.Transform, new Vector3(s.DriverX, s.Sill + 0.86f, seatZ - 0.05f));
        return car;
    }

    private static SceneObject SteeringWheel(CarShape s, Transform root)
    {
        var b = new MeshBuilder { Tint = Palette.Tints.Black };
        Primitives.Torus(b, 0.18f, 0.016f, 14, 5, axis: 2);
        Primitives.Cylinder(b, 0.04f, 0.05f, 8, 2);
        CarKit.Bar(b, new Vector3(-0.17f, 0, 0), new Vector3(0.17f, 0, 0), 0.025f, 0.015f);
        Primitives.Cylinder(b, 0.025f, 0.3f, 6, 2, new Vector3(0, 0, 0.17f));
        var wheel = SceneKit.Solid("SteeringWheel", b.ToMesh(s.RootName + "_SteeringWheel"), Palette.Satin, root,
            position: new Vector3(s.DriverX, s.Belt + 0.1f, s.CabinBeltFront - 0.45f));
        // The wheel is modelled flat around its own Z axis and tilted only here, so the tilt stays
        // out of the mesh.
        wheel.Transform.LocalEulerAngles = new Vector3(31f, 0f, 0f);
        return wheel;
    }

    private static void Wheels(CarShape s, CarModel car)
    {
        var root = car.Root.Transform;
        var spots = new List<(string Name, float X, float Z)>
        {
            ("Wheel_FL", -s.Track, s.AxleFront), ("Wheel_FR", s.Track, s.AxleFront),
            ("Wheel_RR", s.Track, s.AxleRear), ("Wheel_RL", -s.Track, s.AxleRear),
        };
        if (s.Style == BodyStyle.Van)
        {
            // Leaves 0.03 between the paired tyres: 0.82 - 0.2 - 0.03 puts the inner wheel's
            // centre at 0.59.
            float inner = s.Track - s.WheelWidth - 0.03f;
            spots.Add(("Wheel_RLL", -inner, s.AxleRear));
            spots.Add(("Wheel_RRR", inner, s.AxleRear));
        }
        // List order matters: index i picks the tag, and models and wheel points are appended in
        // step, so the inner rear pair has to stay last.
        for (int i = 0; i < spots.Count; i++)
        {
            var (name, x, z) = spots[i];
            string tag = i < s.WheelTags.Count ? s.WheelTags[i] : "Untagged";
            var pos = new Vector3(x, s.WheelRadius, z);
            var model = CarKit.Wheel(name, root, pos, s.WheelRadius, s.WheelWidth, tag, outerSideLeft: x < 0);
            car.WheelModels.Add(model);
            car.AddPart(name, model);
            // The wheel's fitted flag is stored under its object's name: the car's name keeps each car's flags apart.
            car.AddWheelPoint(CarKit.Point("WheelCollider_" + name[6..] + "_" + s.RootName, root, pos));
        }
    }
}
