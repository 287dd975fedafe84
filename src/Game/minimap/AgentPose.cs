using System.Numerics;

namespace Wrenchtown.Game.Minimap;

/// <summary>Where an agent stands and how it is turned, in the world.</summary>
public readonly record struct AgentPose(Vector3 Position, Quaternion Rotation);
