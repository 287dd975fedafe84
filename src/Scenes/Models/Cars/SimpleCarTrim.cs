/*
 * Gathers a car's small fittings and its interior into one mesh with a single material, told apart
 * by vertex colour. The builder's Tint stays in force until it is changed, so a step that is moved
 * must take its colour with it. Build lays the outside pieces, Seals and Interior add to the same
 * builder, and only then is the mesh made. The bumper's height also places the grille, headlamps
 * and plates.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Bumpers, grille, lamps, door lines, mirrors and the interior of a one-piece model, in vertex colours.</summary>
internal static class SimpleCarTrim
{
    public static void Build(CarShape s, Transform root)
    {
        var b = new MeshBuilder();
        float w = s.HalfWidth;
        var bumper = s.ChromeTrim ? Palette.Tints.Steel : Palette.Tints.Black;
        float bumperY = s.Sill + 0.12f;
        b.Tint = bumper;
        foreach (float end in new[] { 1f, -1f })
        {
            // A blade with a rounded face, its ends rolled back.
            float z = end > 0 ? s.Front : s.Rear;
            // Multiplying by end mirrors the profile for the rear: the blade runs from 0.02 inside
            // the body's end to 0.08 outside it.
            CarPanels.SweepX(b,
            [
                new(z - (end * 0.02f), bumperY - 0.07f), new(z - (end * 0.02f), bumperY + 0.07f), new(z + (end * 0.06f), bumperY + 0.07f),
                new(z + (end * 0.08f), bumperY + 0.035f), new(z + (end * 0.08f), bumperY - 0.035f), new(z + (end * 0.06f), bumperY - 0.07f),
            ], -w - 0.03f, w + 0.03f, 0f, 0.04f);
        }
        float faceTop = s.Style == BodyStyle.Van ? s.Belt - 0.05f : s.Belt - 0.04f;
        // Middle of the space between bumper and belt, where the headlamps are centred: (0.52 +
        // 0.8) / 2 = 0.66 on the saloon.
        float faceY = (bumperY + 0.1f + faceTop) * 0.5f;
        // Grille between the headlamps; the saloon of the eighties gets a split grille.
        b.Tint = Palette.Tints.Black;
        CarKit.Slab(b, 0, 2 * w * 0.62f, bumperY + 0.1f, faceTop, s.Front, s.Front + 0.02f);
        if (s.SplitGrille)
        {
            b.Tint = Palette.Tints.Steel;
            foreach (float x in new[] { -0.1f, 0.1f })
            {
                CarKit.Slab(b, x, 0.16f, bumperY + 0.12f, faceTop - 0.02f, s.Front + 0.02f, s.Front + 0.035f);
            }
        }
        // Lamps: a lens standing proud of its bezel.
        float tailTop = s.Style == BodyStyle.Van ? 1.3f : s.Belt - 0.06f;
        foreach (float side in new[] { -1f, 1f })
        {
            float hx = side * w * 0.78f;
            b.Tint = bumper;
            CarKit.Slab(b, hx, (w * 0.34f) + 0.04f, faceY - 0.09f, faceY + 0.09f, s.Front, s.Front + 0.018f);
            b.Tint = Palette.Tints.White;
            // Reaches 0.03 forward, past the bezel's 0.018 and the grille's 0.02, so the lens
            // stays in front where the three overlap.
            CarKit.Slab(b, hx, w * 0.34f, faceY - 0.07f, faceY + 0.07f, s.Front + 0.01f, s.Front + 0.03f);
            float tx = side * (w - 0.15f);
            b.Tint = Palette.Tints.Black;
            // A van's lamps go on the back of its cargo box, which starts at 0.8, hence the fixed
            // tailTop of 1.3 that puts this bezel between 1.08 and 1.32.
            CarKit.Slab(b, tx, 0.26f, tailTop - 0.22f, tailTop + 0.02f, s.Rear - 0.015f, s.Rear);
            b.Tint = Palette.Tints.Red;
            CarKit.Slab(b, tx + (side * 0.03f), 0.16f, tailTop - 0.2f, tailTop, s.Rear - 0.03f, s.Rear - 0.01f);
            b.Tint = Palette.Tints.Orange;
            CarKit.Slab(b, tx - (side * 0.085f), 0.05f, tailTop - 0.2f, tailTop, s.Rear - 0.03f, s.Rear - 0.01f);
        }
        b.Tint = Palette.Tints.Orange;
        foreach (float side in new[] { -1f, 1f })
        {
            CarKit.Slab(b, side * (w - 0.06f), 0.1f, bumperY + 0.1f, bumperY + 0.16f, s.Front - 0.01f, s.Front + 0.02f);
        }
        // Door shut lines, handles and mirrors.
        b.Tint = Palette.Tints.Underbody;
        float doorFront = s.CabinBeltFront - 0.02f;
        // Pickup and van get their second line just ahead of the cab's back, the others at
        // mid-cabin, where it parts front and rear door.
        float doorMid = s.Style is BodyStyle.Pickup or BodyStyle.Van ? s.CabinBeltRear + 0.05f : (s.CabinBeltFront + s.CabinBeltRear) * 0.5f;
        // A van's cab doors stand over the front wheels, so a line starting near the sill would
        // cross the wheel opening. 0.36 * 2.1 = 0.756 begins it just under the arch top of 0.79.
        float doorBottom = s.Style == BodyStyle.Van ? s.WheelRadius * 2.1f : s.Sill + 0.06f;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (w + 0.003f);
            foreach (float z in new[] { doorFront, doorMid })
            {
                CarKit.Slab(b, x, 0.008f, doorBottom, s.Belt, z - 0.01f, z + 0.01f);
            }
            if (s.Style is BodyStyle.Saloon or BodyStyle.Hatchback)
            {
                CarKit.Slab(b, x, 0.008f, doorBottom, s.Belt, s.CabinBeltRear + 0.12f, s.CabinBeltRear + 0.14f);
            }
            CarKit.Slab(b, side * (w + 0.02f), 0.03f, s.Belt - 0.12f, s.Belt - 0.09f, doorMid - 0.25f, doorMid - 0.12f);
            // A plain mirror: these cars are seen in passing, not worked on.
            CarKit.Slab(b, side * (w + 0.03f), 0.06f, s.Belt + 0.06f, s.Belt + 0.085f, doorFront - 0.08f, doorFront - 0.05f);
            CarKit.Slab(b, side * (w + 0.11f), 0.12f, s.Belt + 0.05f, s.Belt + 0.14f, doorFront - 0.09f, doorFront - 0.04f);
        }
        if (s.Style == BodyStyle.Van)
        {
            // The chassis under the cargo box, so the rear bumper hangs on something.
            b.Tint = Palette.Tints.Underbody;
            foreach (float side in new[] { -1f, 1f })
            {
                CarKit.Slab(b, side * 0.42f, 0.12f, s.Sill + 0.08f, 0.8f, s.Rear + 0.05f, s.CabinBeltRear);
            }
            // As wide as the two rails with their thickness, 2 * (0.42 + 0.06) = 0.96, and ending
            // like them at 0.8, the cargo box's underside.
            CarKit.Slab(b, 0, 0.96f, bumperY - 0.06f, 0.8f, s.Rear + 0.02f, s.Rear + 0.14f);
        }
        // Number plates on the bumpers.
        CarPlates.Plate(b, new Vector3(0, bumperY, s.Front + 0.085f), 1f, 0.46f);
        // At 0.085 the back of the plate's 0.008 thick rim lies at 0.081, just clear of the
        // blade's face at 0.08.
        CarPlates.Plate(b, new Vector3(0, bumperY, s.Rear - 0.085f), -1f, 0.46f);
        Seals(s, b);
        Interior(s, b);
        SceneKit.Solid("BodyTrim", b.ToMesh(s.RootName + "_Trim"), Palette.Satin, root).Layer = GameLayers.Car;
    }

    // Rubber round the cabin's glass, on the same corners the glass is laid on.
    private static void Seals(CarShape s, MeshBuilder b)
    {
        b.Tint = Palette.Tints.Black;
        // These insets and the corners below must stay equal to those in SimpleCarBody.Cabin, or
        // the rubber leaves the edges of the glass.
        float wb = s.HalfWidth - 0.04f;
        float wr = s.HalfWidth - 0.14f;
        var fl = new Vector3(-wb, s.Belt, s.CabinBeltFront);
        var fr = new Vector3(wb, s.Belt, s.CabinBeltFront);
        var rl = new Vector3(-wb, s.Belt, s.CabinBeltRear);
        var rr = new Vector3(wb, s.Belt, s.CabinBeltRear);
        var tfl = new Vector3(-wr, s.Roof, s.CabinRoofFront);
        var tfr = new Vector3(wr, s.Roof, s.CabinRoofFront);
        var trl = new Vector3(-wr, s.Roof, s.CabinRoofRear);
        var trr = new Vector3(wr, s.Roof, s.CabinRoofRear);
        // Only the belt and roof edges are listed; the four upright corners are covered by the
        // pillars from SimpleCarBody.Cabin.
        foreach (var (p, q) in new[] { (fl, fr), (tfl, tfr), (rl, rr), (trl, trr), (fl, rl), (fr, rr), (tfl, trl), (tfr, trr) })
        {
            CarKit.Bar(b, p, q, 0.035f);
        }
    }

    private static void Interior(CarShape s, MeshBuilder b)
    {
        float w = s.HalfWidth;
        float floor = s.Sill + 0.05f;
        float seatTop = floor + 0.3f;
        // Dashboard across the front of the cabin.
        b.Tint = Palette.Tints.Underbody;
        CarKit.Slab(b, 0, (2 * w) - 0.16f, s.Belt - 0.16f, s.Belt + 0.02f, s.CabinBeltFront - 0.3f, s.CabinBeltFront);
        b.Tint = Palette.Tints.Black;
        // The dashboard's face is 0.3 behind the cabin's front, so a 0.01 thick disc centred at
        // 0.305 lies right on it.
        Primitives.Cylinder(b, 0.05f, 0.01f, 8, 2, new Vector3(s.DriverX - 0.06f, s.Belt - 0.06f, s.CabinBeltFront - 0.305f));
        Primitives.Cylinder(b, 0.05f, 0.01f, 8, 2, new Vector3(s.DriverX + 0.07f, s.Belt - 0.06f, s.CabinBeltFront - 0.305f));
        b.Tint = Palette.Tints.Cloth;
        float seatZ = s.CabinBeltFront - 0.95f;
        foreach (float x in new[] { s.DriverX, -s.DriverX })
        {
            SeatInto(b, new Vector3(x, floor, seatZ), 0.48f, seatTop - floor);
        }
        // A bench 0.85 behind the front seats would end up behind the cab of a pickup or van: 0.05
        // - 0.85 = -0.8 against the pickup's -0.25.
        if (s.Style is BodyStyle.Saloon or BodyStyle.Hatchback)
        {
            SeatInto(b, new Vector3(0, floor, seatZ - 0.85f), (2 * w) - 0.3f, seatTop - floor);
        }
    }

    private static void SeatInto(MeshBuilder b, Vector3 at, float width, float height)
    {
        // The at point is on the floor under the seat. The cushion is 0.14 thick with its top at
        // height, so height must exceed 0.14 to leave room for the base below.
        Primitives.Box(b, new Vector3(width, 0.14f, 0.48f), at + new Vector3(0, height - 0.07f, 0));
        Primitives.Box(b, new Vector3(width * 0.8f, height - 0.14f, 0.4f), at + new Vector3(0, (height - 0.14f) * 0.5f, 0));
        var saved = b.Placement;
        // Row-vector order: the backrest is tilted about its own centre, moved into place, then
        // put through the placement already set. Swapping the first two would swing it about the
        // origin instead.
        b.Placement = Matrix4x4.CreateRotationX(0.2f) * Matrix4x4.CreateTranslation(at + new Vector3(0, height + 0.3f, -0.24f)) * saved;
        Primitives.Box(b, new Vector3(width, 0.6f, 0.12f));
        b.Placement = saved;
    }
}
