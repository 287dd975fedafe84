/*
 * Turns finished bicycle, boat and quad models into things that can be ridden, by adding bodies,
 * controllers, cameras and rider figures to their scene objects. Bicycle and Boat leave the camera
 * anchor inactive and the controller disabled, then return the controller so that the caller can
 * switch it on later. QuadRider only adds a figure, since the quad brings its own controller and
 * camera.
 */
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
        // The wheel collider gets its own object under the root, placed at the model's local
        // position. That is the right spot only while the model's parent shares the root's origin
        // and axes.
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
        var chase = bike.CameraAnchor.AddComponent<BikeChaseView>();
        bike.CameraAnchor.SetActive(false);
        // Filled in before it is added, so the component is already disabled and has its wheels
        // and camera when it joins the root.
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
        var rider = bike.Root.AddComponent<RiderVisibility>();
        rider.Rider = RiderFigure.Build(bike.Root.Transform, new RiderFigure.Pose(new Vector3(0f, 1.0f, -0.24f), new Vector3(-0.25f, 1.0f, 0.33f), new Vector3(-0.15f, 0.22f, 0.02f), 22f));
        rider.Bike = c;
        rider.BikeView = chase;
        return c;
    }

    /// <summary>The quad's rider, seen in the chase view while the player drives it.</summary>
    public static void QuadRider(CarModel quad, VehicleCamera drivingCamera)
    {
        // The controller is looked up once, here: the quad must already carry its
        // VehicleController, or Car stays null.
        var rider = quad.Root.AddComponent<RiderVisibility>();
        rider.Rider = RiderFigure.Build(quad.Root.Transform, new RiderFigure.Pose(new Vector3(0f, 1.0f, -0.28f), new Vector3(-0.37f, 1.06f, 0.38f), new Vector3(-0.36f, 0.44f, -0.02f), 12f));
        rider.Car = quad.Root.GetComponent<VehicleController>();
        rider.DrivingCamera = drivingCamera;
    }

    public static BoatController Boat(BoatModel.Parts boat, Transform water)
    {
        var body = boat.Root.AddComponent<Rigidbody>();
        body.Mass = 350f;
        var floats = boat.Root.AddComponent<BoatBuoyancy>();
        floats.Water = water;
        PlayerRig.Lens(boat.CameraAnchor.AddComponent<Camera>());
        boat.CameraAnchor.SetActive(false);
        // Created disabled for the same reason as the bicycle's controller; its camera list is
        // filled before it is added too.
        var c = new BoatController { Propeller = boat.Propeller.Transform, Enabled = false };
        c.BoatCameras.Add(boat.CameraAnchor);
        boat.Root.AddComponent(c);
        return c;
    }
}
