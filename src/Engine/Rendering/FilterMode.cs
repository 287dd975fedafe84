namespace Wrenchtown.Engine;

/// <summary>How a texture is filtered when magnified or minified.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
}
