/*
 * Builds the grocery store as one static model, shell first, then the front's trim, then the
 * interior and trolleys. Everything is laid out in the lot's centred frame with the street towards
 * -Z, and the final Build call applies the lot's centre and heading. The awning temporarily
 * changes the model's Placement, which must be back at identity before later parts are added.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The grocery store: a glass front under a striped awning and a big sign, shelves and a counter inside.</summary>
public static class StoreModel
{
    public static SceneObject Build(LotSpec lot, Transform parent)
    {
        float w = lot.Size.X;
        float d = lot.Size.Y;
        const float height = 4.6f;
        var m = new StaticModel(lot.Name);
        var wall = Palette.Tints.White;
        BuildingKit.Floor(m, Palette.Tints.Concrete, new Vector2(w, d), 0.15f);
        // The windows keep 1 m from the wall's ends and the door stays in the middle, all measured
        // from the starting corner. At w = 20 they cover 1 to 6, 8.8 to 11.2 and 14 to 19; below a
        // width of 14.4 they would overlap.
        BuildingKit.WallX(m, wall, new Vector3(-w / 2, 0, -d / 2), w, height, 0.25f,
            Opening.Window(3.5f, 5f, 0.5f, 3.2f), Opening.Door(w / 2, 2.4f, 2.8f), Opening.Window(w - 3.5f, 5f, 0.5f, 3.2f));
        BuildingKit.WallX(m, wall, new Vector3(-w / 2, 0, d / 2), w, height, 0.25f);
        BuildingKit.WallZ(m, wall, new Vector3(-w / 2, 0, -d / 2), d, height, 0.25f);
        BuildingKit.WallZ(m, wall, new Vector3(w / 2, 0, -d / 2), d, height, 0.25f);
        BuildingKit.FlatRoof(m, Palette.Tints.SteelDark, new Vector2(w, d), height);
        // Width and rise repeat the door's 2.4 and the floor's 0.15, and 0.125 is half the wall's
        // thickness, so change these together.
        BuildingTrim.Steps(m, Palette.Tints.ConcreteDark, new Vector3(0, 0, (-d / 2) - 0.125f), 2.4f, 0.15f, -1f);
        // A green band along the top and a striped awning over the front.
        m.Box(Palette.Tints.Green, new Vector3(w + 0.6f, 0.8f, 0.1f), new Vector3(0, height - 0.3f, -d / 2 - 0.2f));
        var awning = new[] { Palette.Tints.Green, Palette.Tints.White };
        int stripes = 16;
        for (int i = 0; i < stripes; i++)
        {
            float sw = (w - 1f) / stripes;
            float x = (-w / 2) + 0.5f + ((i + 0.5f) * sw);
            // Rotation comes first, so each stripe tilts about its own centre before moving into
            // place. The negative angle lowers the street edge by about 0.33, to roughly 3.12.
            m.Placement = Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(x, 3.45f, -d / 2 - 0.9f);
            m.Box(awning[i % 2], new Vector3(sw, 0.06f, 1.9f), Vector3.Zero);
        }
        // Without this reset the boxes below would inherit the last stripe's tilt and offset.
        m.Placement = Matrix4x4.Identity;
        BuildingKit.Sign(m, "MARKET", new Vector3(0, height + 1.2f, -d / 2 + 0.3f), new Vector2(9f, 1.6f), Palette.Tints.Green, Palette.Tints.Yellow, 0.2f);
        foreach (float x in new[] { -3.5f, 3.5f })
        {
            m.Box(Palette.Tints.SteelDark, new Vector3(0.12f, 1.2f, 0.12f), new Vector3(x, height + 0.5f, -d / 2 + 0.4f));
        }
        // Shelves in rows and the counter by the door.
        var colours = new[] { Palette.Tints.Red, Palette.Tints.Yellow, Palette.Tints.Blue, Palette.Tints.Orange };
        for (int row = 0; row < 3; row++)
        {
            float z = (-d / 2) + 4.5f + (row * 2.4f);
            // Shifting the centre by 1.5 leaves 5.5 m free on the counter's side and 2.5 m on the
            // other, whatever the width.
            m.Box(Palette.Tints.Steel, new Vector3(w - 8f, 1.7f, 0.7f), new Vector3(1.5f, 1.0f, z), solid: true);
            for (int k = 0; k < 8; k++)
            {
                float x = (-w / 2) + 5.5f + (k * ((w - 8f) / 8f));
                // Goods are 0.78 deep against the shelf's 0.7, so they show on both faces. Adding
                // the row shifts the colour order from one shelf to the next.
                m.Box(colours[(row + k) % colours.Length], new Vector3(1.2f, 0.35f, 0.78f), new Vector3(x, 1.25f + ((k % 2) * 0.4f), z));
            }
        }
        m.Box(Palette.Tints.Wood, new Vector3(3f, 1.05f, 0.8f), new Vector3((-w / 2) + 2.5f, 0.68f, (-d / 2) + 2.2f), solid: true);
        m.Box(Palette.Tints.Black, new Vector3(0.4f, 0.3f, 0.3f), new Vector3((-w / 2) + 2f, 1.35f, (-d / 2) + 2.2f));
        // Trolleys by the entrance.
        var chrome = m.Paint(Palette.Scenery, Palette.Tints.Steel);
        for (int i = 0; i < 3; i++)
        {
            // Each trolley is 0.8 long but only 0.3 further out than the last, so they overlap as
            // if nested.
            Primitives.Box(chrome, new Vector3(0.55f, 0.5f, 0.8f), new Vector3((w / 2) - 2f, 0.65f, (-d / 2) - 1.5f - (i * 0.3f)));
        }
        return m.Build(parent, new Vector3(lot.Center.X, 0, lot.Center.Y), lot.Yaw);
    }
}
