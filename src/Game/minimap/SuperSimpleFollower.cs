using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Minimap;

/// <summary>An agent that walks straight at its target, falling under gravity when it has a body to fall with.</summary>
public sealed class SuperSimpleFollower : Behaviour, IMinimapAgent
{
    public Sprite? MapIcon;
    public string AgentName = "";
    public Color IconColor = Color.White;
    public float _speed = 2f;
    public Transform? _followTarget;
    public Rigidbody? _characterController;

    AgentPose IMinimapAgent.Pose => new(Transform.Position, Transform.Rotation);

    Sprite? IMinimapAgent.MapIcon => MapIcon;

    string IMinimapAgent.Name => AgentName;

    Color IMinimapAgent.IconColor => IconColor;

    /// <summary>The step toward <paramref name="target"/> from <paramref name="from"/> for one frame of <paramref name="dt"/> seconds.</summary>
    public static Vector3 Step(Vector3 from, Vector3 target, float speed, Vector3 gravity, float dt)
    {
        var to = target - from;
        var direction = to.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
        return ((direction * speed) + gravity) * dt;
    }

    public override void Update()
    {
        if (_followTarget == null)
        {
            return;
        }
        // Without a body there is nothing to hold it up, so it keeps to its height.
        var gravity = _characterController != null && !_characterController.IsKinematic ? Physics.Gravity : Vector3.Zero;
        var step = Step(Transform.Position, _followTarget.Position, _speed, gravity, Time.DeltaTime);
        if (_characterController != null)
        {
            _characterController.MovePosition(Transform.Position + step);
        }
        else
        {
            Transform.Position += step;
        }
    }
}
