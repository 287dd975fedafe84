namespace Wrenchtown.Engine.Desktop;

/// <summary>What a text block is laid out from; equal requests share one cached layout.</summary>
/// <param name="Text">The text, with tags when <paramref name="Rich"/>.</param>
/// <param name="Rich">Interpret the rich-text tags.</param>
/// <param name="Hint">A key hint drawn before the text, e.g. "[F]" (empty for none).</param>
/// <param name="SizePx">Em size in pixels.</param>
/// <param name="WrapWidth">Width to wrap at in pixels; 0 or less never wraps.</param>
/// <param name="LineSpacing">Multiplies the line height.</param>
/// <param name="Bold">Everything bold.</param>
public readonly record struct TextRequest(string Text, bool Rich, string Hint, float SizePx, float WrapWidth, float LineSpacing = 1f, bool Bold = false);
