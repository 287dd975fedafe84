using System.Numerics;
using Raylib_cs;
using Wrenchtown.Engine.Desktop.Rendering;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Wrenchtown.Engine.Desktop.UI;

public sealed partial class UiRenderer
{
    private readonly TextureCache _sprites = new();

    /// <summary>
    /// Draws an image's sprite (an engine texture or what a camera drew into a target), turned by the image's
    /// rotation and clipped to the nearest masking parent; false when the picture is not ready yet.
    /// </summary>
    private bool DrawSprite(Image image, UiElement e, Rectangle r, RlColor tint)
    {
        RlTexture texture;
        switch (image.Sprite!.Texture)
        {
            case RenderTexture target when RenderTargets.TryGetTexture(target, out texture):
                break;
            case Texture2D picture:
                texture = new RlTexture
                {
                    Id = _sprites.Get(picture),
                    Width = picture.Width,
                    Height = picture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                break;
            default:
                return false;
        }
        var mask = MaskOf(e.Object);
        if (mask != null)
        {
            UiShapes.Scissor(ToScreen(mask.GetScreenRect()));
        }
        // Both kinds are stored bottom row first: a negative source height stands them upright.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var centre = UiShapes.Centre(r);
        var dest = new Rectangle(centre.X, centre.Y, r.Width, r.Height);
        Raylib.DrawTexturePro(texture, source, dest, new Vector2(r.Width * 0.5f, r.Height * 0.5f), -image.Rotation, tint);
        if (mask != null)
        {
            Raylib.EndScissorMode();
        }
        return true;
    }

    private static RectTransform? MaskOf(SceneObject o)
    {
        for (var t = o.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask2D>() != null)
            {
                return t.SceneObject.GetComponent<RectTransform>();
            }
        }
        return null;
    }
}
