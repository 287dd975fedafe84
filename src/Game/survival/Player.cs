using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>A free camera: W, S, A, D across, E and Q up and down, twice as fast with left Shift, and the mouse to look.</summary>
public sealed class Player : Behaviour
{
    public float moveSpeed = 3f;
    public float mouseSensitivity = 120f;

    public override void Start() => Input.CursorLocked = true;

    public override void Update()
    {
        float step = moveSpeed * Time.DeltaTime * (Input.GetKey(Key.LeftShift) ? 2f : 1f);
        var t = Transform;
        var move = System.Numerics.Vector3.Zero;
        if (Input.GetKey(Key.W))
        {
            move += t.Forward;
        }
        if (Input.GetKey(Key.S))
        {
            move -= t.Forward;
        }
        if (Input.GetKey(Key.D))
        {
            move += t.Right;
        }
        if (Input.GetKey(Key.A))
        {
            move -= t.Right;
        }
        if (Input.GetKey(Key.E))
        {
            move += System.Numerics.Vector3.UnitY;
        }
        if (Input.GetKey(Key.Q))
        {
            move -= System.Numerics.Vector3.UnitY;
        }
        t.Position += move * step;
        float look = mouseSensitivity * Time.DeltaTime;
        var e = t.EulerAngles;
        t.EulerAngles = new(e.X - (Input.GetAxisRaw("Mouse Y") * look), e.Y + (Input.GetAxisRaw("Mouse X") * look), 0f);
    }
}
