using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The car dealership: a glass showroom behind a lot with painted bays, bunting and a "CARS" sign.</summary>
public static class DealershipModel
{
    public static SceneObject Build(LotSpec lot, Transform parent)
    {
        float w = lot.Size.X;
        float d = lot.Size.Y;
        var m = new StaticModel(lot.Name);
        BuildingKit.Floor(m, Palette.Tints.Concrete, new Vector2(w, d), 0.1f);
        // Parking bay lines for the row of cars at the front.
        var white = m.Paint(Palette.Scenery, Palette.Tints.White);
        for (int i = 0; i <= 4; i++)
        {
            Primitives.Plate(white, new Vector2(0.15f, 6f), new Vector3(-24f + (i * 12f), 0.105f, -6f));
        }
        // Showroom: glass front on a white frame.
        var room = new Vector3(0, 0, 9f);
        const float h = 5f;
        BuildingKit.WallX(m, Palette.Tints.White, room + new Vector3(-12, 0, -5), 24f, h, 0.3f,
            Opening.Window(6f, 10f, 0.3f, 4.3f), Opening.Door(12f, 2.4f, 3f), Opening.Window(18f, 10f, 0.3f, 4.3f));
        BuildingKit.WallX(m, Palette.Tints.White, room + new Vector3(-12, 0, 5), 24f, h, 0.3f);
        BuildingKit.WallZ(m, Palette.Tints.White, room + new Vector3(-12, 0, -5), 10f, h, 0.3f);
        BuildingKit.WallZ(m, Palette.Tints.White, room + new Vector3(12, 0, -5), 10f, h, 0.3f);
        m.Placement = Matrix4x4.CreateTranslation(room);
        BuildingKit.FlatRoof(m, Palette.Tints.Purple, new Vector2(24f, 10f), h, 0.8f, 0.6f);
        BuildingTrim.Steps(m, Palette.Tints.ConcreteDark, new Vector3(0, 0, -5.15f), 2.4f, 0.1f, -1f, 1);
        BuildingKit.Sign(m, "CARS", new Vector3(0, h + 1.3f, -5.2f), new Vector2(7f, 1.4f), Palette.Tints.Purple, Palette.Tints.White, 0.15f);
        m.Placement = Matrix4x4.Identity;
        // Bunting on poles across the front of the lot.
        var colours = new[] { Palette.Tints.Red, Palette.Tints.Yellow, Palette.Tints.Blue, Palette.Tints.Green };
        float front = (-d / 2) + 0.5f;
        foreach (float x in new[] { -w / 2 + 0.5f, 0f, w / 2 - 0.5f })
        {
            m.Box(Palette.Tints.Steel, new Vector3(0.1f, 4.5f, 0.1f), new Vector3(x, 2.25f, front));
        }
        var flags = m.Paint(Palette.Scenery, Color.White);
        for (int i = 0; i < 32; i++)
        {
            float x = (-w / 2) + 1.2f + (i * ((w - 2.4f) / 31f));
            flags.Tint = colours[i % colours.Length];
            // A pennant hanging off the line, seen from both sides.
            var a = new Vector3(x - 0.25f, 4.28f, front);
            var b = new Vector3(x + 0.25f, 4.28f, front);
            var c = new Vector3(x, 3.83f, front);
            flags.Triangle(a, b, c);
            flags.Triangle(a, c, b);
        }
        m.Box(Palette.Tints.Black, new Vector3(w - 1f, 0.03f, 0.03f), new Vector3(0, 4.3f, front));
        return m.Build(parent, new Vector3(lot.Center.X, 0, lot.Center.Y), lot.Yaw);
    }
}
