using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// Where the driver stands after getting out: the car's own spawn point beside the door when that is free
/// space reachable from the seat, else the same spot on the other side, behind the car or in front of it.
/// Never inside a wall and never on the far side of one.
/// </summary>
public static class ExitSpot
{
    /// <summary>The walking body's capsule radius, and the heights above and below its centre that are checked.</summary>
    public const float BodyRadius = 0.35f;
    public const float BodyReach = 0.4f;

    /// <summary>What a standing body may not overlap or see through: walls, scenery and cars.</summary>
    public static int BlockingMask => Layers.Mask("Default", "Building", "Car");

    /// <summary>The first free spot for a body centre, starting with <paramref name="spawn"/>; <paramref name="spawn"/> itself when none is free.</summary>
    public static Vector3 Find(VehicleController car, Vector3 spawn)
    {
        foreach (var spot in Candidates(car.Transform, spawn))
        {
            if (IsFree(car, spot))
            {
                return spot;
            }
        }
        return spawn;
    }

    /// <summary>The spawn point, its mirror across the car, then behind and in front of the car at the spawn's height.</summary>
    public static IEnumerable<Vector3> Candidates(Transform car, Vector3 spawn)
    {
        var local = car.InverseTransformPoint(spawn);
        float side = MathF.Max(MathF.Abs(local.X), 1.2f);
        float length = Length(car);
        yield return spawn;
        yield return car.TransformPoint(new Vector3(-local.X, local.Y, local.Z));
        yield return car.TransformPoint(new Vector3(0f, local.Y, -length));
        yield return car.TransformPoint(new Vector3(0f, local.Y, length));
        // Further out on each side, for a car parked close against something.
        yield return car.TransformPoint(new Vector3(MathF.Sign(local.X == 0f ? -1f : local.X) * (side + 0.6f), local.Y, local.Z));
        yield return car.TransformPoint(new Vector3(-MathF.Sign(local.X == 0f ? -1f : local.X) * (side + 0.6f), local.Y, local.Z));
    }

    /// <summary>No wall, scenery or other car within the body's capsule, and nothing but the car itself between the seat and the spot.</summary>
    public static bool IsFree(VehicleController car, Vector3 spot)
    {
        int mask = BlockingMask;
        for (int i = -1; i <= 1; i++)
        {
            foreach (var c in Physics.OverlapSphere(spot + new Vector3(0f, i * BodyReach, 0f), BodyRadius, mask))
            {
                if (!IsOf(car, c))
                {
                    return false;
                }
            }
        }
        var from = car.Transform.TransformPoint(new Vector3(0f, car.Transform.InverseTransformPoint(spot).Y, 0f));
        var to = spot - from;
        float d = to.Length();
        if (d < 1e-3f)
        {
            return true;
        }
        foreach (var hit in Physics.RaycastAll(from, to / d, d, mask))
        {
            if (!IsOf(car, hit.Collider))
            {
                return false;
            }
        }
        return true;
    }

    private static bool IsOf(VehicleController car, Collider c) => c.Transform.IsChildOf(car.Transform);

    private static float Length(Transform car)
    {
        float half = 0f;
        foreach (var box in car.SceneObject.GetComponents<BoxCollider>())
        {
            half = MathF.Max(half, MathF.Abs(box.Center.Z) + (box.Size.Z * 0.5f));
        }
        return (half > 0f ? half : 2f) + BodyRadius + 0.3f;
    }
}
