/*
 * Fills the car's wheel slots, lists the wheels found there and derives the centre of mass from
 * them. Awake runs FindWheels first, then AssignModel for each corner, so the search must have
 * filled the slots before models are handed out. Start calls ApplyCenterOfMass later, when the
 * slots are settled. After a wheel is fitted, startWheel pushes the car's model fields into the
 * wheel components through Take.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

public sealed partial class VehicleController
{
    private readonly List<VehicleWheel> _wheelsNow = new();

    /// <summary>Every wheel component of the car: the four corners, then the extra rear wheels.</summary>
    public IEnumerable<VehicleWheel> Wheels()
    {
        if (FrontLeftWheel != null)
        {
            yield return FrontLeftWheel;
        }
        if (FrontRightWheel != null)
        {
            yield return FrontRightWheel;
        }
        if (RearRightWheel != null)
        {
            yield return RearRightWheel;
        }
        if (RearLeftWheel != null)
        {
            yield return RearLeftWheel;
        }
        foreach (var w in ExtraRearWheels)
        {
            if (w != null)
            {
                yield return w;
            }
        }
    }

    /// <summary>The same wheels in a list reused by the per-step sums (no iterator per call); read it before the next call.</summary>
    private List<VehicleWheel> WheelsNow()
    {
        // Clearing keeps the list's capacity, so refilling it rarely allocates; doing so while a
        // caller still loops over the list makes that loop throw.
        _wheelsNow.Clear();
        foreach (var w in (ReadOnlySpan<VehicleWheel?>)[FrontLeftWheel, FrontRightWheel, RearRightWheel, RearLeftWheel])
        {
            if (w != null)
            {
                _wheelsNow.Add(w);
            }
        }
        foreach (var w in ExtraRearWheels)
        {
            if (w != null)
            {
                _wheelsNow.Add(w);
            }
        }
        return _wheelsNow;
    }

    /// <summary>The wheel components take over the car's current wheel models (after a wheel was fitted).</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The game calls it by this name.")]
    public void startWheel()
    {
        Take(FrontLeftWheel, FrontLeftWheelModel);
        Take(FrontRightWheel, FrontRightWheelModel);
        Take(RearRightWheel, RearRightWheelModel);
        Take(RearLeftWheel, RearLeftWheelModel);
        // Stops at the shorter list: with three extra wheels and two models, the third wheel keeps
        // the model it has.
        for (int i = 0; i < ExtraRearWheels.Count && i < ExtraRearWheelModels.Count; i++)
        {
            Take(ExtraRearWheels[i], ExtraRearWheelModels[i]);
        }
    }

    /// <summary>Puts the rigid body's centre of mass at <see cref="CenterOfMassPoint"/>, or low between the wheels.</summary>
    public void ApplyCenterOfMass()
    {
        if (CenterOfMassPoint != null)
        {
            Rigidbody.CenterOfMass = Transform.InverseTransformPoint(CenterOfMassPoint.Position);
            return;
        }
        var sum = Vector3.Zero;
        int n = 0;
        foreach (var wheel in Wheels())
        {
            // Half the suspension travel below the mount, taken along the wheel's own up axis,
            // then averaged in the car's local space.
            var centre = wheel.Transform.TransformPoint(wheel.Center) - (wheel.Transform.Up * (wheel.SuspensionDistance * 0.5f));
            sum += Transform.InverseTransformPoint(centre);
            n++;
        }
        // With no wheels the body keeps its present centre of mass, and the division by zero is
        // avoided.
        if (n > 0)
        {
            Rigidbody.CenterOfMass = (sum / n) + new Vector3(0f, CenterOfMassHeight, 0f);
        }
    }

    /// <summary>
    /// Sorts child wheels into corners by their position in the car's space, but only when all four
    /// slots are empty; one preset corner skips the search.
    /// </summary>
    private void FindWheels()
    {
        if (FrontLeftWheel != null || FrontRightWheel != null || RearLeftWheel != null || RearRightWheel != null)
        {
            return;
        }
        foreach (var wheel in GetComponentsInChildren<VehicleWheel>(includeInactive: true))
        {
            // A listed extra wheel must not claim a rear corner.
            if (ExtraRearWheels.Contains(wheel))
            {
                continue;
            }
            // Local (-0.7, 0, 1.3) is front left; exactly zero counts as right on X and rear on Z.
            // The first wheel found keeps its corner.
            var local = Transform.InverseTransformPoint(wheel.Transform.Position);
            bool front = local.Z > 0f;
            bool left = local.X < 0f;
            if (front && left)
            {
                FrontLeftWheel ??= wheel;
            }
            else if (front)
            {
                FrontRightWheel ??= wheel;
            }
            else if (left)
            {
                RearLeftWheel ??= wheel;
            }
            else
            {
                RearRightWheel ??= wheel;
            }
        }
    }

    /// <summary>
    /// Fills only an empty model slot, so a model already set on the wheel wins.
    /// </summary>
    private static void AssignModel(VehicleWheel? wheel, Transform? model)
    {
        if (wheel != null && wheel.WheelModel == null && model != null)
        {
            wheel.WheelModel = model;
        }
    }

    /// <summary>
    /// Unlike AssignModel, replaces any model the wheel already has; a null on either side changes
    /// nothing.
    /// </summary>
    private static void Take(VehicleWheel? wheel, Transform? model)
    {
        if (wheel == null || model == null)
        {
            return;
        }
        wheel.WheelModel = model;
        wheel.TakeOverModel();
    }
}
