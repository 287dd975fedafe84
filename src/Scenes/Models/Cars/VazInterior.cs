/*
 * Builds the parts inside the shell as separate models under the car's root and records them on
 * the CarModel. Build is the entry point: it takes the seats and wheels from CarKit and calls a
 * private helper for each of the others. A helper fills a MeshBuilder in the part's own
 * coordinates, then places the finished mesh in the car. A builder's Tint holds for the shapes
 * added after it, so the order of tint changes and shapes decides the colours.
 */
using System.Numerics;
using Wrenchtown.Engine;
using static Wrenchtown.Scenes.VazDimensions;

namespace Wrenchtown.Scenes;

/// <summary>The first car's inner parts: seats, dashboard, steering wheel, engine with carburettor and battery, radiator, wheels.</summary>
internal static class VazInterior
{
    /// <summary>The steering wheel's rest pose (the column leans forward and down).</summary>
    public static readonly Vector3 SteeringRest = new(31f, 0f, 0f);

    public static void Build(CarModel car)
    {
        // Positions below are local to this root, so the car can stand anywhere and at any yaw
        // without changing them.
        var root = car.Root.Transform;
        car.AddPart("Seat_FL", SceneKit.Solid("Seat_FL", CarKit.SeatMesh("Vaz_Seat_FL", 0.5f, Palette.Tints.Vinyl), Palette.Satin, root, position: new Vector3(DriverX, 0.31f, 0.1f)));
        // Negating DriverX mirrors the driver's seat to the other side, from X -0.36 to 0.36.
        car.AddPart("Seat_FR", SceneKit.Solid("Seat_FR", CarKit.SeatMesh("Vaz_Seat_FR", 0.5f, Palette.Tints.Vinyl), Palette.Satin, root, position: new Vector3(-DriverX, 0.31f, 0.1f)));
        car.AddPart("Seat_R", SceneKit.Solid("Seat_R", CarKit.SeatMesh("Vaz_Seat_R", 1.3f, Palette.Tints.Vinyl, 0.5f), Palette.Satin, root, position: new Vector3(0, 0.31f, -0.82f)));
        car.AddPart("Priborka", Dashboard(root));
        var wheel = SteeringWheel(root);
        car.AddPart("SteeringWheel", wheel);
        // The same object is stored twice, as a part and as the car's steering wheel, so both must
        // come from one call; a second call would build a second wheel.
        car.SteeringWheel = wheel;
        car.AddPart("Engine", Engine(root));
        car.AddPart("Radiator", Radiator(root));
        // The carburettor and battery go into Extras by key instead of through AddPart, unlike the
        // other models built here.
        car.Extras["Carburetor"] = Carburetor(root);
        car.Extras["Accumulator"] = Battery(root);

        (string Kind, string Tag, float X, float Z)[] wheels =
        [
            ("Wheel_FL", GameTags.FlCar, -WheelX, AxleFront), ("Wheel_FR", GameTags.FrCar, WheelX, AxleFront),
            ("Wheel_RR", GameTags.RrCar, WheelX, AxleRear), ("Wheel_RL", GameTags.RlCar, -WheelX, AxleRear),
        ];
        // Left wheels have negative X. Models and points are added in the table's order, FL, FR,
        // RR, RL, so the rear pair runs right to left; anything that goes by index depends on
        // that.
        foreach (var (kind, tag, x, z) in wheels)
        {
            // The centre's height equals the radius, so the tyre's lowest point is at Y 0, the
            // ground.
            var pos = new Vector3(x, WheelRadius, z);
            var model = CarKit.Wheel(kind, root, pos, WheelRadius, WheelWidth, tag, outerSideLeft: x < 0);
            car.AddPart(kind, model);
            car.WheelModels.Add(model);
            // kind[6..] drops the six characters of "Wheel_", so Wheel_FL gives WheelCollider_FL;
            // a prefix of another length would garble the name. The point shares the model's
            // centre.
            car.AddWheelPoint(CarKit.Point("WheelCollider_" + kind[6..], root, pos));
        }
    }

    /// <summary>
    /// The driver sits toward -Z, so details are layered on that side, nearer the driver than what
    /// carries them. The wood fascia's near face is at Z -0.12 - 0.025 = -0.145, and the radio and
    /// glove box door, 0.01 deep and centred at -0.15, start exactly there.
    /// </summary>
    private static SceneObject Dashboard(Transform root)
    {
        var b = new MeshBuilder { Tint = Palette.Tints.Underbody };
        Primitives.Box(b, new Vector3(1.44f, 0.05f, 0.3f), new Vector3(0, 0.1f, 0.02f));
        b.Tint = Palette.Tints.WoodDark;
        Primitives.Box(b, new Vector3(1.40f, 0.16f, 0.05f), new Vector3(0, 0.0f, -0.12f));
        b.Tint = Palette.Tints.Underbody;
        // Binnacle with two dials in front of the driver, the radio in the middle, the glove box door.
        Primitives.Box(b, new Vector3(0.36f, 0.12f, 0.12f), new Vector3(DriverX, 0.06f, -0.1f));
        b.Tint = Palette.Tints.Black;
        foreach (float dx in new[] { -0.08f, 0.08f })
        {
            // The binnacle's face is at Z -0.1 - 0.06 = -0.16, so a dial 0.01 thick centred at
            // -0.165 lies against it.
            Primitives.Cylinder(b, 0.05f, 0.01f, 10, 2, new Vector3(DriverX + dx, 0.06f, -0.165f));
        }
        b.Tint = Palette.Tints.Steel;
        Primitives.Box(b, new Vector3(0.2f, 0.06f, 0.01f), new Vector3(0, 0.0f, -0.15f));
        b.Tint = Palette.Tints.Underbody;
        Primitives.Box(b, new Vector3(0.34f, 0.1f, 0.01f), new Vector3(-DriverX, -0.01f, -0.15f));
        return SceneKit.Solid("Priborka", b.ToMesh("Vaz_Priborka"), Palette.Satin, root, position: new Vector3(0, 0.80f, 0.86f));
    }

    /// <summary>
    /// Modelled upright round its hub with the column along +Z, then tilted as a whole, so the
    /// mesh's own Z axis stays the axis of the column.
    /// </summary>
    private static SceneObject SteeringWheel(Transform root)
    {
        var b = new MeshBuilder { Tint = Palette.Tints.Black };
        Primitives.Torus(b, 0.19f, 0.017f, 16, 5, axis: 2);
        Primitives.Cylinder(b, 0.045f, 0.05f, 8, 2);
        foreach (float a in new[] { 0f, 120f, 240f })
        {
            float r = a * MathX.Deg2Rad;
            // Angle 0 gives (0, -0.18), a spoke straight down; 120 gives about (0.156, 0.09) and
            // 240 its mirror image. A length of 0.18 ends the spokes inside the rim's tube, which
            // runs from 0.173 to 0.207 out.
            CarKit.Bar(b, Vector3.Zero, new Vector3(MathF.Sin(r) * 0.18f, -MathF.Cos(r) * 0.18f, 0), 0.025f, 0.015f);
        }
        // The column runs from Z 0.025, the hub's front face, to 0.375.
        Primitives.Cylinder(b, 0.025f, 0.35f, 6, 2, new Vector3(0, 0, 0.2f));
        var wheel = SceneKit.Solid("SteeringWheel", b.ToMesh("Vaz_SteeringWheel"), Palette.Satin, root, position: new Vector3(DriverX, 0.98f, 0.56f));
        // Set after creation because Solid is given only the position here. SteeringRest is
        // public, so the rest pose can be read elsewhere instead of repeated.
        wheel.Transform.LocalEulerAngles = SteeringRest;
        return wheel;
    }

    /// <summary>
    /// +Z is the front, with the pulleys. The layers stack upward: block from Y 0.05 to 0.35, head
    /// to 0.43, and the valve cover from 0.425, sunk 5 mm into the head. Changing one layer's
    /// height means moving those above it.
    /// </summary>
    private static SceneObject Engine(Transform root)
    {
        var b = new MeshBuilder { Tint = Palette.Tints.SteelDark };
        // Cast-iron block with bevelled edges, the oil pan under it and the gearbox bell behind.
        Primitives.RoundedBox(b, new Vector3(0.42f, 0.30f, 0.50f), 0.03f, new Vector3(0, 0.2f, 0));
        Primitives.RoundedBox(b, new Vector3(0.32f, 0.12f, 0.42f), 0.03f, new Vector3(0, 0.01f, -0.02f));
        Primitives.Frustum(b, 0.16f, 0.2f, 0.2f, 12, 2, new Vector3(0, 0.16f, -0.36f));
        // Aluminium head with its gasket line, and the red valve cover with ribs and a filler cap.
        b.Tint = Palette.Tints.Steel;
        Primitives.RoundedBox(b, new Vector3(0.40f, 0.08f, 0.49f), 0.015f, new Vector3(0, 0.39f, 0));
        b.Tint = Palette.Tints.Black;
        // Spans Y 0.345 to 0.355 across the joint at 0.35 and is 1 cm wider than the head, so its
        // edge shows as a dark line.
        Primitives.Box(b, new Vector3(0.41f, 0.01f, 0.495f), new Vector3(0, 0.35f, 0));
        b.Tint = Palette.Tints.Red;
        Primitives.RoundedBox(b, new Vector3(0.30f, 0.07f, 0.46f), 0.025f, new Vector3(0.02f, 0.46f, 0));
        // The ribs' undersides, at Y 0.492, are buried in the cover, whose top is at 0.495, so no
        // gap shows.
        for (int i = 0; i < 4; i++)
        {
            Primitives.Box(b, new Vector3(0.24f, 0.012f, 0.025f), new Vector3(0.02f, 0.498f, -0.15f + (i * 0.1f)));
        }
        b.Tint = Palette.Tints.Black;
        Primitives.Cylinder(b, 0.03f, 0.03f, 10, 1, new Vector3(0.1f, 0.5f, 0.17f));
        // Spark plugs and their leads along the head's right side.
        for (int i = 0; i < 4; i++)
        {
            // Gives Z -0.16, -0.05, 0.06 and 0.17, the same four stations as the exhaust runners
            // below, so change both loops together. The plugs take the black tint left over from
            // the filler cap.
            float z = -0.16f + (i * 0.11f);
            Primitives.Cylinder(b, 0.012f, 0.06f, 6, 0, new Vector3(0.2f, 0.4f, z));
        }
        // Timing cover, crank and water-pump pulleys, and the alternator on the front.
        b.Tint = Palette.Tints.SteelDark;
        Primitives.Box(b, new Vector3(0.26f, 0.3f, 0.03f), new Vector3(0, 0.28f, 0.265f));
        b.Tint = Palette.Tints.Black;
        // Both pulleys share Z 0.29, which lines them up in one plane, and their backs sink 1 cm
        // into the timing cover, whose face is at 0.28.
        Primitives.Cylinder(b, 0.09f, 0.04f, 14, 2, new Vector3(0, 0.1f, 0.29f));
        Primitives.Cylinder(b, 0.05f, 0.04f, 10, 2, new Vector3(0.0f, 0.3f, 0.29f));
        b.Tint = Palette.Tints.Steel;
        Primitives.Cylinder(b, 0.06f, 0.16f, 10, 2, new Vector3(0.2f, 0.26f, 0.18f));
        b.Tint = Palette.Tints.Black;
        Primitives.Cylinder(b, 0.035f, 0.03f, 8, 2, new Vector3(0.2f, 0.26f, 0.275f));
        // Exhaust manifold: four runners from the head down the left side into one pipe.
        b.Tint = Palette.Tints.RustBrown;
        for (int i = 0; i < 4; i++)
        {
            float z = -0.16f + (i * 0.11f);
            Primitives.Box(b, new Vector3(0.06f, 0.05f, 0.05f), new Vector3(-0.23f, 0.33f, z));
        }
        Primitives.Box(b, new Vector3(0.05f, 0.06f, 0.42f), new Vector3(-0.25f, 0.26f, 0));
        Primitives.Cylinder(b, 0.028f, 0.14f, 8, 1, new Vector3(-0.25f, 0.17f, -0.19f));
        return SceneKit.Solid("Engine", b.ToMesh("Vaz_Engine"), Palette.Satin, root, position: new Vector3(0, 0.28f, 1.44f));
    }

    private static SceneObject Radiator(Transform root)
    {
        // The core: dark fins between thin tubes, a tank along the top and bottom, brackets at the ends.
        var b = new MeshBuilder { Tint = Palette.Tints.Underbody };
        Primitives.Box(b, new Vector3(0.8f, 0.24f, 0.04f), Vector3.Zero);
        b.Tint = Palette.Tints.SteelDark;
        // The inclusive bound gives 21 fins, 0.04 apart, from X -0.4 to 0.4, so both ends of the
        // core get one. At 0.046 deep they stand 3 mm out of the core on each face.
        for (int i = 0; i <= 20; i++)
        {
            Primitives.Box(b, new Vector3(0.008f, 0.24f, 0.046f), new Vector3(-0.4f + (i * 0.04f), 0, 0));
        }
        for (int j = 0; j < 3; j++)
        {
            // Tubes lie at Y -0.08, 0 and 0.08. They are a little deeper than the fins, 0.047
            // against 0.046, so that their faces don't share a plane and flicker.
            Primitives.Box(b, new Vector3(0.8f, 0.006f, 0.047f), new Vector3(0, -0.08f + (j * 0.08f), 0));
        }
        b.Tint = Palette.Tints.Steel;
        Primitives.RoundedBox(b, new Vector3(0.94f, 0.05f, 0.07f), 0.015f, new Vector3(0, 0.145f, 0));
        Primitives.RoundedBox(b, new Vector3(0.94f, 0.04f, 0.07f), 0.015f, new Vector3(0, -0.14f, 0));
        foreach (float s in new[] { -1f, 1f })
        {
            Primitives.Box(b, new Vector3(0.05f, 0.3f, 0.06f), new Vector3(s * 0.43f, 0, 0));
        }
        Primitives.Cylinder(b, 0.025f, 0.04f, 10, 1, new Vector3(0.3f, 0.19f, 0));
        b.Tint = Palette.Tints.Black;
        // Hose necks to the engine, upper right and lower left.
        Primitives.Cylinder(b, 0.022f, 0.06f, 8, 2, new Vector3(0.3f, 0.14f, -0.06f));
        Primitives.Cylinder(b, 0.022f, 0.06f, 8, 2, new Vector3(-0.3f, -0.13f, -0.06f));
        return SceneKit.Solid("Radiator", b.ToMesh("Vaz_Radiator"), Palette.Satin, root, position: new Vector3(0, 0.64f, Front - 0.12f));
    }

    /// <summary>
    /// The origin is on the underside, so the position's Y is the height it stands at. The pieces
    /// stack without gaps: body to Y 0.07, filter to 0.12, lid to 0.128, then the wing nut.
    /// </summary>
    private static SceneObject Carburetor(Transform root)
    {
        var b = new MeshBuilder { Tint = Palette.Tints.Steel };
        Primitives.Box(b, new Vector3(0.12f, 0.07f, 0.12f), new Vector3(0, 0.035f, 0));
        Primitives.Box(b, new Vector3(0.03f, 0.03f, 0.05f), new Vector3(0.07f, 0.04f, 0.02f));
        // The round air filter: a black can with a steel lid and a wing nut.
        b.Tint = Palette.Tints.Black;
        Primitives.Cylinder(b, 0.13f, 0.05f, 14, 1, new Vector3(0, 0.095f, 0));
        b.Tint = Palette.Tints.Steel;
        Primitives.Cylinder(b, 0.135f, 0.008f, 14, 1, new Vector3(0, 0.124f, 0));
        Primitives.Box(b, new Vector3(0.06f, 0.012f, 0.012f), new Vector3(0, 0.134f, 0));
        return SceneKit.Solid("Carburetor", b.ToMesh("Vaz_Carburetor"), Palette.Satin, root, position: new Vector3(-0.1f, 0.70f, 1.40f));
    }

    /// <summary>
    /// The origin is at the centre of the underside. The case's top is at Y 0.18, where the caps
    /// and terminals begin, so a taller case must lift them too.
    /// </summary>
    private static SceneObject Battery(Transform root)
    {
        var b = new MeshBuilder { Tint = Palette.Tints.Black };
        Primitives.Box(b, new Vector3(0.24f, 0.18f, 0.16f), new Vector3(0, 0.09f, 0));
        // Six cell caps along the lid.
        b.Tint = Palette.Tints.Underbody;
        for (int i = 0; i < 6; i++)
        {
            // X runs from -0.1 to 0.1. Z -0.04 keeps the row clear of the terminals at Z 0, as the
            // two radii add up to only 0.025.
            Primitives.Cylinder(b, 0.011f, 0.012f, 6, 1, new Vector3(-0.1f + (i * 0.04f), 0.186f, -0.04f));
        }
        b.Tint = Palette.Tints.Red;
        Primitives.Cylinder(b, 0.014f, 0.03f, 6, 1, new Vector3(0.08f, 0.195f, 0));
        b.Tint = Palette.Tints.SteelDark;
        Primitives.Cylinder(b, 0.014f, 0.03f, 6, 1, new Vector3(-0.08f, 0.195f, 0));
        return SceneKit.Solid("Accumulator", b.ToMesh("Vaz_Accumulator"), Palette.Satin, root, position: new Vector3(0.5f, 0.42f, 1.78f));
    }
}
