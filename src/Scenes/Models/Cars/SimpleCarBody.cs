/*
 * Builds the painted shell, the glass and a van's cargo box from the measurements in a CarShape.
 * Build cuts the lower body along Z wherever the cross-section changes, at the wheel arches and at
 * the ends of the hollow cabin or bed, and lays solid or hollow slabs between the cuts. Cabin then
 * adds roof and pillars to the same mesh builder and fills a second one with the panes, so both
 * meshes are made only after it returns.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The painted shell and glass of a one-piece model: the lower body around the wheel arches, the cabin, a pickup's bed, a van's box.</summary>
internal static class SimpleCarBody
{
    /// <summary>Painted panels of a car the player can crash are cut into squares this size (metres), so that a crash dents them.</summary>
    public const float DentCell = 0.28f;

    /// <summary>
    /// Thickness of the hollow's side walls, of the tailgate and of the cab's back wall; the hollow
    /// of a pickup or van also starts this far in from the shell's rear end.
    /// </summary>
    private const float Wall = 0.08f;

    // The bevel along the belt line, where the flanks turn into the hood and deck.
    private const float Shoulder = 0.06f;

    public static void Build(CarShape s, Transform root, MaterialSpec paint, float dentCell)
    {
        var body = new MeshBuilder();
        // The arch clears the tyre by 0.07: the saloon's 0.31 wheel gives a radius of 0.38 and,
        // measured up from the axle, a top at 0.69.
        float archR = s.WheelRadius + 0.07f;
        float archTop = s.WheelRadius + archR;
        float lowerRear = s.Style == BodyStyle.Van ? s.CabinBeltRear : s.Rear;
        (float Rear, float Front) hollow = s.Style switch
        {
            BodyStyle.Pickup => (s.Rear + Wall, s.CabinBeltFront),
            BodyStyle.Van => (s.CabinBeltRear + Wall, s.CabinBeltFront),
            _ => (s.CabinBeltRear, s.CabinBeltFront),
        };
        var breaks = new List<float> { lowerRear, s.Front, s.AxleFront - archR, s.AxleFront + archR, hollow.Rear, hollow.Front };
        if (s.Style != BodyStyle.Van)
        {
            breaks.Add(s.AxleRear - archR);
            breaks.Add(s.AxleRear + archR);
        }
        // Sorted cuts without repeats, so two neighbours bound one slab of non-zero length. The
        // pickup gets -2.5, -2.42, -1.91, -0.99, 1.0, 1.19, 2.11 and 2.55, that is seven slabs.
        breaks = breaks.Where(z => z >= lowerRear && z <= s.Front).Distinct().OrderBy(z => z).ToList();
        float w = s.HalfWidth;
        for (int i = 0; i + 1 < breaks.Count; i++)
        {
            float z0 = breaks[i];
            float z1 = breaks[i + 1];
            float mid = (z0 + z1) * 0.5f;
            // The midpoint decides for the whole slab, which holds because the arch and hollow
            // edges are themselves cuts.
            bool overArch = MathF.Abs(mid - s.AxleFront) < archR || (s.Style != BodyStyle.Van && MathF.Abs(mid - s.AxleRear) < archR);
            float bottom = overArch ? archTop : s.Sill;
            bool isHollow = mid > hollow.Rear && mid < hollow.Front;
            // Only the car's very ends are rolled in; inner joins stay flush.
            float nose0 = i == 0 && s.Style != BodyStyle.Van ? 0.05f : 0f;
            float nose1 = i + 2 == breaks.Count ? 0.05f : 0f;
            if (!isHollow)
            {
                CarPanels.Slab(body, 0, 2 * w, bottom, s.Belt, z0, z1, Shoulder, overArch ? 0f : 0.05f, dentCell, nose0, nose1);
                continue;
            }
            foreach (float side in new[] { -1f, 1f })
            {
                CarPanels.Slab(body, side * (w - (Wall * 0.5f)), Wall, bottom, s.Belt, z0, z1, Shoulder * 0.5f, overArch ? 0f : 0.03f, dentCell, nose0, nose1);
            }
            // Over an arch the floor is raised to close the wheel well from above: 0.65 to 0.70 on
            // the saloon.
            float floor = overArch ? archTop - 0.04f : s.Sill;
            CarKit.Slab(body, 0, 2 * w, floor, floor + 0.05f, z0, z1, dentCell);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            CarPanels.Arch(body, side * w, 0.12f, s.AxleFront, s.WheelRadius, archR, s.Sill, 0.025f, 0.045f, 8);
            if (s.Style != BodyStyle.Van)
            {
                CarPanels.Arch(body, side * w, 0.12f, s.AxleRear, s.WheelRadius, archR, s.Sill, 0.025f, 0.045f, 8);
            }
        }
        if (s.Style == BodyStyle.Pickup)
        {
            // Tailgate and the cab's back wall.
            CarKit.Slab(body, 0, 2 * w, s.Sill, s.Belt, s.Rear, s.Rear + Wall, dentCell);
            // Parts the pickup's single hollow into cab and bed, filling -0.33 to -0.25.
            CarKit.Slab(body, 0, 2 * w, s.Sill, s.Belt, s.CabinBeltRear - Wall, s.CabinBeltRear, dentCell);
        }
        if (s.Style == BodyStyle.Van)
        {
            CarKit.Slab(body, 0, 2 * w, s.Belt, s.Belt + 0.04f, s.CabinBeltFront, s.Front, dentCell);
        }
        Cabin(s, body, out var glass);
        SceneKit.Solid("Body", body.ToMesh(s.RootName + "_Body"), paint, root).Tagged(GameTags.Car, GameLayers.Car);
        SceneKit.Solid("BodyGlass", glass.ToMesh(s.RootName + "_Glass"), Palette.Glass, root).Layer = GameLayers.Car;
        if (s.Style == BodyStyle.Van)
        {
            var box = new MeshBuilder();
            float boxTop = s.Roof + 0.4f;
            // Spans 0.8 to 2.55 in height for a roof of 2.15, and runs from the rear end to the
            // cab's back.
            Primitives.RoundedBox(box, new Vector3((2 * w) + 0.1f, boxTop - 0.8f, s.CabinBeltRear - s.Rear), 0.04f, new Vector3(0, (boxTop + 0.8f) * 0.5f, (s.CabinBeltRear + s.Rear) * 0.5f));
            var accent = Palette.Paint(s.RootName + "_Box", s.Accent ?? s.Paint);
            SceneKit.Solid("CargoBox", box.ToMesh(s.RootName + "_CargoBox"), accent, root).Layer = GameLayers.Car;
        }
    }

    private static void Cabin(CarShape s, MeshBuilder body, out MeshBuilder glass)
    {
        glass = new MeshBuilder();
        float wb = s.HalfWidth - 0.04f;
        float wr = s.HalfWidth - 0.14f;
        float y0 = s.Belt;
        float y1 = s.Roof;
        var frontL = new Vector3(-wb, y0, s.CabinBeltFront);
        var frontR = new Vector3(wb, y0, s.CabinBeltFront);
        var rearL = new Vector3(-wb, y0, s.CabinBeltRear);
        var rearR = new Vector3(wb, y0, s.CabinBeltRear);
        var topFL = new Vector3(-wr, y1, s.CabinRoofFront);
        var topFR = new Vector3(wr, y1, s.CabinRoofFront);
        var topRL = new Vector3(-wr, y1, s.CabinRoofRear);
        var topRR = new Vector3(wr, y1, s.CabinRoofRear);
        CarPanels.Roof(body, wr + 0.03f, y1 + 0.01f, s.CabinRoofRear - 0.03f, s.CabinRoofFront + 0.03f);
        foreach (var (a, b) in new[] { (frontL, topFL), (frontR, topFR), (rearL, topRL), (rearR, topRR) })
        {
            CarKit.Bar(body, a, b, 0.08f);
        }
        float bBelt = (s.CabinBeltFront + s.CabinBeltRear) * 0.5f;
        float bRoof = (s.CabinRoofFront + s.CabinRoofRear) * 0.5f;
        // NaN marks a cab without a centre pillar. Otherwise the pillar takes the further forward
        // of two places, the cabin's middle at the belt and 0.1 behind its middle at the roof:
        // -0.115 on the saloon from the belt, -0.49 on the hatchback from the roof.
        float bz = s.Style is BodyStyle.Pickup or BodyStyle.Van ? float.NaN : MathF.Max(bBelt, bRoof - 0.1f);
        if (!float.IsNaN(bz))
        {
            CarKit.Bar(body, new Vector3(-wb, y0, bz), new Vector3(-wr, y1, bz), 0.08f, 0.1f);
            CarKit.Bar(body, new Vector3(wb, y0, bz), new Vector3(wr, y1, bz), 0.08f, 0.1f);
        }
        // The corners run bottom, top, top, bottom and the panes go round the cabin in one
        // direction, which gives all four the same winding; keep that order when changing a pane.
        CarKit.Pane(glass, frontL, topFL, topFR, frontR);
        CarKit.Pane(glass, rearR, topRR, topRL, rearL);
        CarKit.Pane(glass, rearL, topRL, topFL, frontL);
        CarKit.Pane(glass, frontR, topFR, topRR, rearR);
    }
}
