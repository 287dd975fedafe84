using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.App.TestScenes;

/// <summary>Circles the camera round a point with the horizontal axis (A/D) and moves it nearer or farther with the vertical one (W/S).</summary>
public sealed class OrbitCamera : Behaviour
{
    public Vector3 Target { get; set; }

    public float DegreesPerSecond { get; set; } = 60f;

    public override void LateUpdate()
    {
        float turn = Input.GetAxisRaw("Horizontal") * DegreesPerSecond * Time.DeltaTime;
        float zoom = Input.GetAxisRaw("Vertical") * 4f * Time.DeltaTime;
        if (turn == 0f && zoom == 0f)
        {
            return;
        }
        var offset = Transform.Position - Target;
        offset = Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathX.Deg2Rad));
        float length = Math.Clamp(offset.Length() - zoom, 2f, 40f);
        Transform.Position = Target + (Vector3.Normalize(offset) * length);
        Transform.LookAt(Target);
    }
}
