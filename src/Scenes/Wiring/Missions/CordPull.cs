using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;

namespace Wrenchtown.Scenes;

/// <summary>
/// The hand that holds the boat's cord: dragging the mouse down, pushing the right stick down or tapping
/// [Y] yanks it back toward the body; let go and it eases back at a gentle speed that does not count as a pull.
/// </summary>
public sealed class CordPull : Behaviour
{
    public const float Reach = 0.6f;
    public const float ReturnSpeed = 1.2f;
    public const float YankSpeed = 6f;

    public RaycastCable? Cable;

    public Key YankKey = Key.Y;

    private Vector3 _rest;
    private float _offset;
    private float _yank;

    public override void Awake() => _rest = Transform.LocalPosition;

    public override void Update()
    {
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
}
