using System.Numerics;

namespace Wrenchtown.Vehicles;

/// <summary>
/// A detachable body part (hood, door, bumper) that hears the car's impacts and decides for itself
/// whether to loosen or come off. Implemented by components on the part's object.
/// </summary>
public interface IDetachableImpactReceiver
{
    /// <summary>The car was hit at <paramref name="worldPoint"/> with an impulse of <paramref name="impulse"/> N·s along <paramref name="direction"/> (into the car).</summary>
    void OnVehicleImpact(Vector3 worldPoint, Vector3 direction, float impulse);
}
