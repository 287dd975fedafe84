/*
 * Decides for each broad-phase pair whether the solver may go on to make contacts; false drops the
 * pair. The checks run from the colliders' own flags, through their hosts and layers, to the
 * ignored pairs held by PhysicsWorld.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Wrenchtown.Engine;

/// <summary>Keeps triggers, ignored layers, ignored pairs and jointed bodies out of the solver's contacts.</summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld _world;

    public CollisionFilter(PhysicsWorld world)
    {
        _world = world;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
        {
            return true;
        }
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.IsTrigger || cb.IsTrigger)
        {
            return false;
        }
        // The host is null for a static collider or one without a link, and that side then cannot
        // veto the pair here.
        var ha = ca.Link?.Host;
        var hb = cb.Link?.Host;
        if ((ha != null && !ha.DetectCollisions) || (hb != null && !hb.DetectCollisions))
        {
            return false;
        }
        if (!_world.LayersCollide(ca.SceneObject.Layer, cb.SceneObject.Layer))
        {
            return false;
        }
        return !_world.IsIgnoredPair(ca, cb, ((RigidBodyShape)proxyA).RigidBody, ((RigidBodyShape)proxyB).RigidBody);
    }
}
