namespace Wrenchtown.Engine;

/// <summary>An object shown on a canvas, with its rectangle on screen (pixels, origin bottom-left).</summary>
public readonly record struct UiElement(SceneObject Object, Canvas Canvas, Rect ScreenRect);
