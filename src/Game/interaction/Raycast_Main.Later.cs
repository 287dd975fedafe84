namespace Wrenchtown.Game.Interaction;

// The actions of the interaction key that belong to later work. Each does nothing until it is built.
public sealed partial class Raycast_Main
{
    /// <summary>Opens or closes the door under the crosshair, or switches the room light.</summary>
    public void OpenDoors()
    {
    }

    private void PickUpPhone()
    {
    }

    private void Speak()
    {
    }

    private void ToggleLatch()
    {
    }

    private void ToggleTailgateLock()
    {
    }

    private void OpenCarForSale()
    {
    }

    private void OpenLaptop()
    {
    }

    private void TakeOrHangNozzle()
    {
    }

    private void CarLightsSwitch()
    {
    }

    private void QuadDriveModeSwitch()
    {
    }

    private void NozzleIntoCar()
    {
    }

    private void NozzleIntoCanister()
    {
    }

    private void ParkingBrake()
    {
    }

    private void MountBike()
    {
    }

    private void TakeSeat()
    {
    }

    private void GetOffBike()
    {
    }

    private void LeaveCar()
    {
    }
}
