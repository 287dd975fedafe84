using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// The hand that holds the boat's cord: dragging the mouse down, pushing the right stick down or tapping
/// [Y] yanks it back toward the body; let go and it eases back at a gentle speed that does not count as a pull.
/// While the cord is in the hand the player stands still and the view holds, so only the pull moves the handle.
/// </summary>
public sealed class CordPull : Behaviour
{
    public const float Reach = 0.6f;
    public const float ReturnSpeed = 1.2f;
    public const float YankSpeed = 6f;

    public RaycastCable? Cable;

    public Key YankKey = Key.Y;

    public WalkingController? Walker;

    private Vector2 _sensitivity;
    private bool _planted;

    private Vector3 _rest;
    private float _offset;
    private float _yank;

    public override void Awake() => _rest = Transform.LocalPosition;

    public override void Update()
    {
        Plant(Cable != null && Cable.check == 1);
        if (Cable == null || Cable.check != 1)
        {
            _offset = 0f;
            _yank = 0f;
            Transform.LocalPosition = _rest;
            return;
        }
        if (Input.GetKeyDown(YankKey))
        {
            _yank = Reach;
        }
        float dt = Time.DeltaTime;
        float drag = MathF.Max(0f, -Input.GetAxisRaw("Mouse Y")) * 0.02f;
        float stick = MathF.Max(0f, -Input.GetGamepadAxis(GamepadAxis.RightY)) * YankSpeed * dt;
        float want = _offset + drag + stick;
        if (_yank > 0f)
        {
            float step = MathF.Min(_yank, YankSpeed * dt);
            want += step;
            _yank -= step;
        }
        if (drag <= 0f && stick <= 0f && _yank <= 0f)
        {
            want -= ReturnSpeed * dt;
        }
        _offset = Math.Clamp(want, 0f, Reach);
        Transform.LocalPosition = _rest + new Vector3(0f, -0.35f * _offset, -_offset);
    }

    public override void OnDisable() => Plant(false);

    private void Plant(bool on)
    {
        if (on == _planted || Walker == null)
        {
            return;
        }
        _planted = on;
        if (on)
        {
            _sensitivity = new Vector2(Walker.XSensitivity, Walker.YSensitivity);
            Walker.XSensitivity = 0f;
            Walker.YSensitivity = 0f;
        }
        else
        {
            Walker.XSensitivity = _sensitivity.X;
            Walker.YSensitivity = _sensitivity.Y;
        }
        if (Walker.Body is { } body)
        {
            if (!on)
            {
                body.IsKinematic = false;
            }
            body.Velocity = Vector3.Zero;
            body.IsKinematic = on;
        }
    }
}
