namespace Wrenchtown.Engine;

/// <summary>
/// Clips the images below this UI object to its rectangle: a picture larger than its window (a map that
/// slides under its frame) shows only the part inside. Texts and controls are not clipped.
/// </summary>
public sealed class RectMask2D : Component
{
}
