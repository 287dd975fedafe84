using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>Puts the game's markers and bodies on a built car: the seat's flag and camera anchor, the ignition, the rigid body.</summary>
public static class CarWiring
{
    public static void Wire(CarModel car)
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
        // Held still until the vehicle package drives it on its wheels.
        body.IsKinematic = true;
    }
}
