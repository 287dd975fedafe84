/*
 * Switches the touch control scheme and toggles the camera between first person and a chase view.
 * The three scheme buttons go through Choose, which writes the shared vehicle setting, records the
 * choice in index and recolours the images. ChangeCamera works apart from them, with indexcam as
 * its only memory of the current view.
 */
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Driving;

/// <summary>The touch control scheme buttons (the chosen one green) and the camera button. The choice lasts for the run only.</summary>
public sealed class SetMobileController : Behaviour
{
    public const float ChaseHeight = 1.41f;
    public const float ChaseDistance = 7f;
    public const float ChasePitch = 13.4f;

    public static readonly Color Chosen = new(0f, 1f, 0f, 1f);
    public static readonly Color NotChosen = new(0f, 0f, 0f, 1f);

    public Image? steering;
    public Image? Gyor;
    public Image? Arrows;
    public int index;
    public SceneObject? Emot;
    public int indexcam;

    public void steer() => Choose(VehicleSettings.TouchSteeringWheel, 1, steering);

    public void accelerometer() => Choose(VehicleSettings.TouchTilt, 2, Gyor);

    public void arrows() => Choose(VehicleSettings.TouchButtons, 0, Arrows);

    /// <summary>
    /// From indexcam 0 the first press gives the chase view and hides Emot; the next returns to
    /// first person and shows it. Both happen even when no camera is active.
    /// </summary>
    public void ChangeCamera()
    {
        var camera = VehicleCamera.Active;
        if (indexcam != 0)
        {
            if (camera != null)
            {
                camera.Mode = VehicleCameraMode.FirstPerson;
            }
            Emot?.SetActive(true);
            indexcam = 0;
            return;
        }
        camera?.SetThirdPerson(ChaseHeight, ChaseDistance, ChasePitch, autoReverseView: false);
        Emot?.SetActive(false);
        indexcam = 1;
    }

    private void Choose(int scheme, int chosen, Image? green)
    {
        VehicleSettings.TouchControlScheme = scheme;
        index = chosen;
        foreach (var image in new[] { steering, Gyor, Arrows })
        {
            if (image != null)
            {
                // Repainting all three images clears the previous choice without having to
                // remember it.
                image.Color = image == green ? Chosen : NotChosen;
            }
        }
    }
}
