using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>Deep water that holds the walker up: a push along the volume's up every physics step while the walker is in it.</summary>
public sealed class WaterSafing : Behaviour
{
    /// <summary>The upward force, in newtons.</summary>
    public float power;

    public override void OnTriggerStay(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
        {
            return;
        }
        var body = other.Transform.Root.SceneObject.GetComponent<Rigidbody>();
        body?.AddForce(Transform.Up * power);
    }
}
