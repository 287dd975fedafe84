using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>A readout colour and the lowest frame rate it stands for.</summary>
public sealed record FpsColor(Color Color, int MinFPS);
