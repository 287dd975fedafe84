using Wrenchtown.Engine;

namespace Wrenchtown.Game.Shared;

/// <summary>The collider a held or fitted object is switched by: its mesh collider when it has one, else its box collider.</summary>
public static class HeldCollider
{
    public static Collider? Of(SceneObject? obj) =>
        obj == null ? null : (Collider?)obj.GetComponent<MeshCollider>() ?? obj.GetComponent<BoxCollider>();

    public static void SetEnabled(SceneObject? obj, bool enabled)
    {
        var collider = Of(obj);
        if (collider != null)
        {
            collider.Enabled = enabled;
        }
    }
}
