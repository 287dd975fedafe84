using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>Puts the game's markers and the vehicle package on a built car: seat flag and camera anchor, ignition, body, controller and wheels.</summary>
public static class CarWiring
{
    /// <summary>What a wheel's ray stands on: never its own car, a player, a part or a trigger.</summary>
    public static int WheelMask => Layers.Mask("Default", "Ground", "Building", "Car");

    public static VehicleController Wire(CarModel car)
    {
        if (car.DriverSeat is { } seat)
        {
            Markers.Mark(seat, Markers.DriverSeat);
            var s = seat.AddComponent<SeatScript>();
            s.HoodCameraON = car.CameraAnchor;
            switch (car.SeatFlag)
            {
                case "Vaz2106": s.Vaz2106 = true; break;
                case "FordF150": s.FordF150 = true; break;
                case "AZLK2141": s.AZLK2141 = true; break;
                case "Gazel": s.Gazel = true; break;
                case "ATV": s.ATV = true; break;
                case "BMW_E28": s.BMW_E28 = true; break;
                default: throw new ArgumentException("Unknown seat flag " + car.SeatFlag);
            }
        }
        if (car.SteeringWheel is { } wheel)
        {
            // The ignition sits on the column, right of the steering wheel, where a look from the seat finds it.
            var key = SceneKit.Group("Ignition", car.Root.Transform, car.Root.Transform.InverseTransformPoint(wheel.Transform.TransformPoint(new Vector3(0.22f, -0.08f, 0.12f))))
                .Tagged(GameTags.Starter, GameLayers.Interact);
            SceneKit.Box(key, Vector3.Zero, new Vector3(0.12f, 0.12f, 0.12f));
            Markers.Mark(key, Markers.Ignition);
        }
        var body = car.Root.AddComponent<Rigidbody>();
        body.Mass = car.Mass;
        return Drive(car);
    }

    /// <summary>The controller and one wheel component per wheel point, each taking over its wheel model.</summary>
    public static VehicleController Drive(CarModel car)
    {
        var wheels = new List<VehicleWheel>();
        for (int i = 0; i < car.WheelPoints.Count; i++)
        {
            var w = car.WheelPoints[i].AddComponent<VehicleWheel>();
            w.Radius = car.WheelRadius;
            w.SuspensionDistance = 0.2f;
            w.Center = new Vector3(0f, 0.1f, 0f);
            w.WheelModel = car.WheelModels[i].Transform;
            w.LayerMask = WheelMask;
            wheels.Add(w);
        }
        var c = new VehicleController
        {
            FrontLeftWheel = wheels[0],
            FrontRightWheel = wheels[1],
            RearRightWheel = wheels[2],
            RearLeftWheel = wheels[3],
            FrontLeftWheelModel = car.WheelModels[0].Transform,
            FrontRightWheelModel = car.WheelModels[1].Transform,
            RearRightWheelModel = car.WheelModels[2].Transform,
            RearLeftWheelModel = car.WheelModels[3].Transform,
            SteeringWheel = car.SteeringWheel?.Transform,
            FirstPersonView = car.CameraAnchor?.Transform,
        };
        for (int i = 4; i < wheels.Count; i++)
        {
            c.ExtraRearWheels.Add(wheels[i]);
            c.ExtraRearWheelModels.Add(car.WheelModels[i].Transform);
        }
        car.Root.AddComponent(c);
        return c;
    }
}
