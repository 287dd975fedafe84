using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>Puts the game's markers and the vehicle package on a built car: seat flag and camera anchor, ignition, body, controller and wheels.</summary>
public static class CarWiring
{
    /// <summary>Where the ignition key sits from the steering wheel's centre, in the car's space: right of the column, by the dashboard.</summary>
    public static readonly Vector3 IgnitionFromWheel = new(0.3f, -0.12f, 0.11f);

    /// <summary>Where it sits from the driver's eye when the car has no steering wheel.</summary>
    public static readonly Vector3 IgnitionFromEye = new(0.24f, -0.3f, 0.5f);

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
        if (car.CameraAnchor is { } eye)
        {
            // The key sits right of the steering column, below the driver's line of sight: I turns it from
            // the seat wherever the driver looks, and its name shows only when the driver looks down at it.
            var at = car.SteeringWheel is { } wheel
                ? car.Root.Transform.InverseTransformPoint(wheel.Transform.Position) + IgnitionFromWheel
                : eye.Transform.LocalPosition + IgnitionFromEye;
            var key = SceneKit.Group("Ignition", car.Root.Transform, at).Tagged(GameTags.Starter, GameLayers.Interact);
            var b = new MeshBuilder { Tint = Palette.Tints.Steel };
            Primitives.Box(b, new Vector3(0.02f, 0.035f, 0.05f));
            b.Tint = Palette.Tints.Black;
            Primitives.Cylinder(b, 0.022f, 0.02f, 8, 2, new Vector3(0f, 0f, -0.03f));
            SceneKit.SetModel(key, b.ToMesh(car.Root.Name + "_Ignition"), Palette.Satin);
            SceneKit.Box(key, Vector3.Zero, new Vector3(0.1f, 0.1f, 0.1f));
            Markers.Mark(key, Markers.Ignition);
        }
        var body = car.Root.AddComponent<Rigidbody>();
        body.Mass = car.Mass;
        EngineRecord(car);
        return Drive(car);
    }

    /// <summary>
    /// The car's engine record with its spawn point. A car whose engine parts are not removable
    /// (every model but the first car) gets one always-ready part for all four checks.
    /// </summary>
    public static EnginesPartsCheck EngineRecord(CarModel car)
    {
        var record = car.Root.AddComponent<EnginesPartsCheck>();
        record.SpawnPoint = car.SpawnPoint?.Transform;
        if (car.Parts.ContainsKey("Engine"))
        {
            return record;
        }
        var ready = SceneKit.Group("EngineParts", car.Root.Transform).AddComponent<PartReady>();
        ready.ReadyCheck = true;
        ready.CheckOff = true;
        record.EngineReady = ready;
        record.CarburetorReady = ready;
        record.RadiatorReady = ready;
        record.AccumulatorReady = ready;
        return record;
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
