using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>
/// Marks a model drawn many times over. Identical models that share their materials are already drawn
/// together by the renderer, and an empty set of per-object properties overrides nothing, so there is
/// nothing to hand the renderer when it wakes.
/// </summary>
public sealed class GpuInst : Behaviour
{
}
