/*
 * Builds the quad bike in its root's own space (x right, y up, z ahead, ground at y = 0) and
 * returns it as a CarModel. The root comes first because everything else hangs under it. Painted
 * body, satin trim and handlebars are gathered in separate MeshBuilders, each turned into one
 * solid. Wheels, collision boxes and the seat, spawn, camera and rack points follow, and the
 * CarModel collects those that other code looks up.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The quad bike: red fenders over four fat wheels, a saddle, handlebars and steel racks front and back.</summary>
public static class QuadBikeModel
{
    public const string RootName = "ATV";

    public static CarModel Build(Transform? parent, Vector3 position, float yaw)
    {
        var root = SceneKit.Group(RootName, parent, position, yaw).Tagged(GameTags.Car, GameLayers.Car);
        var car = new CarModel(root, "ATV") { Mass = 300f, WheelRadius = 0.3f };
        var paint = Palette.Paint("ATV", Color.FromBytes(200, 40, 30));
        var body = new MeshBuilder();
        foreach (float z in new[] { 0.62f, -0.62f })
        {
            // Fenders over each axle.
            Primitives.RoundedBox(body, new Vector3(1.12f, 0.08f, 0.7f), 0.03f, new Vector3(0, 0.66f, z));
            foreach (float s in new[] { -1f, 1f })
            {
                // The sign of z puts each piece at the outer end of its fender: 0.62 + 0.33 = 0.95
                // in front and -0.95 behind, just inside the fender's end at 0.97.
                Primitives.Box(body, new Vector3(0.3f, 0.2f, 0.06f), new Vector3(s * 0.41f, 0.56f, z + (MathF.Sign(z) * 0.33f)));
            }
        }
        Primitives.TaperedBox(body, new Vector3(0.46f, 0.3f, 0.9f), new Vector2(0.06f, 0.1f), new Vector3(0, 0.66f, 0.05f));
        Primitives.TaperedBox(body, new Vector3(0.4f, 0.2f, 0.35f), new Vector2(0.05f, 0.05f), new Vector3(0, 0.85f, 0.55f));
        SceneKit.Solid("Body", body.ToMesh("ATV_Body"), paint, root.Transform).Tagged(GameTags.Car, GameLayers.Car);

        // Tint colours the shapes added after it, so one mesh and one material carry several
        // colours; moving a shape past a Tint line recolours it.
        var trim = new MeshBuilder { Tint = Palette.Tints.SteelDark };
        Primitives.Box(trim, new Vector3(0.3f, 0.12f, 1.5f), new Vector3(0, 0.36f, 0));
        CarKit.Bar(trim, new Vector3(-0.42f, 0.3f, 0.62f), new Vector3(0.42f, 0.3f, 0.62f), 0.05f);
        CarKit.Bar(trim, new Vector3(-0.42f, 0.3f, -0.62f), new Vector3(0.42f, 0.3f, -0.62f), 0.05f);
        trim.Tint = Palette.Tints.Black;
        Primitives.RoundedBox(trim, new Vector3(0.34f, 0.12f, 0.7f), 0.04f, new Vector3(0, 0.87f, -0.22f));
        trim.Tint = Palette.Tints.Steel;
        // Rack centres along z. The RackFront and RackRear points below repeat these numbers, so
        // move them together.
        foreach (float z in new[] { 0.72f, -0.78f })
        {
            for (int i = 0; i < 4; i++)
            {
                // Four slats 0.12 apart, centred on z: the front rack gets 0.54, 0.66, 0.78 and
                // 0.90, all within the 0.42 long side rails.
                Primitives.Box(trim, new Vector3(0.9f, 0.025f, 0.025f), new Vector3(0, 0.74f, z - 0.18f + (i * 0.12f)));
            }
            Primitives.Box(trim, new Vector3(0.025f, 0.025f, 0.42f), new Vector3(-0.44f, 0.75f, z));
            Primitives.Box(trim, new Vector3(0.025f, 0.025f, 0.42f), new Vector3(0.44f, 0.75f, z));
        }
        trim.Tint = Palette.Tints.White;
        Primitives.Box(trim, new Vector3(0.12f, 0.07f, 0.03f), new Vector3(-0.11f, 0.82f, 0.73f));
        Primitives.Box(trim, new Vector3(0.12f, 0.07f, 0.03f), new Vector3(0.11f, 0.82f, 0.73f));
        SceneKit.Solid("BodyTrim", trim.ToMesh("ATV_Trim"), Palette.Satin, root.Transform).Layer = GameLayers.Car;

        var bars = new MeshBuilder { Tint = Palette.Tints.Black };
        // Handlebar coordinates are relative to the pivot given below (0, 0.98, 0.42), so turning
        // the object swings the bar about its column, not about the bike's origin.
        CarKit.Bar(bars, new Vector3(0, -0.12f, -0.02f), new Vector3(0, 0.05f, 0f), 0.04f);
        CarKit.Bar(bars, new Vector3(-0.36f, 0.08f, -0.04f), new Vector3(0.36f, 0.08f, -0.04f), 0.035f);
        Primitives.Cylinder(bars, 0.022f, 0.12f, 6, 0, new Vector3(-0.38f, 0.08f, -0.04f));
        Primitives.Cylinder(bars, 0.022f, 0.12f, 6, 0, new Vector3(0.38f, 0.08f, -0.04f));
        car.SteeringWheel = SceneKit.Solid("SteeringWheel", bars.ToMesh("ATV_Handlebar"), Palette.Satin, root.Transform, position: new Vector3(0, 0.98f, 0.42f));

        (string Name, string Tag, float X, float Z)[] wheels =
        [
            ("Wheel_FL", "FL_ATV", -0.42f, 0.62f), ("Wheel_FR", "FR_ATV", 0.42f, 0.62f),
            ("Wheel_RR", "RR_ATV", 0.42f, -0.62f), ("Wheel_RL", "RL_ATV", -0.42f, -0.62f),
        ];
        foreach (var (name, tag, x, z) in wheels)
        {
            // The hub height equals the wheel radius, so the tyres just touch y = 0; change it
            // together with WheelRadius.
            var pos = new Vector3(x, 0.3f, z);
            var model = CarKit.Wheel(name, root.Transform, pos, 0.3f, 0.24f, tag, x < 0, 12);
            car.WheelModels.Add(model);
            car.AddPart(name, model);
            // Skips the six characters of "Wheel_", so "Wheel_FL" gives "WheelCollider_FL". Models
            // and points are added in the same order.
            car.AddWheelPoint(CarKit.Point("WheelCollider_" + name[6..], root.Transform, pos));
        }
        // Spans y 0.37 to 0.87, which keeps the body's box clear of the ground.
        SceneKit.Box(root, new Vector3(0, 0.62f, 0), new Vector3(1.1f, 0.5f, 1.9f));
        var seat = SceneKit.Group("DriverSeat", root.Transform, new Vector3(0, 0.95f, -0.2f)).Tagged(GameTags.Seat, GameLayers.Interact);
        SceneKit.Box(seat, Vector3.Zero, new Vector3(0.4f, 0.25f, 0.7f));
        car.DriverSeat = seat;
        // The player's origin is the capsule's centre, so the point sits at 1.075 + 0.05 = 1.125,
        // not on the ground.
        car.SpawnPoint = CarKit.Point("SpawnPoint", root.Transform, new Vector3(-1.2f, PlayerRig.CentreHeight + 0.05f, 0f));
        car.CameraAnchor = CarKit.Point("HoodCamera", root.Transform, new Vector3(0, 1.6f, -0.3f));
        car.Extras["RackFront"] = CarKit.Point("RackFront", root.Transform, new Vector3(0, 0.95f, 0.72f));
        car.Extras["RackRear"] = CarKit.Point("RackRear", root.Transform, new Vector3(0, 0.95f, -0.78f));
        return car;
    }
}
