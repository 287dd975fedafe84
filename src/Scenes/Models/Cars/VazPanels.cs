/*
 * Builds the body parts that can come off, each a separate model added to the CarModel under its
 * own name. Build makes them in turn through the helpers, which shape a mesh round the part's own
 * origin and then place it against the shell by VazDimensions. The hood, trunk lid and doors run
 * away from an origin on the hinge line, so rotating the object swings it. Left and right share a
 * helper, as do front and rear bumpers and doors, told apart by a sign or a flag.
 */
using System.Numerics;
using Wrenchtown.Engine;
using static Wrenchtown.Scenes.VazDimensions;

namespace Wrenchtown.Scenes;

/// <summary>The first car's removable outer parts: doors, hood, trunk lid, bumpers and lamps. Hinged parts have their origin on the hinge.</summary>
internal static class VazPanels
{
    // The skins are cut into squares this size (metres) so that a crash dents them.
    private const float DentCell = 0.14f;

    public static void Build(CarModel car, MaterialSpec paint)
    {
        var root = car.Root.Transform;
        car.AddPart("Hood", Hood(root, paint));
        car.AddPart("Trunk", Trunk(root, paint));
        // The last argument is the way the bumper faces along Z, and the 0.05 moves it out from
        // the body's end in that same direction.
        car.AddPart("Bump_F", Bumper("Bump_F", root, Front + 0.05f, 1f));
        car.AddPart("Bump_R", Bumper("Bump_R", root, Rear - 0.05f, -1f));
        car.AddPart("Door_FL", Door("Door_FL", root, paint, -1f, front: true));
        car.AddPart("Door_FR", Door("Door_FR", root, paint, 1f, front: true));
        car.AddPart("Door_RL", Door("Door_RL", root, paint, -1f, front: false));
        car.AddPart("Door_RR", Door("Door_RR", root, paint, 1f, front: false));
        // The X values repeat those of the bezels in VazBody, so a lamp moved only here leaves its
        // ring behind.
        car.AddPart("Fara_FL", Headlamp("Fara_FL", root, -0.41f));
        car.AddPart("Fara_FLL", Headlamp("Fara_FLL", root, -0.60f));
        car.AddPart("Fara_FR", Headlamp("Fara_FR", root, 0.41f));
        car.AddPart("Fara_FRR", Headlamp("Fara_FRR", root, 0.60f));
        car.AddPart("Fara_RL", TailLamp("Fara_RL", root, -1f));
        car.AddPart("Fara_RR", TailLamp("Fara_RR", root, 1f));
    }

    private static SceneObject Hood(Transform root, MaterialSpec paint)
    {
        // 1.00 + 0.05 = 1.05, which leaves 2.06 - 1.05 = 1.01 of hood running forward from Z 0.
        const float hinge = PillarAFrontZ + 0.05f;
        float len = Front - hinge;
        var b = new MeshBuilder();
        // A skin with its sides rolled over, a raised rib, and a front edge curving down into the lip.
        CarPanels.Slab(b, 0, 1.44f, 0, 0.035f, 0, len - 0.04f, 0.02f, 0f, DentCell);
        // The rib starts 1 mm below the skin's top at 0.035, so no gap shows between them.
        CarPanels.Slab(b, 0, 0.5f, 0.034f, 0.046f, 0.05f, len - 0.05f, 0.006f, 0f, 0f, 0.03f, 0.03f);
        // The points are a (Z, Y) outline of the lip, drawn out across X: over the top, down to Y
        // -0.08 and back up underneath. It begins 1 cm behind the skin's end at len - 0.04, so the
        // two overlap.
        CarPanels.SweepX(b,
        [
            new(len - 0.05f, 0.035f), new(len - 0.012f, 0.03f), new(len, 0.012f), new(len, -0.06f),
            new(len - 0.012f, -0.08f), new(len - 0.035f, -0.08f), new(len - 0.05f, -0.02f),
        ], -0.72f, 0.72f, DentCell, 0.015f);
        return SceneKit.Solid("Hood", b.ToMesh("Vaz_Hood"), paint, root, position: new Vector3(0, Belt, hinge));
    }

    private static SceneObject Trunk(Transform root, MaterialSpec paint)
    {
        // -1.30 - 0.05 = -1.35, so the lid is -1.35 + 2.06 = 0.71 long. It lies behind its hinge,
        // hence the negated lengths below.
        const float hinge = PillarCBaseZ - 0.05f;
        float len = hinge - Rear;
        var b = new MeshBuilder();
        // A skin with its sides rolled over and its rear edge curving down into the face.
        CarPanels.Slab(b, 0, 1.42f, 0, 0.035f, -len + 0.03f, 0, 0.02f, 0f, DentCell);
        CarPanels.SweepX(b,
        [
            new(-len + 0.04f, 0.035f), new(-len + 0.01f, 0.03f), new(-len, 0.01f), new(-len, -0.09f),
            new(-len + 0.012f, -0.105f), new(-len + 0.035f, -0.105f), new(-len + 0.04f, -0.02f),
        ], -0.71f, 0.71f, DentCell, 0.015f);
        // The number-plate panel on the lid's face.
        Primitives.Box(b, new Vector3(0.5f, 0.1f, 0.01f), new Vector3(0, -0.05f, -len - 0.004f));
        return SceneKit.Solid("Trunk", b.ToMesh("Vaz_Trunk"), paint, root, position: new Vector3(0, Belt, hinge));
    }

    /// <summary>
    /// dir is 1 at the front and -1 at the rear; multiplying Z by it mirrors the profile so that
    /// the rounded face points away from the car.
    /// </summary>
    private static SceneObject Bumper(string name, Transform root, float z, float dir)
    {
        var b = new MeshBuilder();
        // A blade with a rounded face, wrapped round the corners, two overriders and a rubber strip.
        CarPanels.SweepX(b,
        [
            new(-0.035f * dir, -0.05f), new(-0.035f * dir, 0.05f), new(0.015f * dir, 0.05f),
            new(0.035f * dir, 0.025f), new(0.035f * dir, -0.025f), new(0.015f * dir, -0.05f),
        ], -0.8f, 0.8f, 0f, 0.02f);
        foreach (float s in new[] { -1f, 1f })
        {
            float back = -dir * 0.29f;
            float face = dir * 0.01f;
            // Mirroring swaps which end is lower: -0.29 to 0.01 at the front, -0.01 to 0.29 at the
            // rear. Min and Max keep the smaller Z first, and the last two arguments swap so the
            // bevel stays on the end away from the blade.
            CarPanels.Slab(b, s * 0.82f, 0.06f, -0.05f, 0.05f, MathF.Min(back, face), MathF.Max(back, face), 0.02f, 0.02f, 0f, dir > 0 ? 0.02f : 0f, dir > 0 ? 0f : 0.02f);
            float z0 = (dir * 0.03f) - 0.045f;
            float z1 = (dir * 0.03f) + 0.045f;
            // Here the bevel goes on the outward face instead: the high-Z end at the front, the
            // low-Z end at the rear.
            CarPanels.Slab(b, s * 0.34f, 0.07f, -0.09f, 0.13f, z0, z1, 0.025f, 0.025f, 0f, dir < 0 ? 0.02f : 0f, dir > 0 ? 0.02f : 0f);
        }
        b.Tint = Palette.Tints.Black;
        // The strip is half sunk in the blade, whose face is 0.035 out, and stands 5 mm proud of
        // it.
        CarKit.Slab(b, 0, 1.5f, -0.012f, 0.012f, dir > 0 ? 0.03f : -0.04f, dir > 0 ? 0.04f : -0.03f);
        return SceneKit.Solid(name, b.ToMesh("Vaz_" + name), Palette.Chrome, root, position: new Vector3(0, 0.43f, z));
    }

    /// <summary>
    /// Local Z 0 is the door's front edge, with the hinge, and Y 0 its bottom; the door runs back
    /// to -len, 0.98 for a front door and 0.74 for a rear one. side affects only the handle and the
    /// door's place.
    /// </summary>
    private static SceneObject Door(string name, Transform root, MaterialSpec paint, float side, bool front)
    {
        float z0 = front ? FrontDoorFront : RearDoorFront;
        float z1 = front ? FrontDoorRear : RearDoorRear;
        float len = z0 - z1;
        float panel = Belt - DoorBottom;
        float top = RoofY - 0.04f - DoorBottom;
        var b = new MeshBuilder();
        // Outer skin and the painted inner face, then the window frame.
        CarPanels.Slab(b, 0, 0.06f, 0, panel, -len + 0.005f, -0.005f, 0.015f, 0.025f, DentCell);
        // A front door's leading post follows the sloping A pillar: 0.60 - 1.00 + 0.02 = -0.38 at
        // the top against -0.02 at the belt. A rear door's post is upright.
        float frontTopZ = front ? PillarATopZ - z0 + 0.02f : -0.02f;
        CarKit.Bar(b, new Vector3(0, panel, -0.02f), new Vector3(0, top, frontTopZ), 0.035f);
        CarKit.Bar(b, new Vector3(0, top, frontTopZ), new Vector3(0, top, -len + 0.03f), 0.035f);
        CarKit.Bar(b, new Vector3(0, panel, -len + 0.03f), new Vector3(0, top, -len + 0.03f), 0.035f);
        if (front)
        {
            // The quarter vent's divider.
            CarKit.Bar(b, new Vector3(0, panel, -0.30f), new Vector3(0, top, -0.36f), 0.025f);
        }
        // Rubber seals inside the frame and along the sill of the glass.
        b.Tint = Palette.Tints.Black;
        CarKit.Bar(b, new Vector3(0, panel + 0.01f, -0.04f), new Vector3(0, top - 0.022f, frontTopZ - 0.022f), 0.018f);
        CarKit.Bar(b, new Vector3(0, top - 0.022f, frontTopZ - 0.02f), new Vector3(0, top - 0.022f, -len + 0.05f), 0.018f);
        CarKit.Bar(b, new Vector3(0, panel + 0.01f, -len + 0.052f), new Vector3(0, top - 0.02f, -len + 0.052f), 0.018f);
        CarKit.Bar(b, new Vector3(0, panel + 0.008f, -0.03f), new Vector3(0, panel + 0.008f, -len + 0.04f), 0.022f);
        b.Tint = Palette.Tints.Underbody;
        // Handle near the rear edge, on the outside.
        Primitives.Box(b, new Vector3(0.03f, 0.035f, 0.14f), new Vector3(side * 0.04f, panel - 0.08f, -len + 0.14f));
        var door = SceneKit.Solid(name, b.ToMesh("Vaz_" + name), paint, root, position: new Vector3(side * (HalfWidth - 0.025f), DoorBottom, z0));
        var g = new MeshBuilder();
        CarKit.Pane(g, new Vector3(0, panel + 0.01f, -0.04f), new Vector3(0, top - 0.01f, frontTopZ - 0.02f), new Vector3(0, top - 0.01f, -len + 0.05f), new Vector3(0, panel + 0.01f, -len + 0.05f));
        // A child at the door's own origin, so it swings and comes off with the door while keeping
        // its own glass material.
        SceneKit.Solid(name + "_Glass", g.ToMesh("Vaz_" + name + "_Glass"), Palette.Glass, door.Transform);
        return door;
    }

    /// <summary>
    /// The 0.095 rim fits inside the bezel of radius 0.1 that VazBody puts at the same X and
    /// height.
    /// </summary>
    private static SceneObject Headlamp(string name, Transform root, float x)
    {
        var b = new MeshBuilder();
        Primitives.Cylinder(b, 0.08f, 0.04f, 12, 2);
        Primitives.Frustum(b, 0.095f, 0.088f, 0.03f, 12, 2, new Vector3(0, 0, -0.02f));
        return SceneKit.Solid(name, b.ToMesh("Vaz_" + name), Palette.Headlamp, root, position: new Vector3(x, 0.66f, Front + 0.025f));
    }

    /// <summary>
    /// The lens spans X 0.41 to 0.71, between the frame uprights VazBody puts at 0.39 and 0.73, so
    /// move both together.
    /// </summary>
    private static SceneObject TailLamp(string name, Transform root, float side)
    {
        var b = new MeshBuilder();
        CarPanels.Slab(b, 0, 0.3f, -0.08f, 0.08f, -0.02f, 0.02f, 0.015f, 0.015f, 0f, 0.01f);
        return SceneKit.Solid(name, b.ToMesh("Vaz_" + name), Palette.TailLamp, root, position: new Vector3(side * 0.56f, 0.64f, Rear - 0.015f));
    }
}
