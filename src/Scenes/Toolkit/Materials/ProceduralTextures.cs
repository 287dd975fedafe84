namespace Wrenchtown.Scenes;

/// <summary>Names of the textures the scenes draw in code.</summary>
public static class ProceduralTextures
{
    /// <summary>Black and white squares, 8 by 8 (race banners, flags).</summary>
    public const string Checker = "Checker";
}
