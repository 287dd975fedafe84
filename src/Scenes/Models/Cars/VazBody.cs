using System.Numerics;
using Wrenchtown.Engine;
using static Wrenchtown.Scenes.VazDimensions;

namespace Wrenchtown.Scenes;

/// <summary>The first car's fixed shell: fenders, quarters, sills, pillars, roof, floor, interior trim and glass.</summary>
internal static class VazBody
{
    // Painted panels are cut into squares this size (metres) so that a crash dents them.
    private const float DentCell = 0.18f;

    public static void Build(Transform root, MaterialSpec paint)
    {
        var body = new MeshBuilder();
        foreach (float s in new[] { -1f, 1f })
        {
            float x = s * (HalfWidth - 0.055f);
            float archTop = WheelRadius + ArchRadius;
            // Front fender: a strip above the arch and the piece ahead of it, the shoulder along the belt bevelled.
            CarPanels.Slab(body, x, 0.11f, archTop, Belt, FrontDoorFront, Front, 0.035f, 0f, DentCell, 0f, 0.03f);
            CarPanels.Slab(body, x, 0.11f, 0.32f, archTop, AxleFront + ArchRadius, Front, 0f, 0.03f, DentCell, 0f, 0.03f);
            // Rear quarter.
            CarPanels.Slab(body, x, 0.11f, archTop, Belt, Rear, RearDoorRear, 0.035f, 0f, DentCell, 0.03f);
            CarPanels.Slab(body, x, 0.11f, 0.32f, archTop, Rear, AxleRear - ArchRadius, 0f, 0.03f, DentCell, 0.03f);
            foreach (float axle in new[] { AxleFront, AxleRear })
            {
                CarPanels.Arch(body, s * HalfWidth, 0.11f, axle, WheelRadius, ArchRadius, 0.32f);
            }
            // Sill under the doors, rolled under at its outer edge.
            CarPanels.Slab(body, s * (HalfWidth - 0.04f), 0.08f, 0.27f, DoorBottom, RearDoorRear, FrontDoorFront, 0f, 0.03f, DentCell);
            // Pillars and drip rails.
            CarKit.Bar(body, new Vector3(s * 0.745f, Belt, PillarAFrontZ), new Vector3(s * 0.71f, RoofY, PillarATopZ), 0.07f);
            CarKit.Bar(body, new Vector3(s * 0.765f, Belt, 0.01f), new Vector3(s * 0.72f, RoofY, 0.01f), 0.09f, 0.07f);
            CarKit.Bar(body, new Vector3(s * 0.745f, Belt, PillarCBaseZ + 0.06f), new Vector3(s * 0.71f, RoofY, PillarCTopZ), 0.12f);
            CarKit.Slab(body, s * 0.735f, 0.04f, RoofY - 0.02f, RoofY + 0.03f, PillarCTopZ, PillarATopZ, DentCell);
        }
        // Front and rear panels, the cowl and the deck behind the rear window.
        CarKit.Slab(body, 0, 1.4f, 0.34f, 0.50f, Front - 0.05f, Front, DentCell);
        CarPanels.Slab(body, 0, 1.4f, 0.34f, 0.78f, Rear, Rear + 0.05f, 0.02f, 0.02f, DentCell);
        CarKit.Slab(body, 0, 1.46f, Belt - 0.03f, Belt + 0.01f, PillarAFrontZ - 0.04f, PillarAFrontZ + 0.05f, DentCell);
        CarKit.Slab(body, 0, 1.46f, Belt - 0.03f, Belt + 0.01f, PillarCBaseZ - 0.04f, PillarCBaseZ + 0.03f, DentCell);
        // Roof: crowned, its edges and ends rolled over to the gutters and the glass.
        CarPanels.Roof(body, 0.72f, RoofY, PillarCTopZ - 0.02f, PillarATopZ + 0.02f, DentCell);
        SceneKit.Solid("Body", body.ToMesh("Vaz_Body"), paint, root).Tagged(GameTags.Car, GameLayers.Car);

        var trim = new MeshBuilder { Tint = Palette.Tints.Underbody };
        CarKit.Slab(trim, 0, 1.52f, 0.24f, 0.30f, Rear + 0.05f, Front - 0.05f);
        // Arch liners, so nothing shows through above the wheels.
        foreach (float s in new[] { -1f, 1f })
        {
            foreach (float axle in new[] { AxleFront, AxleRear })
            {
                CarKit.Slab(trim, s * 0.6f, 0.2f, WheelRadius + ArchRadius - 0.04f, WheelRadius + ArchRadius, axle - ArchRadius, axle + ArchRadius);
                CarKit.Slab(trim, s * 0.5f, 0.02f, 0.3f, WheelRadius + ArchRadius, axle - ArchRadius, axle + ArchRadius);
            }
            // Engine-bay walls and the trunk sides.
            CarKit.Slab(trim, s * 0.68f, 0.03f, 0.34f, Belt - 0.04f, FrontDoorFront + 0.04f, Front - 0.06f);
            CarKit.Slab(trim, s * 0.70f, 0.03f, 0.4f, Belt - 0.04f, Rear + 0.06f, PillarCBaseZ);
        }
        // Grille band between the headlamps, with chrome-coloured slats.
        CarKit.Slab(trim, 0, 1.42f, 0.50f, 0.80f, Front - 0.02f, Front + 0.02f);
        trim.Tint = Palette.Tints.Steel;
        for (int i = 0; i < 4; i++)
        {
            CarKit.Slab(trim, 0, 0.44f, 0.54f + (i * 0.065f), 0.56f + (i * 0.065f), Front + 0.02f, Front + 0.03f);
        }
        // Chrome bezels round the four headlamps and frames round the tail lamps.
        foreach (float x in new[] { -0.60f, -0.41f, 0.41f, 0.60f })
        {
            Primitives.Torus(trim, 0.1f, 0.013f, 12, 3, axis: 2, center: new Vector3(x, 0.66f, Front + 0.03f));
        }
        foreach (float s in new[] { -1f, 1f })
        {
            CarKit.Slab(trim, s * 0.56f, 0.34f, 0.55f, 0.57f, Rear - 0.035f, Rear);
            CarKit.Slab(trim, s * 0.56f, 0.34f, 0.71f, 0.73f, Rear - 0.035f, Rear);
            CarKit.Slab(trim, s * 0.39f, 0.02f, 0.55f, 0.73f, Rear - 0.035f, Rear);
            CarKit.Slab(trim, s * 0.73f, 0.02f, 0.55f, 0.73f, Rear - 0.035f, Rear);
        }
        // Rubber seals round the fixed glass.
        trim.Tint = Palette.Tints.Black;
        Seal(trim, new Vector3(-0.72f, Belt + 0.01f, PillarAFrontZ - 0.01f), new Vector3(-0.69f, RoofY - 0.01f, PillarATopZ), new Vector3(0.69f, RoofY - 0.01f, PillarATopZ), new Vector3(0.72f, Belt + 0.01f, PillarAFrontZ - 0.01f));
        Seal(trim, new Vector3(0.72f, Belt + 0.01f, PillarCBaseZ + 0.01f), new Vector3(0.69f, RoofY - 0.01f, PillarCTopZ), new Vector3(-0.69f, RoofY - 0.01f, PillarCTopZ), new Vector3(-0.72f, Belt + 0.01f, PillarCBaseZ + 0.01f));
        // Amber indicators under the headlamps.
        trim.Tint = Palette.Tints.Orange;
        foreach (float s in new[] { -1f, 1f })
        {
            CarKit.Slab(trim, s * 0.62f, 0.14f, 0.40f, 0.46f, Front - 0.01f, Front + 0.02f);
        }
        // Interior: floor covering, firewall, parcel shelf, door-side trims behind the B pillar.
        trim.Tint = Palette.Tints.Cloth;
        CarKit.Slab(trim, 0, 1.46f, 0.30f, 0.33f, PillarCBaseZ, FrontDoorFront);
        CarKit.Slab(trim, 0, 1.40f, 0.33f, Belt - 0.04f, FrontDoorFront - 0.03f, FrontDoorFront);
        CarKit.Slab(trim, 0, 1.42f, Belt - 0.06f, Belt - 0.02f, PillarCBaseZ, -0.95f);
        trim.Tint = Palette.Tints.Underbody;
        CarKit.Slab(trim, 0, 1.3f, 0.38f, 0.42f, Rear + 0.06f, PillarCBaseZ);
        CarKit.Slab(trim, 0, 1.3f, 0.30f, 0.34f, FrontDoorFront + 0.04f, Front - 0.06f);
        var trimObj = SceneKit.Solid("BodyTrim", trim.ToMesh("Vaz_Trim"), Palette.Satin, root);
        trimObj.Layer = GameLayers.Car;

        var glass = new MeshBuilder();
        CarKit.Pane(glass, new Vector3(-0.72f, Belt + 0.01f, PillarAFrontZ - 0.01f), new Vector3(-0.69f, RoofY - 0.01f, PillarATopZ), new Vector3(0.69f, RoofY - 0.01f, PillarATopZ), new Vector3(0.72f, Belt + 0.01f, PillarAFrontZ - 0.01f));
        CarKit.Pane(glass, new Vector3(0.72f, Belt + 0.01f, PillarCBaseZ + 0.01f), new Vector3(0.69f, RoofY - 0.01f, PillarCTopZ), new Vector3(-0.69f, RoofY - 0.01f, PillarCTopZ), new Vector3(-0.72f, Belt + 0.01f, PillarCBaseZ + 0.01f));
        foreach (float s in new[] { -1f, 1f })
        {
            float x = s * 0.75f;
            CarKit.Pane(glass, new Vector3(x, Belt + 0.02f, PillarCBaseZ + 0.12f), new Vector3(x, RoofY - 0.03f, PillarCTopZ + 0.06f), new Vector3(x, RoofY - 0.03f, RearDoorRear - 0.02f), new Vector3(x, Belt + 0.02f, RearDoorRear - 0.02f));
        }
        SceneKit.Solid("BodyGlass", glass.ToMesh("Vaz_Glass"), Palette.Glass, root).Layer = GameLayers.Car;
    }

    // A rubber strip along the four edges of a pane.
    private static void Seal(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var corners = new[] { p0, p1, p2, p3 };
        for (int i = 0; i < 4; i++)
        {
            CarKit.Bar(b, corners[i], corners[(i + 1) % 4], 0.03f);
        }
    }
}
