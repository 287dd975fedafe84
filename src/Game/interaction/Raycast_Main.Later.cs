namespace Wrenchtown.Game.Interaction;

// The actions of the interaction key that belong to later work. Each does nothing until it is built.
public sealed partial class Raycast_Main
{
    private void PickUpPhone()
    {
    }

    private void Speak()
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

    private void NozzleIntoCar()
    {
    }

    private void NozzleIntoCanister()
    {
    }
}
