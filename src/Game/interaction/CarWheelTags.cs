namespace Wrenchtown.Game.Interaction;

/// <summary>The tags a car's wheel models carry: front left, front right, rear right, rear left, and any inner rear wheels.</summary>
public sealed record CarWheelTags(string FL, string FR, string RR, string RL, string? RRR = null, string? RLL = null);
