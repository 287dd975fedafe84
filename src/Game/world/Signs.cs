using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>A road sign that falls over when a car hits it.</summary>
public sealed class Signs : Behaviour
{
    public override void OnCollisionEnter(Collision collision)
    {
        // The car's tag sits on its root, which carries the body; a part's own collider may be untagged.
        bool car = collision.SceneObject.CompareTag("Car") || (collision.Rigidbody?.SceneObject.CompareTag("Car") ?? false);
        if (!Enabled || !car)
        {
            return;
        }
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
        }
        Enabled = false;
        Log.Info("Arka");
    }
}
