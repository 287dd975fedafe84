namespace Wrenchtown.Game.Interaction;

/// <summary>The actions of the interaction key, in the order they are tried.</summary>
public enum InteractionActionKind
{
    FitOrRemovePart,
    PickUpPart,
    PickUpBike,
    TakeTool,
    PickUpCrate,
    PickUpPhone,
    Speak,
    CrateOnRack,
    Latch,
    TailgateLock,
    CarForSale,
    Laptop,
    Nozzle,
    DoorOrRoomLight,
    CarLights,
    QuadDriveMode,
    TakeFood,
    PickUpCanister,
    NozzleIntoCar,
    NozzleIntoCanister,
    ParkingBrake,
    MountBike,
    TakeSeat,
    GetOffBike,
    LeaveCar,
}
