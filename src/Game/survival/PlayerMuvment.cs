using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>A rigid body walked by an on-screen joystick, heading where the camera looks, with a jump button.</summary>
public sealed class PlayerMuvment : Behaviour
{
    public float speed = 5f;
    public float jumpStrength = 2f;
    public Transform? playerCamera;
    public Joystick? floatingJoystick;
    public float Hor;
    public float Ver;
    public System.Numerics.Vector2 velocity;
    public bool isGrounded;
    public Rigidbody? rigidb;

    /// <summary>Whoever slows or hurries the walker (hunger, water) pushes its speed here; the last one counts.</summary>
    public List<Func<float>> speedOverrides = new();

    public override void Start() => rigidb = GetComponent<Rigidbody>();

    public override void FixedUpdate()
    {
        var e = Transform.EulerAngles;
        float heading = playerCamera?.EulerAngles.Y ?? e.Y;
        Transform.EulerAngles = new(e.X, heading, e.Z);
        Hor = floatingJoystick?.Horizontal ?? 0f;
        Ver = floatingJoystick?.Vertical ?? 0f;
        float s = speedOverrides.Count > 0 ? speedOverrides[^1]() : speed;
        float dt = Time.FixedDeltaTime;
        velocity = new(s * Hor * dt, s * Ver * dt);
        Transform.Translate(new(velocity.X, 0f, velocity.Y), Space.Self);
    }

    public override void OnCollisionEnter(Collision collision) => isGrounded = true;

    public void JumpButton()
    {
        if (!isGrounded)
        {
            return;
        }
        isGrounded = false;
        rigidb?.AddForce(0f, 100f * jumpStrength, 0f);
    }
}
