using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Driving;

/// <summary>On a keyboard: M puts the on-screen driving controls away, N brings them back.</summary>
public sealed class TouchControlsToggle : Behaviour
{
    public const Key HideKey = Key.M;
    public const Key ShowKey = Key.N;

    public override void Update()
    {
        if (Input.GetKeyDown(HideKey))
        {
            VehicleSettings.OnScreenControls = false;
        }
        if (Input.GetKeyDown(ShowKey))
        {
            VehicleSettings.OnScreenControls = true;
        }
    }
}
