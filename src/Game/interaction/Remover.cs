using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

/// <summary>A decoration thinned out at random: each object of the tree goes with a chance of one in three.</summary>
public sealed class Remover : Component
{
    /// <summary>The last draw, 1..3; 2 removes the object.</summary>
    public int number;

    public List<Remover> objects = new();

    public void remove() => Remove(new HashSet<Remover>());

    // The visited set keeps a list that loops back on itself from drawing forever.
    private void Remove(HashSet<Remover> visited)
    {
        if (IsDestroyed || !visited.Add(this))
        {
            return;
        }
        number = GameRandom.Range(1, 4);
        if (number == 2)
        {
            SceneObject.Destroy(SceneObject);
        }
        foreach (var child in objects)
        {
            child?.Remove(visited);
        }
    }
}
