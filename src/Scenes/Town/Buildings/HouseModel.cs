using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The player's two-storey house: plastered walls, a red gable roof, a porch and a picket fence.</summary>
public static class HouseModel
{
    public static SceneObject Build(LotSpec lot, Transform parent)
    {
        float w = lot.Size.X;
        float d = lot.Size.Y;
        const float storey = 2.9f;
        const float height = storey * 2;
        var m = new StaticModel(lot.Name) { Cell = 1.5f };
        var wall = Palette.Tints.Plaster;
        BuildingKit.Floor(m, Palette.Tints.WoodDark, new Vector2(w, d), 0.3f);
        // Each storey is its own wall: the wall builder cuts openings along one row only, and an upper
        // window above the door would otherwise fill the doorway.
        var upper = new[] { Opening.Window(2.2f, 1.3f, 0.9f, 2.2f), Opening.Window(w / 2, 1.3f, 0.9f, 2.2f), Opening.Window(w - 2.2f, 1.3f, 0.9f, 2.2f) };
        BuildingKit.WallX(m, wall, new Vector3(-w / 2, 0, -d / 2), w, storey, 0.25f,
            [Opening.Window(2.2f, 1.6f, 0.9f, 2.2f), Opening.Door(w / 2, 1.2f, 2.3f), Opening.Window(w - 2.2f, 1.6f, 0.9f, 2.2f)]);
        BuildingKit.WallX(m, wall, new Vector3(-w / 2, storey, -d / 2), w, storey, 0.25f, upper);
        BuildingKit.WallX(m, wall, new Vector3(-w / 2, 0, d / 2), w, storey, 0.25f,
            [Opening.Window(3f, 1.4f, 0.9f, 2.2f), Opening.Window(w - 3f, 1.4f, 0.9f, 2.2f)]);
        BuildingKit.WallX(m, wall, new Vector3(-w / 2, storey, d / 2), w, storey, 0.25f, upper);
        var side = Opening.Window(d / 2, 1.4f, 0.9f, 2.2f);
        BuildingKit.WallZ(m, wall, new Vector3(-w / 2, 0, -d / 2), d, height, 0.25f, side);
        BuildingKit.WallZ(m, wall, new Vector3(w / 2, 0, -d / 2), d, height, 0.25f, side);
        // A white band between the storeys, and the upper floor.
        m.Box(Palette.Tints.White, new Vector3(w + 0.1f, 0.15f, d + 0.1f), new Vector3(0, storey, 0));
        m.Box(wall, new Vector3(w - 0.5f, 0.2f, d - 0.5f), new Vector3(0, storey, 0), solid: true);
        // Gable roof, ridge along x, with its overhang; a chimney.
        var roof = m.Paint(Palette.Scenery, Palette.Tints.RoofRed);
        Primitives.Prism(roof, new Vector3(w + 0.8f, 3f, d + 1.0f), new Vector3(0, height + 1.5f, 0));
        m.Box(Palette.Tints.Plaster, new Vector3(w - 0.3f, 0.2f, d - 0.3f), new Vector3(0, height + 0.1f, 0), solid: true);
        m.Box(Palette.Tints.Brick, new Vector3(0.7f, 2.2f, 0.7f), new Vector3(w / 2 - 2f, height + 2.4f, d / 4));
        // Front door, porch roof and steps.
        // The front door itself is an interactive fitting (HouseFittings).
        m.Box(Palette.Tints.White, new Vector3(2.6f, 0.12f, 1.6f), new Vector3(0, 2.7f, -d / 2 - 0.8f));
        foreach (float x in new[] { -1.2f, 1.2f })
        {
            m.Box(Palette.Tints.White, new Vector3(0.12f, 2.6f, 0.12f), new Vector3(x, 1.3f, -d / 2 - 1.5f));
        }
        BuildingTrim.Steps(m, Palette.Tints.ConcreteDark, new Vector3(0, 0, (-d / 2) - 0.125f), 1.8f, 0.3f, -1f, 2, 0.4f);
        BuildingTrim.Gutters(m, Palette.Tints.White, new Vector2(w, d), height + 0.05f, 0.5f);
        // Shutters beside the ground-floor front windows.
        foreach (float x in new[] { -w / 2 + 2.2f, w / 2 - 2.2f })
        {
            m.Box(Palette.Tints.Green, new Vector3(0.4f, 1.4f, 0.06f), new Vector3(x - 1.05f, 1.55f, -d / 2 - 0.15f));
            m.Box(Palette.Tints.Green, new Vector3(0.4f, 1.4f, 0.06f), new Vector3(x + 1.05f, 1.55f, -d / 2 - 0.15f));
        }
        Fence(m, w, d);
        return m.Build(parent, new Vector3(lot.Center.X, 0, lot.Center.Y), lot.Yaw);
    }

    private static void Fence(StaticModel m, float w, float d)
    {
        float z = (-d / 2) - 3.5f;
        var white = m.Paint(Palette.Scenery, Palette.Tints.White);
        float x0 = (-w / 2) - 1f;
        float x1 = (w / 2) + 1f;
        for (float x = x0; x <= x1 + 0.01f; x += 0.5f)
        {
            if (MathF.Abs(x) < 1.1f)
            {
                continue;
            }
            Primitives.Box(white, new Vector3(0.08f, 0.9f, 0.05f), new Vector3(x, 0.45f, z));
        }
        foreach (float y in new[] { 0.35f, 0.7f })
        {
            Primitives.Box(white, new Vector3(-1.1f - x0, 0.06f, 0.04f), new Vector3((x0 - 1.1f) * 0.5f, y, z - 0.04f));
            Primitives.Box(white, new Vector3(x1 - 1.1f, 0.06f, 0.04f), new Vector3((x1 + 1.1f) * 0.5f, y, z - 0.04f));
        }
        m.Collider(new Vector3((x0 - 1.1f) * 0.5f, 0.45f, z), new Vector3(-1.1f - x0, 0.9f, 0.1f));
        m.Collider(new Vector3((x1 + 1.1f) * 0.5f, 0.45f, z), new Vector3(x1 - 1.1f, 0.9f, 0.1f));
    }
}
