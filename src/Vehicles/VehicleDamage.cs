using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// Dents the car's body meshes around impact points, by an amount that grows with the impulse, and
/// passes impacts on to its detachable parts. Keeps each mesh's original vertices so that
/// <see cref="RepairNow"/> restores them exactly. Belongs on the car's root, next to its rigid body.
/// </summary>
public sealed class VehicleDamage : Behaviour
{
    /// <summary>The body panels that dent, in a fixed order.</summary>
    public List<MeshFilter> DeformableMeshFilters = new();

    /// <summary>Detachable parts told about impacts (components implementing <see cref="IDetachableImpactReceiver"/>); found in the children at start when empty.</summary>
    public List<Component> DetachableParts = new();

    /// <summary>Vertices within this distance of an impact move (metres).</summary>
    public float DeformRadius = 0.6f;

    /// <summary>No vertex moves further than this from where it was built (metres).</summary>
    public float MaximumDeformation = 0.3f;

    /// <summary>Dent depth in metres per m/s of speed change the impact gives the car.</summary>
    public float DeformPerSpeed = 0.025f;

    /// <summary>
    /// How unevenly a dent goes in, 0..1: at 0 a flat panel is pushed in as a smooth dish, which a full-width
    /// blow reads as no dent at all; higher values push each point in by a fixed share of the depth drawn
    /// from its place on the panel, so the panel buckles into facets that catch the light.
    /// </summary>
    public float Crumple;

    /// <summary>Impacts below this impulse (N·s) leave no mark.</summary>
    public float MinimumImpulse = 1500f;

    /// <summary>Parts within this distance of an impact hear it (metres).</summary>
    public float PartImpactRadius = 1.5f;

    private readonly List<Vector3[]> _original = new();
    private readonly List<Mesh> _meshes = new();
    private bool _captured;

    /// <summary>True while the body is as built (after a repair); false after the first dent.</summary>
    public bool Repaired { get; set; } = true;

    /// <summary>The vertices of each deformable mesh as built, in <see cref="DeformableMeshFilters"/> order.</summary>
    public IReadOnlyList<Vector3[]> OriginalVertices
    {
        get
        {
            Capture();
            return _original;
        }
    }

    /// <summary>The current vertices of each deformable mesh; assigning one writes it back to its mesh.</summary>
    public Vector3[] GetDamagedVertices(int meshIndex)
    {
        Capture();
        return _meshes[meshIndex].Vertices;
    }

    /// <summary>Writes <paramref name="vertices"/> to deformable mesh <paramref name="meshIndex"/> (a loaded dent).</summary>
    public void SetDamagedVertices(int meshIndex, Vector3[] vertices)
    {
        Capture();
        var mesh = _meshes[meshIndex];
        if (vertices.Length != mesh.VertexCount)
        {
            return;
        }
        mesh.Vertices = vertices;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }

    /// <summary>Raised after each impact that dented the car: point, direction into the car, impulse.</summary>
    public event Action<Vector3, Vector3, float>? Impacted;

    public override void Awake()
    {
        // A copied car shares its template's meshes until it takes its own.
        _captured = false;
        Capture();
    }

    public override void Start()
    {
        if (DetachableParts.Count == 0)
        {
            foreach (var part in GetComponentsInChildren<IDetachableImpactReceiver>(includeInactive: true))
            {
                if (part is Component c)
                {
                    DetachableParts.Add(c);
                }
            }
        }
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.Contacts.Length == 0)
        {
            return;
        }
        var contact = collision.Contacts[0];
        var point = Vector3.Zero;
        foreach (var c in collision.Contacts)
        {
            point += c.Point;
        }
        point /= collision.Contacts.Length;
        ApplyImpact(point, contact.Normal, collision.Impulse.Length());
    }

    /// <summary>Dents the car at <paramref name="worldPoint"/>, pushing the panels along <paramref name="direction"/> (into the car).</summary>
    public void ApplyImpact(Vector3 worldPoint, Vector3 direction, float impulse)
    {
        Capture();
        if (impulse < MinimumImpulse || direction.LengthSquared() < 1e-8f)
        {
            return;
        }
        direction = Vector3.Normalize(direction);
        var body = GetComponentInParent<Rigidbody>();
        float mass = body != null ? Math.Max(body.Mass, 1f) : 1000f;
        float depth = Math.Min(MaximumDeformation, (impulse - MinimumImpulse) / mass * DeformPerSpeed);
        bool dented = false;
        for (int m = 0; m < _meshes.Count; m++)
        {
            dented |= Dent(m, worldPoint, direction, depth);
        }
        if (dented)
        {
            Repaired = false;
        }
        TellParts(worldPoint, direction, impulse);
        Impacted?.Invoke(worldPoint, direction, impulse);
    }

    /// <summary>Puts every deformable mesh back to its original vertices at once.</summary>
    public void RepairNow()
    {
        Capture();
        for (int m = 0; m < _meshes.Count; m++)
        {
            _meshes[m].Vertices = _original[m];
            _meshes[m].RecalculateNormals();
            _meshes[m].RecalculateBounds();
        }
        Repaired = true;
    }

    private void Capture()
    {
        if (_captured)
        {
            return;
        }
        _captured = true;
        _original.Clear();
        _meshes.Clear();
        foreach (var filter in DeformableMeshFilters)
        {
            // The filter's own copy, so other cars built from the same mesh stay straight.
            var mesh = filter.Mesh;
            _meshes.Add(mesh);
            _original.Add(mesh.Vertices);
        }
    }

    private bool Dent(int index, Vector3 worldPoint, Vector3 direction, float depth)
    {
        var filter = DeformableMeshFilters[index];
        var mesh = _meshes[index];
        var t = filter.Transform;
        var localPoint = t.InverseTransformPoint(worldPoint);
        var localDir = t.InverseTransformDirection(direction);
        var scale = t.LossyScale;
        float radius = DeformRadius / Math.Max(Math.Min(scale.X, Math.Min(scale.Y, scale.Z)), 1e-4f);
        var vertices = mesh.Vertices;
        var original = _original[index];
        float limit = MaximumDeformation / Math.Max(Math.Max(scale.X, Math.Max(scale.Y, scale.Z)), 1e-4f);
        bool moved = false;
        for (int i = 0; i < vertices.Length; i++)
        {
            float d = Vector3.Distance(vertices[i], localPoint);
            if (d >= radius)
            {
                continue;
            }
            float falloff = 1f - (d / radius);
            float share = 1f - (Crumple * Buckle(original[i]));
            var v = vertices[i] + (localDir * (depth * share * falloff * falloff) / Math.Max(scale.Length() / 1.7320508f, 1e-4f));
            var offset = v - original[i];
            if (offset.Length() > limit)
            {
                v = original[i] + (Vector3.Normalize(offset) * limit);
            }
            moved |= v != vertices[i];
            vertices[i] = v;
        }
        if (moved)
        {
            mesh.Vertices = vertices;
            mesh.RecalculateNormals();
            mesh.RecalculateBounds();
        }
        return moved;
    }

    /// <summary>
    /// A fixed number in [0, 1) for a point of the panel as built. Points at the same place (the corners a
    /// seam shares) get the same number, so the buckled panel stays closed.
    /// </summary>
    private static float Buckle(Vector3 p)
    {
        unchecked
        {
            uint h = (uint)(int)MathF.Round(p.X * 50f) * 73856093u;
            h ^= (uint)(int)MathF.Round(p.Y * 50f) * 19349663u;
            h ^= (uint)(int)MathF.Round(p.Z * 50f) * 83492791u;
            h ^= h >> 13;
            h *= 0x5bd1e995u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    private void TellParts(Vector3 worldPoint, Vector3 direction, float impulse)
    {
        foreach (var part in DetachableParts)
        {
            if (part is IDetachableImpactReceiver receiver && !part.IsDestroyed
                && Vector3.Distance(part.Transform.Position, worldPoint) <= PartImpactRadius)
            {
                receiver.OnVehicleImpact(worldPoint, direction, impulse);
            }
        }
    }
}
