using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The textured scenery surfaces, and which palette colour is made of which: scenery painted in a
/// known colour (brick, plaster, asphalt, grass, ...) takes that surface's texture at its scale in metres.
/// </summary>
public static class Surfaces
{
    public static readonly MaterialSpec Asphalt = Make(SurfaceTextures.Asphalt, 4f, 0.1f);
    public static readonly MaterialSpec Grass = Make(SurfaceTextures.Grass, 3f, 0.05f);
    public static readonly MaterialSpec Brick = Make(SurfaceTextures.Brick, 1.2f, 0.1f);
    public static readonly MaterialSpec Plaster = Make(SurfaceTextures.Plaster, 2.5f, 0.15f);
    public static readonly MaterialSpec Concrete = Make(SurfaceTextures.Concrete, 3f, 0.15f);
    public static readonly MaterialSpec Corrugated = Make(SurfaceTextures.Corrugated, 1.2f, 0.35f);
    public static readonly MaterialSpec Wood = Make(SurfaceTextures.Wood, 1.6f, 0.2f);
    public static readonly MaterialSpec Sand = Make(SurfaceTextures.Sand, 2f, 0.05f);
    public static readonly MaterialSpec RoofTiles = Make(SurfaceTextures.RoofTiles, 1.6f, 0.2f);
    public static readonly MaterialSpec Metal = Make(SurfaceTextures.Metal, 1f, 0.45f) with { Metallic = 0.3f };

    private static readonly Dictionary<Color, MaterialSpec> _byTint = new()
    {
        [Palette.Tints.Asphalt] = Asphalt,
        [Palette.Tints.RoofGrey] = Asphalt,
        [Palette.Tints.Grass] = Grass,
        [Palette.Tints.GrassDark] = Grass,
        [Palette.Tints.Brick] = Brick,
        [Palette.Tints.Plaster] = Plaster,
        [Palette.Tints.White] = Plaster,
        [Palette.Tints.Concrete] = Concrete,
        [Palette.Tints.ConcreteDark] = Concrete,
        [Palette.Tints.Curb] = Concrete,
        [Palette.Tints.Wood] = Wood,
        [Palette.Tints.WoodDark] = Wood,
        [Palette.Tints.Sand] = Sand,
        [Palette.Tints.SeaBed] = Sand,
        [Palette.Tints.RoofRed] = RoofTiles,
        [Palette.Tints.Steel] = Metal,
        [Palette.Tints.SteelDark] = Metal,
    };

    /// <summary>The textured surface scenery of colour <paramref name="tint"/> is made of, or plain scenery.</summary>
    public static MaterialSpec For(Color tint) => _byTint.GetValueOrDefault(tint, Palette.Scenery);

    private static MaterialSpec Make(string texture, float metres, float gloss) =>
        new("Scenery" + texture, Color.White, 0f, gloss) { Texture = texture, TextureMetres = metres };
}
