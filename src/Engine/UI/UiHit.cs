namespace Wrenchtown.Engine;

/// <summary>
/// The topmost object under a screen point that catches the pointer, and the control that answers
/// it (the nearest enabled control on it or above it), if any.
/// </summary>
public readonly record struct UiHit(SceneObject Object, Rect ScreenRect, Selectable? Handler);
