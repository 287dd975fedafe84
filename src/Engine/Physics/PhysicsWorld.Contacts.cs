/*
 * Turns the solver's contacts into collision callbacks. FindContactPairs swaps the current and
 * previous tables, refills the current one through AddArbiter, and merges contact points by
 * collider pair. DispatchContacts then compares the two tables: a key in both means Stay, only in
 * the current one Enter, only in the previous one Exit. It therefore relies on exactly one
 * gathering pass having run since the last dispatch. Pairs without a listener are left out early,
 * so they cost no point lists.
 */
using System.Buffers;
using System.Numerics;
using System.Reflection;
using Jitter2.Dynamics;

namespace Wrenchtown.Engine;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Keyed by behaviour type and shared by all worlds, hence the lock around its use. Reflection
    /// runs once per type.
    /// </summary>
    private static readonly Dictionary<Type, bool> _collisionListenerTypes = new();

    /// <summary>
    /// The lists and their indexes swap together; an index maps a pair key to its position in the
    /// matching list.
    /// </summary>
    private List<ContactPair> _contactPairs = new();
    private List<ContactPair> _previousContactPairs = new();
    private Dictionary<(long, long), int> _contactIndex = new();
    private Dictionary<(long, long), int> _previousContactIndex = new();
    /// <summary>
    /// Emptied point lists from dropped pairs, reused so that a steady scene allocates no new ones.
    /// </summary>
    private readonly Stack<List<(Vector3 Point, Vector3 Normal, float Separation)>> _sparePoints = new();

    /// <summary>Gathers the solver's contacts per collider pair, for pairs where someone listens.</summary>
    private void FindContactPairs()
    {
        (_contactPairs, _previousContactPairs) = (_previousContactPairs, _contactPairs);
        (_contactIndex, _previousContactIndex) = (_previousContactIndex, _contactIndex);
        // After the swap this list holds the pairs from two passes ago, which no comparison needs
        // any more. Its point lists must be recycled before Clear drops them.
        foreach (var old in _contactPairs)
        {
            old.Points.Clear();
            _sparePoints.Push(old.Points);
        }
        _contactPairs.Clear();
        _contactIndex.Clear();
        foreach (var rb in _bodies)
        {
            foreach (var arbiter in rb.State!.Body.Contacts)
            {
                AddArbiter(arbiter);
            }
        }
    }

    private void AddArbiter(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if ((data.UsageMask & ContactData.MaskContactAll) == 0)
        {
            // Separated in this step; the solver drops the arbiter in the next.
            return;
        }
        // Shapes that belong to no registered collider produce no callbacks.
        if (!_shapeOwners.TryGetValue(data.Key.Key1, out var c1) || !_shapeOwners.TryGetValue(data.Key.Key2, out var c2))
        {
            return;
        }
        // The key order need not match the body order. From here c1 must sit on Body1, because the
        // contact offsets below are relative to Body1 and Body2 in that order.
        if (c1.Link!.Body != arbiter.Body1)
        {
            (c1, c2) = (c2, c1);
        }
        if (!HasCollisionListener(c1) && !HasCollisionListener(c2))
        {
            return;
        }
        var key = PairKey(c1, c2);
        // A pair is stored with the lower Order first. With c1.Order 7 and c2.Order 3, flipped is
        // true and c2 becomes A, so A and B stay the same whichever way round the solver reports
        // them.
        bool flipped = c1.Order > c2.Order;
        if (!_contactIndex.TryGetValue(key, out int index))
        {
            index = _contactPairs.Count;
            _contactIndex[key] = index;
            var first = flipped ? c2 : c1;
            var second = flipped ? c1 : c2;
            var points = _sparePoints.Count > 0 ? _sparePoints.Pop() : new List<(Vector3, Vector3, float)>();
            _contactPairs.Add(new ContactPair(key, first, second, first.Link!.Host, second.Link!.Host, points));
        }
        // ContactPair is a struct, so this is a copy. Points added below reach the shared list at
        // once, but the impulse is lost unless the copy is written back after the loop.
        var pair = _contactPairs[index];
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        // The low four bits of UsageMask tell which of the four contact slots are in use; unused
        // slots may hold stale data.
        for (int i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0)
            {
                continue;
            }
            ref var contact = ref ContactAt(ref data, i);
            Vector3 normal = contact.Normal;
            Vector3 p1 = b1.Position + contact.RelativePosition1;
            Vector3 p2 = b2.Position + contact.RelativePosition2;
            // Measured before any flip, so its sign does not depend on the collider order. With
            // normal (0,1,0), p1.Y 1.02 and p2.Y 1.00 it is -0.02: negative means overlap.
            float separation = Vector3.Dot(p2 - p1, normal);
            // Stored as seen by the pair's second collider: the normal points from the first towards it.
            if (flipped)
            {
                normal = -normal;
            }
            pair.Points.Add((p1, normal, separation));
            pair.Impulse += normal * contact.Impulse;
        }
        _contactPairs[index] = pair;
    }

    /// <summary>
    /// Returns a reference into the arbiter's data, so no contact is copied. Any index other than
    /// 0, 1 or 2 yields the fourth slot; the caller passes 0 to 3.
    /// </summary>
    private static ref ContactData.Contact ContactAt(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }

    private void DispatchContacts()
    {
        if (_contactPairs.Count == 0 && _previousContactPairs.Count == 0)
        {
            return;
        }
        // Copies, as callbacks may change the lists; pooled, as this runs every step.
        int count = _contactPairs.Count;
        // The rented array may be longer than asked for, so the loops run to count and not to its
        // Length.
        var current = ArrayPool<ContactPair>.Shared.Rent(count);
        _contactPairs.CopyTo(current);
        for (int i = 0; i < count; i++)
        {
            var p = current[i];
            // A pair that gains its first listener while already touching was not recorded before,
            // so it starts with Enter.
            var phase = _previousContactIndex.ContainsKey(p.Key) ? CallbackPhase.Stay : CallbackPhase.Enter;
            var v1 = PreStepVelocity(p.BodyA);
            var v2 = PreStepVelocity(p.BodyB);
            // Each side sees the other as the partner. A gets reversed normals and impulse, and
            // relative velocity is other minus self: if A falls at (0,-5,0) onto a static B, A
            // receives (0,5,0) and B (0,-5,0).
            DeliverCollision(p.A, p.BodyA, new Collision(p.B, p.BodyB, Points(p, p.A, p.B, -1f), -p.Impulse, v2 - v1), phase);
            DeliverCollision(p.B, p.BodyB, new Collision(p.A, p.BodyA, Points(p, p.B, p.A, 1f), p.Impulse, v1 - v2), phase);
        }
        // Clearing stops the shared pool from keeping colliders and bodies alive.
        ArrayPool<ContactPair>.Shared.Return(current, clearArray: true);
        count = _previousContactPairs.Count;
        var previous = ArrayPool<ContactPair>.Shared.Rent(count);
        _previousContactPairs.CopyTo(previous);
        for (int i = 0; i < count; i++)
        {
            var p = previous[i];
            // Exit carries no points, impulse or velocity, as there is no contact left to
            // describe.
            if (!_contactIndex.ContainsKey(p.Key))
            {
                DeliverCollision(p.A, p.BodyA, new Collision(p.B, p.BodyB, Array.Empty<ContactPoint>(), Vector3.Zero, Vector3.Zero), CallbackPhase.Exit);
                DeliverCollision(p.B, p.BodyB, new Collision(p.A, p.BodyA, Array.Empty<ContactPoint>(), Vector3.Zero, Vector3.Zero), CallbackPhase.Exit);
            }
        }
        ArrayPool<ContactPair>.Shared.Return(previous, clearArray: true);
    }

    /// <summary>
    /// Uses the velocity saved before the step, since the solver has already changed the live one
    /// by the time callbacks run. Colliders without a simulated rigidbody count as standing still.
    /// </summary>
    private static Vector3 PreStepVelocity(Rigidbody? body) => body?.State?.PreStepVelocity ?? Vector3.Zero;

    private static ContactPoint[] Points(in ContactPair pair, Collider self, Collider other, float sign)
    {
        var points = new ContactPoint[pair.Points.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var (point, normal, separation) = pair.Points[i];
            points[i] = new ContactPoint(point, normal * sign, separation, self, other);
        }
        return points;
    }

    /// <summary>
    /// Delivers to the collider's object and then to its rigidbody's object, skipping the second
    /// when both are the same so nobody is called twice. IsAttached is read after the first
    /// delivery, which may have changed it.
    /// </summary>
    private void DeliverCollision(Collider receiver, Rigidbody? body, Collision collision, CallbackPhase phase)
    {
        var obj = receiver.SceneObject;
        var callback = PhysicsCallback.Contact(collision, phase);
        Deliver(obj, callback);
        if (body != null && body.IsAttached && body.SceneObject != obj)
        {
            Deliver(body.SceneObject, callback);
        }
    }

    /// <summary>Whether a behaviour on the collider's object or its rigidbody's object handles collisions (cached per component count).</summary>
    private static bool HasCollisionListener(Collider c)
    {
        var link = c.Link!;
        var obj = c.SceneObject;
        var hostObj = link.Host?.SceneObject;
        // Combines both component counts into one number: 3 on the collider's object and 5 on the
        // body's give 5003. A different stamp triggers a new search of the behaviours.
        int stamp = obj.Components.Count + (hostObj != null && hostObj != obj ? 1000 * hostObj.Components.Count : 0);
        if (stamp != link.ListenerStamp)
        {
            link.ListenerStamp = stamp;
            link.HasCollisionListener = Listens(obj) || (hostObj != null && hostObj != obj && Listens(hostObj));
        }
        return link.HasCollisionListener;
    }

    private static bool Listens(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is Behaviour b && ListensToCollisions(b.GetType()))
            {
                return true;
            }
        }
        return false;
    }

    private static bool ListensToCollisions(Type type)
    {
        lock (_collisionListenerTypes)
        {
            if (!_collisionListenerTypes.TryGetValue(type, out bool listens))
            {
                listens = Overrides(type, nameof(Behaviour.OnCollisionEnter)) || Overrides(type, nameof(Behaviour.OnCollisionStay)) || Overrides(type, nameof(Behaviour.OnCollisionExit));
                _collisionListenerTypes[type] = listens;
            }
            return listens;
        }
    }

    /// <summary>
    /// Reflection finds the most derived version of the method, so its declaring type is Behaviour
    /// only when no subclass overrides it.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, new[] { typeof(Collision) })?.DeclaringType != typeof(Behaviour);

    /// <summary>Contacts of one collider pair in a step, seen from <see cref="B"/> (normals point from A to B).</summary>
    private struct ContactPair
    {
        public ContactPair((long, long) key, Collider a, Collider b, Rigidbody? bodyA, Rigidbody? bodyB, List<(Vector3 Point, Vector3 Normal, float Separation)> points)
        {
            Points = points;
            Key = key;
            A = a;
            B = b;
            BodyA = bodyA;
            BodyB = bodyB;
        }

        public (long, long) Key { get; }

        public Collider A { get; }

        public Collider B { get; }

        public Rigidbody? BodyA { get; }

        public Rigidbody? BodyB { get; }

        public List<(Vector3 Point, Vector3 Normal, float Separation)> Points { get; }

        public Vector3 Impulse { get; set; }
    }
}
