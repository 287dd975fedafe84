/*
 * Builds the race organizer's spot as one static model: parts are added to a StaticModel in the
 * lot's own frame, centred on the lot with the street towards -Z, and its Build call then places
 * the result at the lot's centre and heading. Pad, flags and tyre walls follow the lot's size,
 * while the arch, tent and desk keep fixed positions.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The race organizer's spot: a concrete pad under a chequered start arch, a red tent with a desk, flags and tyre walls.</summary>
public static class RaceSpotModel
{
    /// <summary>Where the organizer stands, in the spot's frame.</summary>
    public static readonly Vector3 OrganizerSpot = new(14f, 0.1f, 6f);

    public static SceneObject Build(LotSpec lot, Transform parent)
    {
        float w = lot.Size.X;
        float d = lot.Size.Y;
        var m = new StaticModel(lot.Name);
        BuildingKit.Floor(m, Palette.Tints.ConcreteDark, new Vector2(w, d), 0.1f);
        // Grid lines on the pad.
        var white = m.Paint(Palette.Scenery, Palette.Tints.White);
        for (int i = -2; i <= 2; i++)
        {
            Primitives.Plate(white, new Vector2(0.2f, d - 6f), new Vector3(i * 4f, 0.105f, 0));
        }
        // Start arch across the pad with a chequered banner.
        const float archY = 5f;
        foreach (float x in new[] { -11f, 11f })
        {
            m.Box(Palette.Tints.Red, new Vector3(0.6f, archY, 0.6f), new Vector3(x, archY * 0.5f, -6f), solid: true);
        }
        // The beam is 22.6 long so that it ends flush with the outer faces of the 0.6-wide posts
        // centred at -11 and 11, and it rests on their tops at archY.
        m.Box(Palette.Tints.Red, new Vector3(22.6f, 0.5f, 0.6f), new Vector3(0, archY + 0.25f, -6f));
        for (int i = 0; i < 20; i++)
        {
            for (int j = 0; j < 2; j++)
            {
                // Column plus row parity makes neighbours differ in both directions. The twenty 1
                // m columns span x -10 to 10, and the two rows hang from 5 m down to 4 m.
                var tint = (i + j) % 2 == 0 ? Palette.Tints.Black : Palette.Tints.White;
                m.Box(tint, new Vector3(1f, 0.5f, 0.08f), new Vector3(-9.5f + i, archY - 0.25f - (j * 0.5f), -6f));
            }
        }
        BuildingKit.Sign(m, "RACE", new Vector3(0, archY + 1.2f, -6.2f), new Vector2(5f, 1.4f), Palette.Tints.Yellow, Palette.Tints.Red, 0.1f);
        // Tent with a pitched roof over the organizer's desk.
        var tent = new Vector3(14f, 0, 8f);
        foreach (var c in new[] { new Vector2(-2.5f, -2.5f), new Vector2(2.5f, -2.5f), new Vector2(-2.5f, 2.5f), new Vector2(2.5f, 2.5f) })
        {
            m.Box(Palette.Tints.Steel, new Vector3(0.1f, 2.6f, 0.1f), tent + new Vector3(c.X, 1.3f, c.Y));
        }
        Primitives.Frustum(m.Paint(Palette.Scenery, Palette.Tints.Red), 3.8f, 0f, 1.6f, 4, 1, tent + new Vector3(0, 3.4f, 0));
        // The desk covers z 6.6 to 7.4, just clear of OrganizerSpot at z 6. That spot is a
        // separate constant, so moving the tent means moving it too.
        m.Box(Palette.Tints.White, new Vector3(2.4f, 0.9f, 0.8f), tent + new Vector3(0, 0.55f, -1f), solid: true);
        // Flags on poles and tyre walls along the sides.
        var flagColours = new[] { Palette.Tints.Red, Palette.Tints.Yellow, Palette.Tints.Blue, Palette.Tints.Green };
        for (int i = 0; i < 6; i++)
        {
            // Six poles need five gaps: on a 56 m lot they stand 10 m apart, from x -25 to 25.
            float x = -w / 2 + 3f + (i * ((w - 6f) / 5f));
            float z = d / 2 - 1.5f;
            m.Box(Palette.Tints.Steel, new Vector3(0.08f, 6f, 0.08f), new Vector3(x, 3f, z));
            m.Box(flagColours[i % flagColours.Length], new Vector3(1.4f, 0.9f, 0.03f), new Vector3(x + 0.74f, 5.4f, z));
        }
        var rubber = m.Paint(Palette.Scenery, Palette.Tints.Black);
        foreach (float x in new[] { -w / 2 + 1f, w / 2 - 1f })
        {
            for (float z = -d / 2 + 4f; z < d / 2 - 2f; z += 0.8f)
            {
                Primitives.Cylinder(rubber, 0.38f, 0.5f, 8, 1, new Vector3(x, 0.35f, z));
            }
            // One box stands in for the whole row of cylinders. The row's limits, -d/2 + 4 and d/2
            // - 2, have their midpoint at z 1 and lie d - 6 apart whatever the depth.
            m.Collider(new Vector3(x, 0.35f, 1f), new Vector3(0.8f, 0.6f, d - 6f));
        }
        return m.Build(parent, new Vector3(lot.Center.X, 0, lot.Center.Y), lot.Yaw);
    }
}
