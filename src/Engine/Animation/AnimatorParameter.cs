namespace Wrenchtown.Engine;

/// <summary>A parameter an <see cref="AnimatorController"/> declares, with its starting value (bools and triggers: non-zero is true).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
