namespace Wrenchtown.Engine.Desktop;

/// <summary>A laid-out line: its width in pixels (trailing spaces left out) and its reading direction.</summary>
public readonly record struct TextLine(float Width, bool RightToLeft);
