using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Game.Survival;

/// <summary>
/// The catch volume under the world: whatever falls into it (a loose part, the walker, a car, anything the
/// player can point at) is put back where it fell, at the height of <see cref="PlayY"/>.
/// </summary>
public sealed class RespawnTrigger : Behaviour
{
    /// <summary>The last object put back.</summary>
    public SceneObject? obj;

    /// <summary>Its height is the height things are put back at.</summary>
    public Transform? PlayY;

    public override void OnTriggerEnter(Collider other)
    {
        if (PlayY == null)
        {
            return;
        }
        var o = other.SceneObject;
        if (o.CompareTag("PartsPickup") || o.CompareTag("Player"))
        {
            PutBack(o);
        }
        if (o.CompareTag("Car"))
        {
            var root = other.Transform.Root;
            var at = other.Transform.Position;
            root.Position = new Vector3(at.X, PlayY.Position.Y, at.Z);
            obj = o;
            Release(other.AttachedRigidbody);
        }
        if (o.GetComponent<BoolCheck>() != null)
        {
            PutBack(o);
        }
    }

    private void PutBack(SceneObject o)
    {
        var at = o.Transform.Position;
        o.Transform.Position = new Vector3(at.X, PlayY!.Position.Y, at.Z);
        obj = o;
        Release(o.GetComponent<Rigidbody>());
    }

    /// <summary>
    /// Free to fall again, without the speed of the long fall: carried back up at that speed it would go
    /// through the floor again and again.
    /// </summary>
    private static void Release(Rigidbody? body)
    {
        if (body == null)
        {
            return;
        }
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
