namespace Wrenchtown.Engine;

/// <summary>An image an <see cref="Image"/> draws instead of a plain colour block.</summary>
public sealed class Sprite
{
    public Sprite(object texture, string name = "Sprite")
    {
        Texture = texture;
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>The picture: a <see cref="RenderTexture"/> or a texture the backend knows how to draw.</summary>
    public object Texture { get; set; }
}
