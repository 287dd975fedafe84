/*
 * Builds the static surroundings of the line-up scene: grass, an asphalt yard, a concrete pad and
 * the boundary walls. Each ground layer pairs a thin visible surface with a thicker collider,
 * tagged by surface. The collider tops rise from 0 through 0.01 to 0.06, so the innermost surface
 * is the one met where layers overlap. The pad takes its bay count and positions from LineUpRow,
 * which in turn spaces the cars by BayWidth.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The line-up's lot: a concrete pad with bays for the six, a wide asphalt yard to drive in, grass, and a wall round it all.</summary>
public static class LineUpGround
{
    public const float YardHalf = 120f;
    public const float WorldHalf = 200f;
    public const float BayWidth = 5f;
    public const float PadDepth = 14f;

    public static void Build()
    {
        var ground = new StaticModel("LineUpGround");
        Primitives.Plate(ground.Paint(Palette.Scenery, Palette.Tints.Grass), new Vector2(2 * WorldHalf, 2 * WorldHalf), new Vector3(0, -0.02f, 0));
        ground.Collider(new Vector3(0, -1f, 0), new Vector3(2 * WorldHalf, 2f, 2 * WorldHalf), GameTags.Grass, GameLayers.Ground);
        ground.Build().Tagged(GameTags.Grass, GameLayers.Ground);

        var yard = new StaticModel("LineUpYard");
        Primitives.Plate(yard.Paint(Palette.Scenery, Palette.Tints.Asphalt), new Vector2(2 * YardHalf, 2 * YardHalf), new Vector3(0, 0.01f, 0));
        // Centre -0.49 and height 1 put the collider's top at 0.01, level with the plate.
        yard.Collider(new Vector3(0, -0.49f, 0), new Vector3(2 * YardHalf, 1f, 2 * YardHalf), GameTags.Road, GameLayers.Ground);
        var lane = yard.Paint(Palette.Scenery, Palette.Tints.LaneWhite);
        // A painted loop round the yard to drive along.
        float r = YardHalf - 20f;
        Primitives.Plate(lane, new Vector2(2 * r, 0.2f), new Vector3(0, 0.02f, r));
        Primitives.Plate(lane, new Vector2(2 * r, 0.2f), new Vector3(0, 0.02f, -r));
        Primitives.Plate(lane, new Vector2(0.2f, 2 * r), new Vector3(r, 0.02f, 0));
        Primitives.Plate(lane, new Vector2(0.2f, 2 * r), new Vector3(-r, 0.02f, 0));
        yard.Build().Tagged(GameTags.Road, GameLayers.Ground);

        var pad = new StaticModel("LineUpPad");
        float padWidth = (LineUpRow.Count * BayWidth) + 4f;
        pad.Box(Palette.Tints.Concrete, new Vector3(padWidth, 0.06f, PadDepth), new Vector3(0, 0.03f, 0));
        pad.Collider(new Vector3(0, -0.19f, 0), new Vector3(padWidth, 0.5f, PadDepth), GameTags.Concrete, GameLayers.Ground);
        var lines = pad.Paint(Palette.Scenery, Palette.Tints.LaneYellow);
        // Runs one past the last bay, since six bays need seven lines: x goes from -15 to 15,
        // leaving 2 metres of the 34 metre pad at each end.
        for (int i = 0; i <= LineUpRow.Count; i++)
        {
            float x = LineUpRow.BayX(i) - (BayWidth * 0.5f);
            Primitives.Box(lines, new Vector3(0.12f, 0.01f, 6f), new Vector3(x, 0.065f, 0));
        }
        pad.Build().Tagged(GameTags.Concrete, GameLayers.Ground);

        Walls();
    }

    /// <summary>A low concrete wall where the grass ends, so nothing drives or walks off the world.</summary>
    private static void Walls()
    {
        var walls = new StaticModel("LineUpWalls");
        float h = WorldHalf;
        var size = new Vector3(2 * h, 1.2f, 0.6f);
        foreach (var (centre, yaw) in new[] { (new Vector3(0, 0.6f, h), 0f), (new Vector3(0, 0.6f, -h), 0f), (new Vector3(h, 0.6f, 0), 90f), (new Vector3(-h, 0.6f, 0), 90f) })
        {
            // Turns about the origin first and moves out second; the other order would swing the
            // centre round to another side. At 90 degrees the 400 metre length runs along Z.
            walls.Placement = Matrix4x4.CreateRotationY(yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(centre);
            walls.Box(Palette.Tints.ConcreteDark, size, Vector3.Zero);
            // The collider is 4.2 high about y 0.6, so it blocks up to 2.7 while the visible wall
            // ends at 1.2.
            walls.Collider(Vector3.Zero, size + new Vector3(0, 3f, 0));
        }
        walls.Placement = Matrix4x4.Identity;
        walls.Build();
    }
}
