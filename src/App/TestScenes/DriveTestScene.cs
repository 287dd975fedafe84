using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Scenes;
using Wrenchtown.Vehicles;

namespace Wrenchtown.App.TestScenes;

/// <summary>
/// The town with the player already at the wheel of the hatchback on the dealership lot, engine
/// running: a script holds W to drive and taps C to switch between the chase and the cockpit view.
/// </summary>
internal static class DriveTestScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var p in TownScene.Build(scene))
        {
            yield return p * 0.95f;
        }
        new SceneObject("DriveCheck").AddComponent<DriveCheck>();
        yield return 1f;
    }

    private sealed class DriveCheck : Behaviour
    {
        public override void Start()
        {
            var car = Scene.Find("AZLK_2141")?.GetComponent<VehicleController>();
            var camera = Scene.FindObjectOfType<VehicleCamera>(includeInactive: true);
            if (car == null || camera == null)
            {
                Log.Error("Drive check: no hatchback or driving camera in the town.");
                return;
            }
            Scene.Find(PlayerRig.BodyName)?.SetActive(false);
            if (Scene.FindObjectOfType<Raycast_Main>() is { } player)
            {
                player.PlayerCanvas?.SetActive(false);
                player.CarCanvas?.SetActive(true);
            }
            camera.SceneObject.SetActive(true);
            camera.Enabled = true;
            camera.PlayerCar = car;
            camera.SnapToTarget();
            VehicleController.ActiveVehicle = car;
            car.CanControl = true;
            car.Rigidbody.IsKinematic = false;
            car.StartEngine();
        }
    }
}
