namespace Wrenchtown.Game.Interaction;

// The actions of the interaction key that belong to later work. Each does nothing until it is built.
public sealed partial class Raycast_Main
{
    /// <summary>Takes the player part under the crosshair into the hand.</summary>
    public void pickup()
    {
    }

    /// <summary>Puts the held object at the drop point and offers the rotation slider.</summary>
    public void FirstDrop()
    {
    }

    /// <summary>Lets the held object go.</summary>
    public void drop()
    {
    }

    /// <summary>The rotation slider turns the held object.</summary>
    private void RotateHeldPart(float value)
    {
        _ = value;
    }

    private void PickUpBike()
    {
    }

    private void TakeTool()
    {
    }

    private void PickUpCrate()
    {
    }

    private void PickUpPhone()
    {
    }

    private void Speak()
    {
    }

    private void PutCrateOnRack()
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

    private void TakeFood()
    {
    }

    private void PickUpCanister()
    {
    }

    private void NozzleIntoCar()
    {
    }

    private void NozzleIntoCanister()
    {
    }
}
