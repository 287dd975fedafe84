using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Scenery spread over a wide area, kept as one <see cref="StaticModel"/> per square of ground so the
/// renderer can leave out the squares out of view (a single model would be drawn whole from anywhere).
/// </summary>
public sealed class StaticModelGrid(string name, float cellSize = 64f)
{
    private readonly Dictionary<(int X, int Z), StaticModel> _cells = new();

    /// <summary>The model of the square holding (x, z).</summary>
    public StaticModel At(Vector2 p)
    {
        var key = ((int)MathF.Floor(p.X / cellSize), (int)MathF.Floor(p.Y / cellSize));
        if (!_cells.TryGetValue(key, out var m))
        {
            m = new StaticModel($"{name}_{key.Item1}_{key.Item2}");
            _cells[key] = m;
        }
        return m;
    }

    /// <summary>Emits every square's model under a group named after the grid; returns the group.</summary>
    public SceneObject Build(Transform parent)
    {
        var group = SceneKit.Group(name, parent);
        foreach (var m in _cells.Values)
        {
            m.Build(group.Transform);
        }
        return group;
    }
}
