using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>A wheel slot's side of fitting: the car's wheel component and wheel model follow the slot.</summary>
public static class SlotWheels
{
    public static void Fit(SceneObject selected, BoolCheck slot)
    {
        var change = selected.GetComponent<WheelsChange>();
        if (change == null)
        {
            return;
        }
        SetWheel(change.main_, 1);
        // The fitted wheel goes to the car the slot belongs to, not to whichever car was driven last.
        var car = change.main_?.GetComponentInParent<VehicleController>()
            ?? selected.GetComponentInParent<VehicleController>()
            ?? VehicleController.ActiveVehicle;
        var model = slot.Dependencies?.Transform;
        if (car == null || model == null)
        {
            return;
        }
        switch (change.checkWgeel)
        {
            case "FL":
                car.FrontLeftWheelModel = model;
                break;
            case "FR":
                car.FrontRightWheelModel = model;
                break;
            case "RR":
                car.RearRightWheelModel = model;
                break;
            case "RL":
                car.RearLeftWheelModel = model;
                break;
            case "RLL":
                SetExtraRearModel(car, 0, model);
                break;
            case "RRR":
                SetExtraRearModel(car, 1, model);
                break;
        }
        car.startWheel();
    }

    public static void Remove(SceneObject selected) => SetWheel(selected.GetComponent<WheelsChange>()?.main_, 0);

    /// <summary>The inner rear wheels exist only on a twin-wheel axle; elsewhere the models stay as they were.</summary>
    public static void SetExtraRearModel(VehicleController car, int index, Transform model)
    {
        if (car.ExtraRearWheels.Count > 1 && index < car.ExtraRearWheelModels.Count)
        {
            car.ExtraRearWheelModels[index] = model;
        }
    }

    /// <summary>Only fitted wheels carry the car: a missing one stays disabled.</summary>
    public static void EnableFitted(VehicleController car)
    {
        EnableIfFitted(car.FrontLeftWheel);
        EnableIfFitted(car.FrontRightWheel);
        EnableIfFitted(car.RearRightWheel);
        EnableIfFitted(car.RearLeftWheel);
        if (car.ExtraRearWheels.Count >= 2)
        {
            EnableIfFitted(car.ExtraRearWheels[0]);
            EnableIfFitted(car.ExtraRearWheels[1]);
        }
    }

    private static void EnableIfFitted(VehicleWheel? wheel)
    {
        if (wheel != null && wheel.ActiveInt == 1)
        {
            wheel.Enabled = true;
            wheel.WheelCollider.Enabled = true;
        }
    }

    private static void SetWheel(VehicleWheel? wheel, int fitted)
    {
        if (wheel == null)
        {
            return;
        }
        wheel.ActiveInt = fitted;
        wheel.Enabled = fitted == 1;
        wheel.WheelCollider.Enabled = fitted == 1;
    }
}
