using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The track's dressing: sponsor boards behind the barriers on the straights, and the pit garages with race control beside the main straight.</summary>
public static class RaceTrackDressing
{
    private static readonly (string Text, Color Board, Color Letters)[] _boards =
    [
        ("WRENCHTOWN", Palette.Tints.Red, Palette.Tints.White),
        ("MOTOR OIL", Palette.Tints.Yellow, Palette.Tints.Black),
        ("TYRES", Palette.Tints.Blue, Palette.Tints.White),
        ("SPARK", Palette.Tints.Orange, Palette.Tints.Black),
        ("GARAGE", Palette.Tints.Green, Palette.Tints.White),
        ("FUEL", Palette.Tints.White, Palette.Tints.Red),
    ];

    public static void Build(Transform parent)
    {
        Boards(parent);
        PitGarages(parent);
    }

    // A board every 120 m where the track runs straight, on the outside, facing the cars.
    private static void Boards(Transform parent)
    {
        var m = new StaticModel("SponsorBoards");
        int k = 0;
        for (float s = 60f; s < RaceTrackPlan.Length - 60f; s += 120f)
        {
            if (MathF.Abs(RaceTrackPlan.Bend(s)) > 0.05f)
            {
                continue;
            }
            var (p, d) = RaceTrackPlan.At(s);
            var outward = RaceTrackPlan.Right(d);
            var at = p + (outward * (RaceTrackPlan.BarrierOffset + 2.5f));
            m.Placement = Matrix4x4.CreateRotationY(MathF.Atan2(outward.X, outward.Y)) * Matrix4x4.CreateTranslation(at.X, 0f, at.Y);
            var (text, board, letters) = _boards[k++ % _boards.Length];
            foreach (float x in new[] { -2.6f, 2.6f })
            {
                m.Box(Palette.Tints.SteelDark, new Vector3(0.12f, 1.2f, 0.12f), new Vector3(x, 0.6f, 0.1f));
            }
            BuildingKit.Sign(m, text, new Vector3(0f, 1.9f, 0f), new Vector2(6.4f, 1.5f), board, letters, 0.1f);
        }
        m.Placement = Matrix4x4.Identity;
        m.Build(parent);
    }

    // Eight garages in a row on the infield behind the grid, with the race control tower at the end nearest the line.
    private static void PitGarages(Transform parent)
    {
        const float length = 96f;
        var (mid, d) = RaceTrackPlan.At(-60f);
        var inward = -RaceTrackPlan.Right(d);
        var centre = mid + (inward * 32f);
        var m = new StaticModel("PitGarages");
        // Local +z away from the track, +x along the direction of travel.
        const float deep = 14f;
        const float high = 5f;
        m.Box(Palette.Tints.Plaster, new Vector3(length, high, deep), new Vector3(0f, high * 0.5f, deep * 0.5f), solid: true);
        m.Box(Palette.Tints.RoofGrey, new Vector3(length + 1f, 0.4f, deep + 2f), new Vector3(0f, high + 0.2f, (deep * 0.5f) - 1f));
        m.Box(Palette.Tints.Red, new Vector3(length + 1f, 0.7f, 0.12f), new Vector3(0f, high - 0.2f, -2.05f));
        for (int i = 0; i < 8; i++)
        {
            float x = (-length * 0.5f) + 6f + (i * ((length - 12f) / 7f));
            m.Box(Palette.Tints.SteelDark, new Vector3(8f, 3.6f, 0.1f), new Vector3(x, 1.8f, -0.06f));
            m.Box(Palette.Tints.White, new Vector3(1.2f, 0.6f, 0.05f), new Vector3(x, 4.1f, -0.1f));
        }
        BuildingKit.Sign(m, "PIT", new Vector3(-20f, 4.1f, -0.12f), new Vector2(3f, 0.6f), Palette.Tints.Black, Palette.Tints.Yellow, 0.06f);
        // Race control: a glazed box on legs.
        float tx = (length * 0.5f) + 5f;
        foreach (var (x, z) in new[] { (-2.5f, 2f), (2.5f, 2f), (-2.5f, 8f), (2.5f, 8f) })
        {
            m.Box(Palette.Tints.SteelDark, new Vector3(0.4f, 7f, 0.4f), new Vector3(tx + x, 3.5f, z), solid: true);
        }
        m.Box(Palette.Tints.White, new Vector3(7f, 3f, 8f), new Vector3(tx, 8.5f, 5f));
        m.Box(Palette.WindowPane, Color.White, new Vector3(6.6f, 1.6f, 0.1f), new Vector3(tx, 8.7f, 0.95f));
        BuildingKit.Sign(m, "RACE CONTROL", new Vector3(tx, 10.6f, 0.9f), new Vector2(7f, 0.9f), Palette.Tints.Red, Palette.Tints.White, 0.1f);
        m.Build(parent, new Vector3(centre.X, 0f, centre.Y), MathF.Atan2(inward.X, inward.Y) * 180f / MathF.PI);
    }
}
