namespace Wrenchtown.Engine;

public sealed partial class Transform
{
    /// <summary>Colliders below a re-parented object may now belong to another rigidbody.</summary>
    internal override void EngineParentChanged() => PhysicsWorld.Current?.HierarchyChanged(this);
}
