/*
 * Draws a coloured rim around outlined objects by rendering an enlarged copy of each mesh with its
 * front faces culled. Draw runs once per camera view, walks the outlines and their child
 * renderers, and asks Hull for the copy to draw. Hull caches copies by mesh reference and rebuilds
 * one when the mesh's version changes; BuildHull makes it with normals averaged by position.
 * Evict, called at the end of Draw, frees hulls by the frame stamp that Hull leaves.
 */
using System.Numerics;
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// Outlines: each outlined mesh is drawn again as a back-face hull pushed out along its smoothed
/// normals by a fixed number of pixels, in one flat colour, so a rim shows around its silhouette.
/// </summary>
internal sealed class OutlinePass : IDisposable
{
    private readonly ShaderProgram _p;
    private readonly int _mvp, _pixels, _color;
    private readonly Dictionary<Mesh, (int Version, List<GpuChunk> Chunks, long Used)> _hulls = new(ReferenceEqualityComparer.Instance);
    private readonly GeometryBuilder _builder = new();

    public OutlinePass()
    {
        _p = new ShaderProgram(ShaderSources.OutlineVertex, ShaderSources.OutlineFragment);
        _mvp = _p.Location("mvp");
        _pixels = _p.Location("outlinePixels");
        _color = _p.Location("outlineColor");
    }

    public int Draw(IReadOnlyList<Outline> outlines, CameraView view, long frame)
    {
        int draws = 0;
        Rlgl.EnableDepthTest();
        // Hulls are tested against the scene's depth but write none, so surfaces drawn later are
        // not hidden by a rim.
        Rlgl.DisableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Face 0 is the front: culling it leaves the hull's far side, which the object itself
        // covers except at the edge.
        Rlgl.SetCullFace(0);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        _p.Use();
        foreach (var o in outlines)
        {
            if ((view.Camera.CullingMask & (1 << o.SceneObject.Layer)) == 0)
            {
                continue;
            }
            var c = o.OutlineColor;
            _p.Set(_color, new Vector4(c.R, c.G, c.B, c.A));
            // Widths are given for a view 720 pixels high. Width 3 at 1920 by 1080 becomes 4.5
            // pixels, and since clip space is 2 units across, the shader gets 9/1920 and 9/1080.
            float px = o.OutlineWidth * view.Height / 720f;
            _p.Set(_pixels, new Vector2(px * 2f / view.Width, px * 2f / view.Height));
            foreach (var r in o.GetComponentsInChildren<MeshRenderer>())
            {
                var mesh = r.DrawnMesh;
                if (!r.IsActiveAndEnabled || mesh == null || !view.Frustum.Intersects(RaylibSpace.Box(r.Bounds)))
                {
                    continue;
                }
                var model = RaylibSpace.Model(r.Transform.LocalToWorldMatrix);
                _p.SetGl(_mvp, RaylibSpace.ToGl(model * view.ViewProjection));
                foreach (var chunk in Hull(mesh, frame))
                {
                    chunk.Draw();
                    draws++;
                }
            }
        }
        Rlgl.DisableShader();
        Rlgl.SetCullFace(1);
        // Depth writes must be back on before the next camera clears, because GL leaves the depth
        // buffer alone while its mask is off.
        Rlgl.EnableDepthMask();
        Evict(frame);
        return draws;
    }

    public void Dispose()
    {
        foreach (var h in _hulls.Values)
        {
            h.Chunks.ForEach(c => c.Dispose());
        }
        _hulls.Clear();
        _p.Dispose();
    }

    private List<GpuChunk> Hull(Mesh mesh, long frame)
    {
        if (_hulls.TryGetValue(mesh, out var h) && h.Version == mesh.Version)
        {
            _hulls[mesh] = (h.Version, h.Chunks, frame);
            return h.Chunks;
        }
        // On a first request the failed lookup leaves h at its default with null Chunks, hence the
        // null check; after a version change this frees the outdated hull.
        h.Chunks?.ForEach(c => c.Dispose());
        var chunks = BuildHull(mesh);
        _hulls[mesh] = (mesh.Version, chunks, frame);
        return chunks;
    }

    private List<GpuChunk> BuildHull(Mesh mesh)
    {
        // Faces of a box share corners but not normals; averaging by position keeps the hull closed.
        var pos = mesh.VertexSpan;
        var nrm = mesh.NormalSpan;
        var sums = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < pos.Length; i++)
        {
            var n = i < nrm.Length ? nrm[i] : Vector3.Zero;
            sums[pos[i]] = sums.GetValueOrDefault(pos[i]) + n;
        }
        var smooth = new Vector3[pos.Length];
        for (int i = 0; i < pos.Length; i++)
        {
            // A box corner with normals along X, Y and Z sums to (1, 1, 1) and gets their
            // diagonal. Opposite normals cancel to zero, which cannot be normalised, so up is used
            // instead.
            var s = sums[pos[i]];
            smooth[i] = s.LengthSquared() > 1e-12f ? Vector3.Normalize(s) : Vector3.UnitY;
        }
        var hull = new Mesh { Vertices = pos.ToArray(), Normals = smooth, Triangles = mesh.TriangleSpan.ToArray() };
        _builder.Add(hull, hull.TriangleSpan, Matrix4x4.Identity, identity: true);
        return _builder.Upload();
    }

    private void Evict(long frame)
    {
        if (frame % 300 != 0)
        {
            return;
        }
        // The keys are copied to a list first because the loop removes entries from the dictionary
        // being queried.
        foreach (var mesh in _hulls.Where(kv => frame - kv.Value.Used > 600).Select(kv => kv.Key).ToList())
        {
            _hulls[mesh].Chunks.ForEach(c => c.Dispose());
            _hulls.Remove(mesh);
        }
    }
}
