using System.Numerics;

namespace Wrenchtown.Engine;

public sealed partial class SceneObject
{
    /// <summary>Destroys an object (with its children) or a component at the end of the frame, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(object? target, float delay = 0f)
    {
        if (target == null)
        {
            return;
        }
        GameRuntime.Require().QueueDestroy(target, delay);
    }

    /// <summary>Destroys at once (for editors and builders; game code uses <see cref="Destroy"/>).</summary>
    public static void DestroyImmediate(object? target)
    {
        if (target != null)
        {
            GameRuntime.Require().DestroyNow(target);
        }
    }

    /// <summary>
    /// Copies <paramref name="template"/> with its children and components at the template's world pose.
    /// References inside the copied hierarchy point to the copies; outside ones stay.
    /// The copy is named after the template followed by "(Clone)".
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) =>
        ObjectCloner.Clone(template, parent, null);

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCloner.Clone(template, parent, (position, rotation));

    /// <summary>Copies the object of <paramref name="component"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T component, Transform? parent = null) where T : Component
    {
        var copy = ObjectCloner.Clone(component.SceneObject, parent, null);
        int index = IndexAmongSameType(component);
        return copy.GetComponents<T>()[index];
    }

    private static int IndexAmongSameType<T>(T component) where T : Component
    {
        var all = component.SceneObject.GetComponents<T>();
        return Math.Max(0, Array.IndexOf(all, component));
    }
}
