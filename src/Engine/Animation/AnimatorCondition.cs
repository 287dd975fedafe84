namespace Wrenchtown.Engine;

/// <summary>One test of a parameter that a transition needs; int and float parameters compare with <see cref="Threshold"/>.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
