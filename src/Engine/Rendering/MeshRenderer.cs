using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// Draws the <see cref="MeshFilter"/> mesh of its object with one material per sub-mesh slot
/// (a single-mesh object uses the first). Reading <see cref="Material"/> or <see cref="Materials"/>
/// gives this renderer its own copies of the materials (once); the shared ones stay untouched.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private MaterialList _materials = new();
    private HashSet<Material> _owned = new(ReferenceEqualityComparer.Instance);
    private MeshFilter? _filter;
    private bool _isStatic;
    private int _boundsTransformVersion = -1;
    private int _boundsMeshVersion = -1;
    private Mesh? _boundsMesh;
    private Bounds _bounds;

    /// <summary>The first slot as assigned (shared). Reading an empty renderer adds a plain white material.</summary>
    public Material SharedMaterial
    {
        get
        {
            if (_materials.Count == 0)
            {
                _materials.Add(new Material("Default-Material"));
            }
            return _materials[0];
        }
        set => SetSlot0(value);
    }

    /// <summary>The slots as assigned (shared); the list is live. Assigning copies the given list.</summary>
    public IList<Material> SharedMaterials
    {
        get => _materials;
        set => Replace(value);
    }

    /// <summary>The first slot as this renderer's own instance (made on first read). Assigning sets the slot as given.</summary>
    public Material Material
    {
        get
        {
            var m = SharedMaterial;
            if (_owned.Contains(m))
            {
                return m;
            }
            var own = new Material(m) { Name = m.Name + " (Instance)" };
            _owned.Add(own);
            _materials[0] = own;
            return own;
        }
        set => SetSlot0(value);
    }

    /// <summary>Every slot as this renderer's own instance (made on first read); the list is live. Assigning copies the given list.</summary>
    public IList<Material> Materials
    {
        get
        {
            for (int i = 0; i < _materials.Count; i++)
            {
                var m = _materials[i];
                if (!_owned.Contains(m))
                {
                    var own = new Material(m) { Name = m.Name + " (Instance)" };
                    _owned.Add(own);
                    _materials[i] = own;
                }
            }
            return _materials;
        }
        set => Replace(value);
    }

    /// <summary>Throws a shadow from the sun when shadows are on.</summary>
    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>A hint that the object never moves: the desktop renderer merges static meshes by material, rebuilding when one moves.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value)
            {
                return;
            }
            _isStatic = value;
            if (IsAttached && IsActiveAndEnabled)
            {
                SceneObject.Runtime.Render.StaticSetVersion++;
            }
        }
    }

    /// <summary>The mesh drawn: the sibling <see cref="MeshFilter"/>'s shared mesh, or null.</summary>
    public Mesh? DrawnMesh
    {
        get
        {
            if (_filter == null || _filter.IsDestroyed)
            {
                _filter = GetComponent<MeshFilter>();
            }
            return _filter?.SharedMesh;
        }
    }

    /// <summary>World-space box around the drawn mesh (empty at the object's position without one).</summary>
    public Bounds Bounds
    {
        get
        {
            var mesh = DrawnMesh;
            var t = Transform;
            if (mesh == _boundsMesh && mesh?.Version == _boundsMeshVersion && t.Version == _boundsTransformVersion)
            {
                return _bounds;
            }
            _boundsMesh = mesh;
            _boundsMeshVersion = mesh?.Version ?? -1;
            _boundsTransformVersion = t.Version;
            _bounds = mesh == null ? new Bounds(t.Position, Vector3.Zero) : WorldBounds(LocalBoundsOf(mesh), t.LocalToWorldMatrix);
            return _bounds;
        }
    }

    /// <summary>Changes whenever a slot is replaced, added or removed.</summary>
    /// <summary>Bumped whenever the material list changes, so a drawing backend can cache by it.</summary>
    public int MaterialsVersion => _materials.Version;

    /// <summary>The world box of a local box under a matrix.</summary>
    public static Bounds WorldBounds(Bounds local, Matrix4x4 m)
    {
        var c = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var ex = new Vector3(
            (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
            (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
            (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
        return new Bounds(c, ex * 2f);
    }

    internal override void EngineEnabled()
    {
        var w = SceneObject.Runtime.Render;
        w.Renderers.Add(this);
        if (_isStatic)
        {
            w.StaticSetVersion++;
        }
    }

    internal override void EngineDisabled() => Unregister();

    internal override void EngineDestroyed() => Unregister();

    internal override void ResetForClone()
    {
        base.ResetForClone();
        var list = new MaterialList();
        foreach (var m in _materials)
        {
            list.Add(m);
        }
        _materials = list;
        _owned = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        _filter = null;
        _boundsMesh = null;
        _boundsTransformVersion = -1;
    }

    private static Bounds LocalBoundsOf(Mesh mesh)
    {
        if (mesh.Bounds.Size != Vector3.Zero || mesh.VertexCount == 0)
        {
            return mesh.Bounds;
        }
        // A mesh whose bounds were never computed: measure it here rather than cull it wrongly.
        var span = mesh.VertexSpan;
        var min = span[0];
        var max = span[0];
        foreach (var v in span)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return Bounds.FromMinMax(min, max);
    }

    private void Unregister()
    {
        var w = SceneObject.Runtime.Render;
        int before = w.Renderers.Version;
        w.Renderers.Remove(this);
        if (_isStatic && before != w.Renderers.Version)
        {
            w.StaticSetVersion++;
        }
    }

    private void SetSlot0(Material value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_materials.Count == 0)
        {
            _materials.Add(value);
        }
        else
        {
            _materials[0] = value;
        }
    }

    private void Replace(IList<Material> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var items = value.ToArray();
        _materials.Clear();
        foreach (var m in items)
        {
            _materials.Add(m);
        }
    }
}
