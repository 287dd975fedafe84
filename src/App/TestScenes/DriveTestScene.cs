using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Scenes;
using Wrenchtown.Vehicles;

namespace Wrenchtown.App.TestScenes;

/// <summary>
/// The town with the player at a car's driver's door, looking at the seat: the hatchback on the
/// dealership lot, or 35 m short of the garage's side wall to drive into it and look at the dent, or
/// the quad bike. A script taps F to get in, I to start, holds W to drive and taps C for the views.
/// </summary>
internal static class DriveTestScene
{
    /// <summary>West of the garage on the grass, aimed at its sunlit side wall so that the front-left corner hits first.</summary>
    private static readonly (Vector3 Position, float Yaw) _crashRun = (new Vector3(-78f, 0.6f, 33f), 110f);

    public static IEnumerable<float> Build(Scene scene) => Build(scene, "AZLK_2141", null);

    public static IEnumerable<float> BuildCrash(Scene scene) => Build(scene, "AZLK_2141", _crashRun);

    public static IEnumerable<float> BuildQuad(Scene scene) => Build(scene, QuadBikeModel.RootName, null);

    /// <summary>The first car whole (but for its doors, so the driver gets in) on the hatchback's run at the garage wall.</summary>
    public static IEnumerable<float> BuildFirstCarCrash(Scene scene)
    {
        foreach (var p in Build(scene, VazCarModel.RootName, _crashRun))
        {
            yield return p;
        }
        WholeFirstCar.Mark(scene);
        new SceneObject("FrontView").AddComponent<FrontView>().CarName = VazCarModel.RootName;
    }

    /// <summary>Once the player sits in it, the pickup is parked nose north with its driver's door 20 cm from the garage's east wall.</summary>
    public static IEnumerable<float> BuildWallExit(Scene scene) =>
        Build(scene, "FORD F-150 1984", null, (new Vector3(TownPlan.Garage.Center.X + (TownPlan.Garage.Size.X * 0.5f) + 1.35f, 0.6f, TownPlan.Garage.Center.Y), 0f));

    private static IEnumerable<float> Build(Scene scene, string carName, (Vector3 Position, float Yaw)? start, (Vector3 Position, float Yaw)? parkWhenSeated = null)
    {
        foreach (var p in TownScene.Build(scene))
        {
            yield return p * 0.95f;
        }
        var check = new SceneObject("DriveCheck").AddComponent<DriveCheck>();
        check.CarName = carName;
        check.StartPose = start;
        check.ParkPose = parkWhenSeated;
        yield return 1f;
    }

    private sealed class DriveCheck : Behaviour
    {
        public string CarName = "";

        public (Vector3 Position, float Yaw)? StartPose;

        public (Vector3 Position, float Yaw)? ParkPose;

        public override void Update()
        {
            if (ParkPose is { } park && VehicleController.ActiveVehicle is { } car && car.Name == CarName)
            {
                car.Rigidbody.Velocity = Vector3.Zero;
                car.Transform.SetPositionAndRotation(park.Position, MathX.Euler(0f, park.Yaw, 0f));
                ParkPose = null;
            }
        }

        // The car stands on the dealership lot for sale: the check drives it without buying it, and
        // writes nothing into the player's save.
        public override void Awake()
        {
            foreach (var sale in Scene.FindObjectsOfType<ShopDependencies>(includeInactive: true))
            {
                if (sale.RealCar?.Name == CarName)
                {
                    sale.Enabled = false;
                    sale.PriCeImg?.SetActive(false);
                }
            }
        }

        public override void Start()
        {
            var car = Scene.Find(CarName);
            var seat = car != null ? SceneKit.Descendant(car, "DriverSeat") : null;
            var spawn = car != null ? SceneKit.Descendant(car, "SpawnPoint") : null;
            var body = Scene.Find(PlayerRig.BodyName);
            if (car == null || seat == null || spawn == null || body == null || Camera.Main == null)
            {
                Log.Error($"Drive check: no {CarName}, seat or player in the town.");
                return;
            }
            if (StartPose is { } pose)
            {
                car.Transform.SetPositionAndRotation(pose.Position, MathX.Euler(0f, pose.Yaw, 0f));
            }
            // The player stands at the driver's door looking at the seat: F (the seat key) gets in.
            body.Transform.SetPositionAndRotation(spawn.Transform.Position, car.Transform.Rotation);
            var eye = Camera.Main.Transform;
            var look = seat.Transform.Position - (spawn.Transform.Position + new Vector3(0f, eye.LocalPosition.Y, 0f));
            float yaw = MathF.Atan2(look.X, look.Z) * MathX.Rad2Deg;
            float pitch = -MathF.Asin(look.Y / look.Length()) * MathX.Rad2Deg;
            body.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
            eye.LocalRotation = MathX.Euler(pitch, 0f, 0f);
        }
    }

    /// <summary>Once the player has driven the car and got out, stands them three metres off its front-left corner, looking at it.</summary>
    private sealed class FrontView : Behaviour
    {
        public string CarName = "";

        private bool _driven;
        private bool _done;

        public override void LateUpdate()
        {
            var car = Scene.Find(CarName)?.GetComponent<VehicleController>();
            if (_done || car == null)
            {
                return;
            }
            if (VehicleController.ActiveVehicle == car)
            {
                _driven = true;
                return;
            }
            var body = Scene.Find(PlayerRig.BodyName);
            if (!_driven || body == null || Camera.Main == null)
            {
                return;
            }
            _done = true;
            var corner = car.Transform.TransformPoint(new Vector3(-0.5f, 0.6f, 1.9f));
            var feet = car.Transform.TransformPoint(new Vector3(-2.9f, 0f, 1.4f));
            body.Transform.Position = new Vector3(feet.X, body.Transform.Position.Y, feet.Z);
            var look = corner - (body.Transform.Position + new Vector3(0f, Camera.Main.Transform.LocalPosition.Y, 0f));
            body.Transform.Rotation = MathX.Euler(0f, MathF.Atan2(look.X, look.Z) * MathX.Rad2Deg, 0f);
            Camera.Main.Transform.LocalRotation = MathX.Euler(-MathF.Asin(look.Y / look.Length()) * MathX.Rad2Deg, 0f, 0f);
        }
    }
}
