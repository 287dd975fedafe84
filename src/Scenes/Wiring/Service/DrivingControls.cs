using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The cars handed to the interaction component, the driving camera, the car canvas's keys and the notices.</summary>
public static class DrivingControls
{
    public const string NoticeCanvasName = "NoticeCanvas";

    public static void Wire(IReadOnlyList<CarModel> cars, PlayerRig.Parts rig, PlayerHud hud, Raycast_Main main)
    {
        main.vehicles.Clear();
        foreach (var car in cars)
        {
            main.vehicles.Add(car.Root.GetComponent<VehicleController>()!);
        }
        main.DrivingCarCamera = rig.CarCamera.GetComponent<VehicleCamera>();
        // Seated, the rays start at the car camera and reach 1.4 m: the view starts at the driver's eye. C swaps to the chase view.
        VehicleSettings.CameraMode = VehicleCameraMode.FirstPerson;
        hud["SeatButton"].OnClick.AddListener(main.Seat);
        hud["IgnitionButton"].OnClick.AddListener(main.StartEng);
        hud["EngineOffButton"].OnClick.AddListener(main.LoseEng);
        hud["LightsButton"].OnClick.AddListener(main.CarLightsSwitch);
        NoticesOnTop(hud);
    }

    /// <summary>The missing-part notices come up when the key is turned from the seat, where the on-foot canvas is off: they get a canvas of their own.</summary>
    private static void NoticesOnTop(PlayerHud hud)
    {
        var canvas = GameUi.Canvas(NoticeCanvasName, sortOrder: 20);
        foreach (var notice in hud.Notices.Values)
        {
            notice.Transform.SetParent(canvas.Transform, false);
        }
    }
}
