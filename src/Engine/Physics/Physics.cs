using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// Scene queries and global settings of the current run's physics. Queries see the state of the last
/// fixed step, plus static colliders moved since (synced once per frame) and colliders added or removed
/// since. Disabled colliders and inactive objects are never hit; triggers only when asked. A ray starting
/// inside a collider does not hit that collider.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast" (2): the default mask of rays and sphere casts. Overlap queries default to all layers.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>Acceleration of gravity, m/s² (default 9.81 down).</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    private static PhysicsWorld World => PhysicsWorld.Require();

    /// <summary>The nearest hit along <paramref name="ray"/> within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggers, null, out hit);

    /// <summary>As <see cref="Raycast(Ray, out RaycastHit, float, int, QueryTriggerInteraction)"/>, skipping the colliders of <paramref name="ignoreBody"/> (a vehicle's own body).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, Rigidbody? ignoreBody, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggers, ignoreBody, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.Raycast(origin, direction, maxDistance, layerMask, queryTriggers, null, out hit);

    /// <summary>True when anything is hit; see <see cref="Raycast(Ray, out RaycastHit, float, int, QueryTriggerInteraction)"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.Raycast(origin, direction, maxDistance, layerMask, queryTriggers, null, out _);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggers, null, out _);

    /// <summary>Every collider along the ray, nearest first (one hit per collider).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggers);

    /// <summary>Sweeps a sphere of <paramref name="radius"/> along the ray; <see cref="RaycastHit.Distance"/> is how far its centre travelled. Colliders it starts in are not hit.</summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.SphereCast(ray.Origin, ray.Direction, radius, maxDistance, layerMask, queryTriggers, null, out hit);

    /// <summary>As the other sphere cast, skipping the colliders of <paramref name="ignoreBody"/> (for wheels).</summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance, int layerMask, Rigidbody? ignoreBody, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.SphereCast(ray.Origin, ray.Direction, radius, maxDistance, layerMask, queryTriggers, ignoreBody, out hit);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.SphereCast(origin, direction, radius, maxDistance, layerMask, queryTriggers, null, out hit);

    /// <summary>Colliders touching or inside the sphere, in creation order.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.Everything, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.OverlapSphere(center, radius, layerMask, queryTriggers);

    /// <summary>Colliders touching or inside the oriented box, in creation order.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.Everything, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggers);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) =>
        World.OverlapBox(center, halfExtents, Quaternion.Identity, Layers.Everything, QueryTriggerInteraction.Ignore);

    /// <summary>True when any collider touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.Everything, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.Ignore) =>
        World.OverlapSphere(center, radius, layerMask, queryTriggers).Length > 0;

    /// <summary>Stops (or restarts) collisions and triggers between the two layers.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);

    /// <summary>Stops (or restarts) collisions and triggers between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => World.GetIgnoreCollision(a, b);

    /// <summary>Applies transform changes of static colliders and queued collider changes to the physics now.</summary>
    public static void SyncTransforms() => World.SyncTransforms();
}
