namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>Which coarser level of its geometry a thing is drawn at, from how large a pixel is where it stands.</summary>
internal static class MeshLevels
{
    /// <summary>A moving object's first level merges vertices on a grid of its radius over this.</summary>
    public const float FirstShare = 24f;

    /// <summary>Static scenery's first level merges vertices on a grid this many metres wide.</summary>
    public const float StaticFirstCell = 0.2f;

    /// <summary>A level is drawn once its grid cell is at most this many pixels across.</summary>
    public const float CellPixels = 2f;

    /// <summary>The level whose cell, each level twice the one before, is the largest not over <paramref name="allowedCell"/>; 0 below the first.</summary>
    public static int Pick(float allowedCell, float firstCell)
    {
        if (!(firstCell > 0f) || !(allowedCell >= firstCell))
        {
            return 0;
        }
        int level = 1 + (int)MathF.Floor(MathF.Log2(allowedCell / firstCell));
        return Math.Clamp(level, 0, LodChain.Levels - 1);
    }

    /// <summary>The level for something whose nearest point is <paramref name="distance"/> metres from a view that has <paramref name="pixel"/> metres a pixel per metre of distance.</summary>
    public static float AllowedCell(float distance, float pixel) => CellPixels * pixel * Math.Max(0f, distance);
}
