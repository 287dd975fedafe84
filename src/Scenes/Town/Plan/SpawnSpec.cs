using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>A named place and heading (degrees about +Y, 0 = facing +Z).</summary>
public sealed record SpawnSpec(string Name, Vector3 Position, float Yaw);
