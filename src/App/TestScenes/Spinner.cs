using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.App.TestScenes;

/// <summary>Turns its object about an axis, so the test scene has something moving.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float DegreesPerSecond { get; set; } = 45f;

    public override void Update() => Transform.Rotate(Axis, DegreesPerSecond * Time.DeltaTime);
}
