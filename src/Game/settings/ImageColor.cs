using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>Two colours an image object carries for the scene; nothing reads them.</summary>
public sealed class ImageColor : Behaviour
{
    public Color BaseColor = Color.White;
    public Color ChangeColor = Color.White;
}
