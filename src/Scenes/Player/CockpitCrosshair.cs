using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The driving canvas's crosshair shows in the cockpit view only: from the chase view nothing is in reach to aim at.</summary>
public sealed class CockpitCrosshair : Behaviour
{
    public SceneObject? Crosshair;

    public override void LateUpdate()
    {
        if (Crosshair == null)
        {
            return;
        }
        bool cockpit = VehicleCamera.Active is { Mode: VehicleCameraMode.FirstPerson };
        if (Crosshair.ActiveSelf != cockpit)
        {
            Crosshair.SetActive(cockpit);
        }
    }
}
