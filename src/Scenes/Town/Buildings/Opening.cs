namespace Wrenchtown.Scenes;

/// <summary>A hole in a wall: centre along the wall, width, bottom and top heights; windows get a pane.</summary>
public readonly record struct Opening(float Center, float Width, float Bottom, float Top, bool Pane = false)
{
    public static Opening Door(float center, float width, float height) => new(center, width, 0f, height);

    public static Opening Window(float center, float width, float sill, float top) => new(center, width, sill, top, true);
}
