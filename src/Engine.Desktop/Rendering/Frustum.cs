using System.Numerics;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>The six planes of a view-projection (Raylib space), for culling boxes.</summary>
internal readonly struct Frustum
{
    private readonly Vector4[] _planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes = [c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3];
    }

    /// <summary>True for a frustum never set.</summary>
    public bool IsEmpty => _planes == null;

    /// <summary>False only when the box is surely outside.</summary>
    public bool Intersects(Bounds box)
    {
        var c = box.Center;
        var e = box.Extents;
        foreach (var p in _planes)
        {
            float d = (p.X * c.X) + (p.Y * c.Y) + (p.Z * c.Z) + p.W;
            float r = (MathF.Abs(p.X) * e.X) + (MathF.Abs(p.Y) * e.Y) + (MathF.Abs(p.Z) * e.Z);
            if (d + r < 0f)
            {
                return false;
            }
        }
        return true;
    }
}
