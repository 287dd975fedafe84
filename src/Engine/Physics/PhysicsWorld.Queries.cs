/*
 * Answers ray, sphere sweep and overlap queries against the collision tree. Each public query goes
 * through BeginQuery, which brings the world up to date, normalizes the direction and stores the
 * filter settings in fields. Accept reads those fields for each candidate, either as a tree
 * callback or called directly. The fields, scratch collections and query shapes are shared by all
 * queries, so two must not run at the same time. InitQueries must have set the filter delegates
 * before the first Raycast or SphereCast.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Wrenchtown.Engine;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch collections, cleared before use, that save allocations on each query.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _queryCandidates = new();
    private readonly HashSet<Collider> _queryFound = new();
    private readonly Dictionary<Collider, RaycastHit> _bestHits = new();
    /// <summary>
    /// Resized by each overlap call; the starting size of 1 has no effect on results.
    /// </summary>
    private readonly SphereShape _querySphere = new(1f);
    private readonly BoxShape _queryBox = new(1f);
    /// <summary>
    /// Kept as fields so that a cast does not create new delegates.
    /// </summary>
    private DynamicTree.RayCastFilterPre _rayPre = null!;
    private DynamicTree.RayCastFilterPost _rayPost = null!;
    private DynamicTree.SweepCastFilterPre _sweepPre = null!;
    private DynamicTree.SweepCastFilterPost _sweepPost = null!;
    /// <summary>
    /// Filter of the running query, written by BeginQuery and read by Accept.
    /// </summary>
    private int _queryMask;
    private bool _queryTriggers;
    private Rigidbody? _queryIgnore;

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Rigidbody? ignore, out RaycastHit hit)
    {
        hit = default;
        if (!BeginQuery(ref direction, maxDistance, layerMask, triggers, ignore))
        {
            return false;
        }
        var tree = _world.DynamicTree;
        JVector o = origin;
        JVector d = direction;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(o, d, _rayPre, _rayPost, out var proxy, out var normal, out float lambda)
            : tree.RayCast(o, d, maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not IColliderShape shape)
        {
            return false;
        }
        // The direction has unit length by now, so lambda is a distance. From (0,10,0) along
        // (0,-2,0), normalized to (0,-1,0), lambda 4 gives the point (0,6,0).
        hit = new RaycastHit { Collider = shape.Collider, Point = origin + (direction * lambda), Normal = normal, Distance = lambda };
        return true;
    }

    /// <summary>Every collider the ray passes into, nearest first, one hit per collider.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!BeginQuery(ref direction, maxDistance, layerMask, triggers, null))
        {
            return Array.Empty<RaycastHit>();
        }
        _queryCandidates.Clear();
        JVector o = origin;
        JVector d = direction;
        // The tree compares bounding boxes only and knows no maximum distance here, so the exact
        // ray test and the range check follow below.
        _world.DynamicTree.Query(_queryCandidates, o, d);
        var best = _bestHits;
        best.Clear();
        foreach (var proxy in _queryCandidates)
        {
            if (proxy is not RigidBodyShape shape || !Accept(proxy) || !shape.RayCast(o, d, out var normal, out float lambda))
            {
                continue;
            }
            // Zero means the ray began inside the shape, which does not count as passing into it.
            if (lambda <= 0f || lambda > maxDistance)
            {
                continue;
            }
            var collider = ((IColliderShape)proxy).Collider;
            // A collider can own several shapes; hits at 5 and 3 leave only the one at 3.
            if (!best.TryGetValue(collider, out var known) || known.Distance > lambda)
            {
                best[collider] = new RaycastHit { Collider = collider, Point = origin + (direction * lambda), Normal = normal, Distance = lambda };
            }
        }
        var hits = new RaycastHit[best.Count];
        best.Values.CopyTo(hits, 0);
        // Emptied again so the dictionary does not keep colliders alive between queries.
        best.Clear();
        // The sort is not stable, so hits at equal distance come in no particular order.
        Array.Sort(hits, static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>Sweeps a sphere along the ray; colliders it starts inside are not hit.</summary>
    public bool SphereCast(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Rigidbody? ignore, out RaycastHit hit)
    {
        hit = default;
        if (!BeginQuery(ref direction, maxDistance, layerMask, triggers, ignore) || radius <= 0f)
        {
            return false;
        }
        var tree = _world.DynamicTree;
        JVector o = origin;
        JVector d = direction;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastSphere(radius, o, d, _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda)
            : tree.SweepCastSphere(radius, o, d, maxDistance, _sweepPre, _sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        if (!found || proxy is not IColliderShape shape)
        {
            return false;
        }
        // The point lies on the collider that was hit, while the distance is how far the sphere's
        // centre travelled. The normal is negated to face back towards the sphere.
        hit = new RaycastHit { Collider = shape.Collider, Point = pointB, Normal = -(Vector3)normal, Distance = lambda };
        return true;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        // A zero radius still needs a shape with some size for the exact test.
        _querySphere.Radius = MathF.Max(MinimumExtent, radius);
        var r = new Vector3(radius);
        return Overlap(_querySphere, Quaternion.Identity, center, new JBoundingBox(center - r, center + r), layerMask, triggers);
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers)
    {
        // The box shape takes full edge lengths, so half extents (1,2,3) become (2,4,6), and flat
        // sides are raised to the minimum.
        _queryBox.Size = Vector3.Max(halfExtents * 2f, new Vector3(MinimumExtent));
        _queryBox.CalculateBoundingBox(orientation, center, out var box);
        return Overlap(_queryBox, orientation, center, box, layerMask, triggers);
    }

    private Collider[] Overlap(RigidBodyShape query, Quaternion orientation, Vector3 center, JBoundingBox box, int layerMask, QueryTriggerInteraction triggers)
    {
        // Overlaps have no direction; any unit vector passes the checks in BeginQuery.
        var dummy = Vector3.UnitZ;
        if (!BeginQuery(ref dummy, float.PositiveInfinity, layerMask, triggers, null))
        {
            return Array.Empty<Collider>();
        }
        _queryCandidates.Clear();
        _queryFound.Clear();
        _world.DynamicTree.Query(_queryCandidates, box);
        var found = new List<Collider>();
        JQuaternion q = orientation;
        JVector p = center;
        foreach (var proxy in _queryCandidates)
        {
            if (proxy is not RigidBodyShape shape || !Accept(proxy))
            {
                continue;
            }
            var collider = ((IColliderShape)proxy).Collider;
            // One overlapping shape is enough, so further shapes of the same collider skip the
            // costly exact test.
            if (_queryFound.Contains(collider))
            {
                continue;
            }
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(query, shape, q, body.Orientation, p, body.Position))
            {
                _queryFound.Add(collider);
                found.Add(collider);
            }
        }
        // Ordering by Order makes the result independent of how the tree happens to list its
        // candidates.
        found.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return found.ToArray();
    }

    private bool BeginQuery(ref Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Rigidbody? ignore)
    {
        // NaN needs its own test because every comparison with it is false. Directions shorter
        // than about 0.000001 are refused, as they cannot be normalized reliably.
        if (_disposed || direction.LengthSquared() < 1e-12f || maxDistance <= 0f || float.IsNaN(maxDistance))
        {
            return false;
        }
        // Queued changes and moved static colliders must reach the tree before it is searched.
        PrepareQuery();
        direction = Vector3.Normalize(direction);
        _queryMask = layerMask;
        _queryTriggers = triggers == QueryTriggerInteraction.Collide;
        _queryIgnore = ignore;
        return true;
    }

    private void InitQueries()
    {
        _rayPre = Accept;
        // Jitter reports a zero normal for a ray that starts inside a shape; such hits are passed
        // over and the search goes on.
        _rayPost = static result => result.Normal != JVector.Zero;
        _sweepPre = Accept;
        // A sweep that overlaps at its start has lambda zero and is rejected likewise.
        _sweepPost = static result => result.Lambda > 0f;
    }

    private bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape shape)
        {
            return false;
        }
        var c = shape.Collider;
        var link = c.Link;
        // Without the null check on _queryIgnore, static colliders would vanish from ordinary
        // queries, since their Host is null too. The mask holds one bit per layer: layer 3 tests
        // bit value 8, so mask 12 accepts it and mask 4 does not.
        return link != null
            && (!c.IsTrigger || _queryTriggers)
            && (_queryIgnore == null || link.Host != _queryIgnore)
            && (_queryMask & (1 << c.SceneObject.Layer)) != 0;
    }
}
