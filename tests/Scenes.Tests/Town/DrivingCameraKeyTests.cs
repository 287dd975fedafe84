using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Town;

public class DrivingCameraKeyTests
{
    [Fact]
    public void C_at_the_wheel_switches_the_driving_camera_once()
    {
        using var host = GameHost.Start(GameScenes.All(), 1);
        host.Step();
        var car = Scene.Find("AZLK_2141")!.GetComponent<VehicleController>()!;
        var camera = Scene.FindObjectOfType<VehicleCamera>(includeInactive: true)!;
        var player = Scene.FindObjectOfType<Raycast_Main>()!;
        camera.SceneObject.SetActive(true);
        camera.PlayerCar = car;
        VehicleController.ActiveVehicle = car;
        car.CanControl = true;
        player.PlayerCanvas!.SetActive(false);
        player.CarCanvas!.SetActive(true);
        host.Step();
        var before = camera.Mode;
        host.Input.Tap(Key.C);
        host.Step(2);
        Assert.NotEqual(before, camera.Mode);
    }
}
