using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The bicycle's and the boat's controllers, bodies and cameras, off until the player gets on.</summary>
public static class RideWiring
{
    public static BicycleController Bicycle(BicycleModel.Parts bike)
    {
        var body = bike.Root.AddComponent<Rigidbody>();
        body.Mass = 15f;
        VehicleWheel Wheel(SceneObject model, string name)
        {
            var point = SceneKit.Group(name, bike.Root.Transform, model.Transform.LocalPosition);
            var w = point.AddComponent<VehicleWheel>();
            w.Radius = 0.34f;
            w.SuspensionDistance = 0.1f;
            w.Center = new Vector3(0f, 0.05f, 0f);
            w.WheelModel = model.Transform;
            w.LayerMask = CarWiring.WheelMask;
            w.Enabled = false;
            return w;
        }
        var front = Wheel(bike.FrontWheel, "FrontWheelCollider");
        var rear = Wheel(bike.RearWheel, "RearWheelCollider");
        PlayerRig.Lens(bike.CameraAnchor.AddComponent<Camera>());
        bike.CameraAnchor.AddComponent<AudioListener>();
        bike.CameraAnchor.AddComponent<RiderLook>().Ride = body;
        bike.CameraAnchor.SetActive(false);
        var c = new BicycleController
        {
            FrontWheel = front,
            RearWheel = rear,
            F = bike.F,
            R = bike.R,
            BikeCamera = bike.CameraAnchor,
            Handlebar = bike.Handlebar.Transform,
            Enabled = false,
        };
        bike.Root.AddComponent(c);
        return c;
    }

    public static BoatController Boat(BoatModel.Parts boat, Transform water)
    {
        var body = boat.Root.AddComponent<Rigidbody>();
        body.Mass = 350f;
        var floats = boat.Root.AddComponent<BoatBuoyancy>();
        floats.Water = water;
        PlayerRig.Lens(boat.CameraAnchor.AddComponent<Camera>());
        boat.CameraAnchor.SetActive(false);
        var c = new BoatController { Propeller = boat.Motor.Transform, Enabled = false };
        c.BoatCameras.Add(boat.CameraAnchor);
        boat.Root.AddComponent(c);
        return c;
    }
}
