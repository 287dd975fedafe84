using System.Numerics;

namespace Wrenchtown.Game.Minimap;

/// <summary>A point as plain numbers, for the capture settings' file.</summary>
public sealed class Vector3Model
{
    public float X { get; set; }

    public float Y { get; set; }

    public float Z { get; set; }

    public static Vector3Model From(Vector3 v) => new() { X = v.X, Y = v.Y, Z = v.Z };

    public Vector3 ToVector3() => new(X, Y, Z);
}
