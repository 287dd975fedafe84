namespace Wrenchtown.Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;
    private bool _instanced;

    /// <summary>The mesh as assigned, possibly shared with other objects.</summary>
    public Mesh? SharedMesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _instanced = false;
        }
    }

    /// <summary>
    /// This object's own mesh: the first read replaces the shared mesh with a copy, so deforming it
    /// (a dented car) leaves the other objects alone. Assigning sets the shared mesh.
    /// </summary>
    public Mesh Mesh
    {
        get
        {
            if (!_instanced)
            {
                var copy = _mesh?.Clone() ?? new Mesh();
                if (_mesh != null)
                {
                    copy.Name = _mesh.Name + " Instance";
                }
                _mesh = copy;
                _instanced = true;
            }
            return _mesh!;
        }
        set => SharedMesh = value;
    }

    internal override void ResetForClone() => _instanced = false;
}
