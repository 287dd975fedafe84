/*
 * Builds the boxes and bodies that the physics tests place in their scenes, mostly inside the
 * GameHost.Start callback. DynamicBox builds on Box and adds a Rigidbody.
 */
using System.Numerics;

namespace Wrenchtown.Engine.Tests;

/// <summary>Small builders for physics fixture scenes.</summary>
internal static class PhysicsScene
{
    /// <summary>A static 40 m square floor whose top is at y = 0.</summary>
    public static BoxCollider Floor()
    {
        var floor = new SceneObject("Floor");
        // The box is 1 m thick, so a centre at -0.5 puts its top at 0.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(40, 1, 40);
        return box;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3? size = null, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        // Set after parenting and in world space, so a parent's place does not shift it.
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        return box;
    }

    public static Rigidbody DynamicBox(string name, Vector3 position, float mass = 1f)
    {
        var box = Box(name, position);
        var rb = box.SceneObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public static T Add<T>(this SceneObject o, Action<T> setup) where T : Component, new()
    {
        // Setup runs before the component is attached, so its values are already in place when the
        // object receives it.
        var c = new T();
        setup(c);
        o.AddComponent(c);
        return c;
    }
}
