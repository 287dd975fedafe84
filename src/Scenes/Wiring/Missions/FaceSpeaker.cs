using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// When a character starts talking, the player's view eases round to the speaker's face, so the one
/// speaking is in the picture head and all rather than wherever the player happened to point.
/// </summary>
public sealed class FaceSpeaker : Behaviour
{
    public const float EaseSeconds = 0.4f;

    /// <summary>The eyes sit this far above the head's pivot at the neck.</summary>
    public const float EyeHeight = 0.1f;

    public NextMissionScript? Script;

    /// <summary>Where the speaker's face is.</summary>
    public Transform? Face;

    public WalkingController? Walker;

    private bool _talking;
    private float _left;

    public override void Update()
    {
        if (Script == null || Face == null || Walker == null || Walker.Cam == null)
        {
            return;
        }
        bool talking = Script.Talking;
        if (talking && !_talking)
        {
            _left = EaseSeconds;
        }
        _talking = talking;
        if (_left <= 0f)
        {
            return;
        }
        float dt = Time.DeltaTime;
        float share = _left <= dt ? 1f : MathF.Min(1f, dt / _left);
        _left -= dt;
        var body = Walker.Transform;
        var cam = Walker.Cam;
        var d = Face.Position + new Vector3(0f, EyeHeight, 0f) - cam.Position;
        float yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        float pitch = -MathF.Atan2(d.Y, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z))) * MathX.Rad2Deg;
        float nowYaw = body.EulerAngles.Y;
        float nowPitch = MathX.Wrap180(cam.LocalEulerAngles.X);
        body.Rotation = MathX.Euler(0f, nowYaw + (MathX.Wrap180(yaw - nowYaw) * share), 0f);
        cam.LocalRotation = MathX.Euler(nowPitch + ((pitch - nowPitch) * share), 0f, 0f);
        if (_left <= 0f && Walker.Enabled)
        {
            // The walker keeps its own angles: let it take up the new view.
            Walker.Enabled = false;
            Walker.Enabled = true;
        }
    }
}
