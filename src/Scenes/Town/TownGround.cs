/*
 * Builds the land, beach, sea bed and water from the plan's ground size and shore line, then calls
 * TownEdges for the fence and hills. Land lies on the +Z side of the shore at height 0; towards -Z
 * the sand slopes down to the sea bed. What is seen and what is walked on are separate: meshes are
 * thin surfaces, while colliders are boxes 2 thick whose top faces match them.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The grass, the beach sloping into the sea, the sea floor and the water volume.</summary>
public static class TownGround
{
    private const float BeachDrop = 1.8f;
    private const float BeachLength = 100f;
    private const float Tile = 100f;

    public static void Build(Transform parent)
    {
        float h = TownPlan.GroundHalfSize;
        float shore = TownPlan.ShoreZ;
        float beachEnd = shore - BeachLength;

        var grass = new StaticModel("Grass");
        float landDepth = h - shore;
        // Tiles, so the renderer can leave out what is behind the view, in two greens for some texture.
        int nx = (int)MathF.Ceiling(2 * h / Tile);
        int nz = (int)MathF.Ceiling(landDepth / Tile);
        for (int i = 0; i < nx; i++)
        {
            for (int j = 0; j < nz; j++)
            {
                float x0 = -h + (i * Tile);
                float z0 = shore + (j * Tile);
                float x1 = MathF.Min(x0 + Tile, h);
                float z1 = MathF.Min(z0 + Tile, h);
                // This is 0 when i and j are equal or differ by a multiple of 5, giving dark
                // diagonals with one tile in five dark.
                var tint = ((i * 7) + (j * 3)) % 5 == 0 ? Palette.Tints.GrassDark : Palette.Tints.Grass;
                Primitives.Plate(grass.Paint(Palette.Scenery, tint), new Vector2(x1 - x0, z1 - z0), new Vector3((x0 + x1) * 0.5f, 0, (z0 + z1) * 0.5f));
            }
        }
        grass.Collider(new Vector3(0, -1f, shore + (landDepth * 0.5f)), new Vector3(2 * h, 2f, landDepth), GameTags.Grass, GameLayers.Ground);
        grass.Build(parent).Tagged(GameTags.Grass, GameLayers.Ground);

        var beach = new StaticModel("Beach");
        var sand = beach.Paint(Palette.Scenery, Palette.Tints.Sand);
        sand.Quad(new Vector3(-h, -BeachDrop, beachEnd), new Vector3(-h, 0, shore), new Vector3(h, 0, shore), new Vector3(h, -BeachDrop, beachEnd));
        var bed = beach.Paint(Palette.Scenery, Palette.Tints.SeaBed);
        float bedDepth = beachEnd + h;
        Primitives.Plate(bed, new Vector2(2 * h, bedDepth), new Vector3(0, -BeachDrop, -h + (bedDepth * 0.5f)));
        float slope = MathF.Atan2(BeachDrop, BeachLength);
        // The tilted box is centred halfway down the slope. Its length is divided by the cosine
        // because the slanted surface is longer than its 100 units of ground.
        beach.Placement = Matrix4x4.CreateRotationX(-slope) * Matrix4x4.CreateTranslation(0, -BeachDrop * 0.5f, shore - (BeachLength * 0.5f));
        beach.Collider(new Vector3(0, -1f, 0), new Vector3(2 * h, 2f, BeachLength / MathF.Cos(slope)), GameTags.Grass, GameLayers.Ground);
        // The sea bed collider is given in world coordinates, so the tilt must be cleared first.
        beach.Placement = Matrix4x4.Identity;
        beach.Collider(new Vector3(0, -BeachDrop - 1f, -h + (bedDepth * 0.5f)), new Vector3(2 * h, 2f, bedDepth), GameTags.Grass, GameLayers.Ground);
        beach.Build(parent).Tagged(GameTags.Grass, GameLayers.Ground);

        BuildWater(parent, h);
        TownEdges.Build(parent);
    }

    /// <summary>Where the beach meets the water line.</summary>
    public static float WaterlineZ => TownPlan.ShoreZ - (BeachLength * -TownPlan.WaterY / BeachDrop);

    private static void BuildWater(Transform parent, float h)
    {
        // The sheet runs 6 units past the waterline, where the sand is about 0.11 above the water,
        // so its edge is hidden under the beach.
        float north = WaterlineZ + 6f;
        float depth = north + h;
        var b = new MeshBuilder();
        Primitives.Plate(b, new Vector2(2 * h, depth), Vector3.Zero);
        var water = SceneKit.Solid("Water", b.ToMesh("Water"), Palette.Water, parent, position: new Vector3(0, TownPlan.WaterY, -h + (depth * 0.5f)));
        water.Tagged(GameTags.Water, GameLayers.Water);
        SceneKit.MarkStatic(water);
        // The volume reaches from the sea floor to the surface: floaters, walkers and drowned cars react to it.
        float volume = TownPlan.WaterY + BeachDrop + 0.5f;
        // The box hangs down from the water object, which sits at the surface. The extra 0.5
        // carries it below the sea bed: with water at -0.9 it reaches from there to -2.3, and the
        // bed is at -1.8.
        SceneKit.Box(water, new Vector3(0, -volume * 0.5f, 0), new Vector3(2 * h, volume, depth), trigger: true);
    }
}
