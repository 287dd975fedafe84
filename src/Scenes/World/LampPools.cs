using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The warm pools of light the lamps throw on the ground at night: soft discs that fade to nothing at
/// their rim, added to whatever lies beneath. A few draws light every road, where per-vertex lamp
/// light cannot reach the middle of a long road piece.
/// </summary>
public static class LampPools
{
    // Just above the sidewalk, so the kerb never cuts a pool in two.
    private const float Height = TownPlan.SidewalkY + 0.03f;
    private const int Segments = 20;
    private const float CellSize = 120f;

    private static readonly MaterialSpec _pool = new("LampPool", new Color(1f, 0.78f, 0.5f)) { Shader = Material.AdditiveShader, Transparent = true };

    /// <summary>One object per part of town holding the pools of the lamps in it: (x, z), radius, brightness 0..1.</summary>
    public static List<SceneObject> Build(Transform root, IEnumerable<(Vector2 At, float Radius, float Strength)> lamps)
    {
        var made = new List<SceneObject>();
        foreach (var cell in lamps.GroupBy(l => (MathF.Floor(l.At.X / CellSize), MathF.Floor(l.At.Y / CellSize))))
        {
            var mesh = Discs(cell.ToList());
            var o = SceneKit.Solid("LampPools", mesh, _pool, root);
            o.GetComponent<MeshRenderer>()!.CastShadows = false;
            made.Add(o);
        }
        return made;
    }

    private static Mesh Discs(List<(Vector2 At, float Radius, float Strength)> lamps)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        foreach (var (at, radius, strength) in lamps)
        {
            int centre = vertices.Count;
            vertices.Add(new Vector3(at.X, Height, at.Y));
            colors.Add(new Color(1f, 1f, 1f, 0.42f * strength));
            // Two rings: a bright core that falls off quickly, then a long faint skirt.
            (float Share, float Alpha)[] rings = [(0.5f, 0.2f), (1f, 0f)];
            foreach (var (share, alpha) in rings)
            {
                for (int i = 0; i < Segments; i++)
                {
                    float a = i * MathF.Tau / Segments;
                    vertices.Add(new Vector3(at.X + (MathF.Cos(a) * radius * share), Height, at.Y + (MathF.Sin(a) * radius * share)));
                    colors.Add(new Color(1f, 1f, 1f, alpha * strength));
                }
            }
            for (int i = 0; i < Segments; i++)
            {
                int j = (i + 1) % Segments;
                int inner = centre + 1;
                int outer = centre + 1 + Segments;
                // Wound to face up in the engine's left-handed frame.
                triangles.AddRange([centre, inner + j, inner + i]);
                triangles.AddRange([inner + i, inner + j, outer + j]);
                triangles.AddRange([inner + i, outer + j, outer + i]);
            }
        }
        var mesh = new Mesh
        {
            Name = "LampPools",
            Vertices = vertices.ToArray(),
            Normals = Enumerable.Repeat(Vector3.UnitY, vertices.Count).ToArray(),
            Uv = new Vector2[vertices.Count],
            Colors = colors.ToArray(),
            Triangles = triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
