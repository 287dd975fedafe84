using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Wrenchtown.Engine;

/// <summary>
/// The physics of one run, on a Jitter2 world: keeps solver bodies in line with the scene's rigidbodies
/// and colliders, steps them in the fixed step and raises trigger and collision callbacks.
/// </summary>
internal sealed partial class PhysicsWorld : IRuntimeSystem
{
    /// <summary>Smallest box edge or radius given to the solver, in metres.</summary>
    public const float MinimumExtent = 1e-3f;

    private static PhysicsWorld? _cached;
    private static GameRuntime? _cachedRuntime;

    private readonly GameRuntime _runtime;
    private readonly World _world;
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<StaticPose> _statics = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Collider> _buildQueue = new();
    private readonly List<Rigidbody> _bodyQueue = new();
    private readonly List<ConfigurableJoint> _joints = new();
    private readonly Dictionary<ulong, Collider> _shapeOwners = new();
    private readonly Dictionary<(Mesh Mesh, int Version, Vector3 Scale), TriangleMesh> _triangleMeshes = new();
    private readonly int[] _layerCollisions = new int[32];
    private readonly HashSet<(long, long)> _ignoredColliders = new();
    private readonly Dictionary<(ulong, ulong), int> _ignoredBodies = new();
    private bool _bodiesUnsorted;
    private bool _disposed;

    private PhysicsWorld(GameRuntime runtime)
    {
        _runtime = runtime;
        _world = new World
        {
            Gravity = new Vector3(0f, -9.81f, 0f),
            BroadPhaseFilter = new CollisionFilter(this),
            NarrowPhaseFilter = new TriangleEdgeCollisionFilter(),
            // The regular solver's contact order differs from one process to the next even on one thread,
            // so the same seed and input drifted apart within a second of the town loading.
            SolveMode = SolveMode.Deterministic,
        };
        _world.PreSubStep += ApplyGravityAndDrag;
        Array.Fill(_layerCollisions, ~0);
        InitQueries();
    }

    /// <summary>The physics of the current run, if anything asked for it yet.</summary>
    public static PhysicsWorld? Current
    {
        get
        {
            var rt = GameRuntime.Current;
            if (rt == null)
            {
                return null;
            }
            if (!ReferenceEquals(rt, _cachedRuntime))
            {
                _cachedRuntime = rt;
                _cached = rt.GetSystem<PhysicsWorld>();
            }
            return _cached;
        }
    }

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>The physics of the current run, created on first use.</summary>
    public static PhysicsWorld Require()
    {
        return Current ?? Create(GameRuntime.Require());
    }

    // Apart from Require: the closure's capture would otherwise be allocated on every call.
    private static PhysicsWorld Create(GameRuntime rt)
    {
        _cached = rt.GetOrAddSystem(() => new PhysicsWorld(rt));
        _cachedRuntime = rt;
        return _cached;
    }

    /// <summary>The nearest simulated rigidbody on the collider's object or above it.</summary>
    public static Rigidbody? FindHost(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.Components)
            {
                if (c is Rigidbody rb && rb.EnabledCallbackDone && !rb.IsDestroyed)
                {
                    return rb;
                }
            }
        }
        return null;
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(a), "Layers are 0..31.");
        }
        SetLayerBit(a, b, !ignore);
        SetLayerBit(b, a, !ignore);
    }

    public bool GetIgnoreLayerCollision(int a, int b) => (_layerCollisions[a & 31] & (1 << (b & 31))) == 0;

    public bool LayersCollide(int a, int b) => (_layerCollisions[a] & (1 << b)) != 0;

    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        var key = PairKey(a, b);
        if (ignore)
        {
            _ignoredColliders.Add(key);
        }
        else
        {
            _ignoredColliders.Remove(key);
        }
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => _ignoredColliders.Contains(PairKey(a, b));

    /// <summary>Pairs kept apart by IgnoreCollision or by a joint between their bodies.</summary>
    public bool IsIgnoredPair(Collider a, Collider b, RigidBody bodyA, RigidBody bodyB)
    {
        if (_ignoredColliders.Count > 0 && _ignoredColliders.Contains(PairKey(a, b)))
        {
            return true;
        }
        return _ignoredBodies.Count > 0 && _ignoredBodies.ContainsKey(BodyKey(bodyA, bodyB));
    }

    public void OnFixedStep(float dt)
    {
        if (_disposed)
        {
            return;
        }
        DetectCompoundChanges();
        Flush();
        SyncStatics();
        Flush();
        SyncBodies(dt);
        // After the sync, so a body moved by its transform is joined where it now stands.
        BuildJoints();
        _world.Step(dt, false);
        WriteBack();
        _lastStaticSyncFrame = _runtime.Time.FrameCount;
        CheckJointBreaks(dt);
        FindTriggerPairs();
        FindContactPairs();
        DispatchTriggers();
        DispatchContacts();
    }

    public void OnBeforeUpdate()
    {
        if (!_disposed)
        {
            InterpolatePoses();
        }
    }

    public void OnShutdown()
    {
        _disposed = true;
        _world.Dispose();
        _triangleMeshes.Clear();
        if (ReferenceEquals(_cached, this))
        {
            _cached = null;
            _cachedRuntime = null;
        }
    }

    internal TriangleMesh TriangleMeshFor(Mesh mesh, in ShapeFrame frame)
    {
        var key = (mesh, mesh.Version, frame.Scale);
        if (_triangleMeshes.TryGetValue(key, out var cached))
        {
            return cached;
        }
        var source = mesh.VertexSpan;
        var vertices = new Jitter2.LinearMath.JVector[source.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = frame.Point(source[i]);
        }
        var made = new TriangleMesh(vertices, mesh.TriangleSpan, true);
        _triangleMeshes[key] = made;
        return made;
    }

    private static (long, long) PairKey(Collider a, Collider b) => a.Order < b.Order ? (a.Order, b.Order) : (b.Order, a.Order);

    private static (ulong, ulong) BodyKey(RigidBody a, RigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    private void SetLayerBit(int row, int column, bool collide)
    {
        if (collide)
        {
            _layerCollisions[row] |= 1 << column;
        }
        else
        {
            _layerCollisions[row] &= ~(1 << column);
        }
    }

    internal void AddIgnoredBodies(RigidBody a, RigidBody b)
    {
        var key = BodyKey(a, b);
        _ignoredBodies[key] = _ignoredBodies.GetValueOrDefault(key) + 1;
    }

    internal void RemoveIgnoredBodies(RigidBody a, RigidBody b)
    {
        var key = BodyKey(a, b);
        if (_ignoredBodies.TryGetValue(key, out int n))
        {
            if (n <= 1)
            {
                _ignoredBodies.Remove(key);
            }
            else
            {
                _ignoredBodies[key] = n - 1;
            }
        }
    }
}
