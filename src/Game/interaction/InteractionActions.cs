/*
 * Builds the rows that decide what one press of the interaction key does. InteractionComponent
 * calls Standard once in its constructor; on a press, RemovePart casts the centre ray, may replace
 * the selection, and passes the table whether the ray met nothing. Conditions are delegates, so
 * they read the shared context at press time, not when the table is built. Most rows test the
 * selected object's tag, while a few test the object under the crosshair or the seat and bicycle
 * state.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

/// <summary>The interaction key's table of the town's player: which tag or state triggers which action, in order.</summary>
public static class InteractionActions
{
    /// <summary>
    /// The pieces must already be in place in p: method groups such as p.Hand.pickup bind to the
    /// current p.Hand here, so a piece replaced later would not be picked up by the table.
    /// </summary>
    public static InteractionActionTable Standard(InteractionPieces p)
    {
        var c = p.Context;
        // Tests the selection, which RemovePart leaves unchanged when the ray hits an object
        // without a blocking BoolCheck, so a tag can still match an object selected on an earlier
        // press.
        bool Tag(string tag) => c.SelectedTag(tag);
        // The trigger text is only a description and Run does not evaluate it, so change it
        // together with the condition.
        InteractionAction Hit(InteractionActionKind kind, string trigger, Func<bool> when, Action run) => new(kind, trigger, false, when, run);
        InteractionAction Nothing(InteractionActionKind kind, string trigger, Func<bool> when, Action run) => new(kind, trigger, true, when, run);

        // List position decides the order, not the enum's values. Hit and Nothing rows never share
        // a press: with IndexBike 0 and tag "SeatBike", MountBike runs, and GetOffBike is skipped
        // even if IndexBike is 1 by then, because nothingHit is still false.
        return new InteractionActionTable(
        [
            Hit(InteractionActionKind.FitOrRemovePart, "tag \"PartsConnect\"", () => Tag("PartsConnect"), () => p.Slots.FitOrRemovePart(c.selectObject!)),
            Hit(InteractionActionKind.PickUpPart, "tag \"PartsPickup\"", () => Tag("PartsPickup"), p.Hand.pickup),
            Hit(InteractionActionKind.PickUpBike, "tag \"Bike\"", () => Tag("Bike"), p.Hand.PickUpBike),
            Hit(InteractionActionKind.TakeTool, "tag \"Grinder\", \"Polishing\" or \"Hammer\"", () => Tag("Grinder") || Tag("Polishing") || Tag("Hammer"), p.Hand.TakeTool),
            Hit(InteractionActionKind.PickUpCrate, "tag \"Yashik\"", () => Tag("Yashik"), p.Hand.PickUpCrate),
            Hit(InteractionActionKind.PickUpPhone, "tag \"PickUpObject\"", () => Tag("PickUpObject"), () => Jobs.StoryUse.PickUpPhone(c.selectObject)),
            Hit(InteractionActionKind.Speak, "tag \"Speak\"", () => Tag("Speak"), () => Jobs.StoryUse.Speak(c.selectObject)),
            Hit(InteractionActionKind.CrateOnRack, "tag \"ATV_Goods\"", () => Tag("ATV_Goods"), p.Hand.PutCrateOnRack),
            Hit(InteractionActionKind.Latch, "tag \"Latch\"", () => Tag("Latch"), p.Doors.ToggleLatch),
            Hit(InteractionActionKind.TailgateLock, "tag \"LatchGazel\"", () => Tag("LatchGazel"), p.Doors.ToggleTailgateLock),
            Hit(InteractionActionKind.CarForSale, "tag \"ShopImage\"", () => Tag("ShopImage"), () => Economy.CarSale.Open(c.pickupPart, c.selectObject)),
            Hit(InteractionActionKind.Laptop, "tag \"Laptop\"", () => Tag("Laptop"), Jobs.LaptopScreen.Open),
            Hit(InteractionActionKind.Nozzle, "tag \"Pistolet\"", () => Tag("Pistolet"), p.Fuel.Nozzle),
            Hit(
                InteractionActionKind.DoorOrRoomLight,
                "something selected and under the crosshair, with tag \"Doors\" or the crosshair's tag \"Lights\"",
                () => c.selectObject != null && c.pickupPart != null && (Tag("Doors") || c.pickupPart.CompareTag("Lights")),
                p.Doors.OpenDoors),
            Hit(InteractionActionKind.CarLights, "the crosshair's tag \"CarLights\"", () => SceneLookup.HasTag(c.pickupPart, "CarLights"), p.Switches.CarLightsSwitch),
            Hit(InteractionActionKind.QuadDriveMode, "the crosshair's tag \"ATV_4WD\"", () => SceneLookup.HasTag(c.pickupPart, "ATV_4WD"), p.Switches.QuadDriveModeSwitch),
            Hit(InteractionActionKind.TakeFood, "tag \"Product\", no food in the hand", () => Tag("Product") && p.Hand.productInt == 0, p.Hand.TakeFood),
            Hit(InteractionActionKind.PickUpCanister, "tag \"PickUpObjects\"", () => Tag("PickUpObjects"), p.Hand.PickUpCanister),
            Hit(InteractionActionKind.NozzleIntoCar, "tag \"PistoletCar\"", () => Tag("PistoletCar"), p.Fuel.IntoCar),
            Hit(InteractionActionKind.NozzleIntoCanister, "tag \"PistoletCanister\"", () => Tag("PistoletCanister"), p.Fuel.IntoCanister),
            Hit(InteractionActionKind.ParkingBrake, "tag \"Brake\"", () => Tag("Brake"), p.Switches.ParkingBrake),
            Hit(InteractionActionKind.MountBike, "tag \"SeatBike\", not on a bicycle", () => c.IndexBike == 0 && Tag("SeatBike"), p.Bicycle.MountBike),
            Hit(InteractionActionKind.TakeSeat, "tag \"Seat\"", () => Tag("Seat"), p.Seats.TakeSeat),
            Nothing(InteractionActionKind.GetOffBike, "nothing hit, on a bicycle", () => c.IndexBike == 1, p.Bicycle.GetOffBike),
            Nothing(InteractionActionKind.LeaveCar, "nothing hit, seated in a car, nothing under the crosshair", () => c.SeatUp == 1 && c.pickupPart == null, p.Seats.LeaveCar),
        ]);
    }
}
