using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>
/// Water that rescues a car or bicycle driven into it: the screen fades, and 1.5 s later the vehicle stands
/// still at the nearest rescue point; 1 s after that it can move again.
/// </summary>
public sealed class waterTrigger : Behaviour
{
    public const float FadeSeconds = 1.5f;
    public const float HoldSeconds = 1f;

    public Transform? target;
    public List<Transform> positions = new();

    /// <summary>The rescue points.</summary>
    public List<SceneObject> enemy = new();

    /// <summary>The rescue point chosen last.</summary>
    public SceneObject? closest;

    /// <summary>The vehicle being rescued.</summary>
    public SceneObject? Player_;

    /// <summary>The screen fade, with the triggers "ON" and "Idle".</summary>
    public Animator? anim;

    private readonly HashSet<SceneObject> _rescuing = new();

    public override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        if (!o.CompareTag("Car") && !o.CompareTag("Bike"))
        {
            return;
        }
        var vehicle = other.Transform.Root.SceneObject;
        // A car meets the water with several colliders at once; it is rescued once.
        if (!_rescuing.Add(vehicle))
        {
            return;
        }
        Player_ = vehicle;
        closest = FindClosestEnemy(vehicle.Transform.Position);
        anim?.SetTrigger("ON");
        StartRoutine(Rescue(vehicle, closest));
    }

    /// <summary>The rescue point nearest to <paramref name="from"/>; on equal distance the earlier one.</summary>
    public SceneObject? FindClosestEnemy(Vector3 from)
    {
        SceneObject? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var e in enemy)
        {
            if (e == null)
            {
                continue;
            }
            float d = Vector3.DistanceSquared(e.Transform.Position, from);
            if (d < bestDistance)
            {
                best = e;
                bestDistance = d;
            }
        }
        return best;
    }

    private IEnumerator Rescue(SceneObject vehicle, SceneObject? point)
    {
        yield return Wait.Seconds(FadeSeconds);
        var body = vehicle.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        if (point != null)
        {
            vehicle.Transform.SetPositionAndRotation(point.Transform.Position, point.Transform.Rotation);
        }
        anim?.SetTrigger("Idle");
        yield return Wait.Seconds(HoldSeconds);
        if (body != null && !body.IsDestroyed)
        {
            body.IsKinematic = false;
        }
        _rescuing.Remove(vehicle);
    }
}
