namespace Wrenchtown.Engine;

/// <summary>A piece of text in one style; a null colour means the label's own colour.</summary>
public readonly record struct TextSpan(string Text, Color? Color = null, bool Bold = false);
