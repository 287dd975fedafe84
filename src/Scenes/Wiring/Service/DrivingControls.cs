using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The seated view at the driver's eye, and the missing-part notices where the driver sees them.</summary>
public static class DrivingControls
{
    public const string NoticeCanvasName = "NoticeCanvas";

    public static void Wire(PlayerHud hud)
    {
        // Seated, the rays start at the car camera and reach 1.4 m: the view starts at the driver's eye. C swaps to the chase view.
        VehicleSettings.CameraMode = VehicleCameraMode.FirstPerson;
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
