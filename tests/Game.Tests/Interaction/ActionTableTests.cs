/*
 * Checks the table of actions behind the interaction key: the order of the rows a Raycast_Main
 * builds, and the copies made by dropping or replacing rows. The first test reads the table from a
 * started host, while the second builds a small one whose actions write to a list. Neither test
 * casts a ray; whether something was hit is a flag on the row or an argument to Run.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Game.Tests.Interaction;

public class ActionTableTests
{
    /// <summary>
    /// Compared with the table position by position, so a moved, added or dropped row must be
    /// changed here as well.
    /// </summary>
    private static readonly InteractionActionKind[] _order =
    [
        InteractionActionKind.FitOrRemovePart, InteractionActionKind.PickUpPart, InteractionActionKind.PickUpBike,
        InteractionActionKind.TakeTool, InteractionActionKind.PickUpCrate, InteractionActionKind.PickUpPhone,
        InteractionActionKind.Speak, InteractionActionKind.CrateOnRack, InteractionActionKind.Latch,
        InteractionActionKind.TailgateLock, InteractionActionKind.CarForSale, InteractionActionKind.Laptop,
        InteractionActionKind.Nozzle, InteractionActionKind.DoorOrRoomLight, InteractionActionKind.CarLights,
        InteractionActionKind.QuadDriveMode, InteractionActionKind.TakeFood, InteractionActionKind.PickUpCanister,
        InteractionActionKind.NozzleIntoCar, InteractionActionKind.NozzleIntoCanister, InteractionActionKind.ParkingBrake,
        InteractionActionKind.MountBike, InteractionActionKind.TakeSeat, InteractionActionKind.GetOffBike,
        InteractionActionKind.LeaveCar,
    ];

    [Fact]
    public void The_interaction_key_tries_its_actions_in_the_fixed_order_with_the_two_empty_ray_rows_last()
    {
        using var host = GameHost.Start(_ => new SceneObject("P").AddComponent<Raycast_Main>());
        var table = Scene.FindObjectOfType<Raycast_Main>()!.Actions;
        Assert.Equal(_order, table.Rows.Select(r => r.Kind));
        Assert.Equal([InteractionActionKind.GetOffBike, InteractionActionKind.LeaveCar], table.Rows.Where(r => r.OnNothingHit).Select(r => r.Kind));
        Assert.All(table.Rows, r => Assert.False(string.IsNullOrWhiteSpace(r.Trigger)));
    }

    [Fact]
    public void A_variant_drops_rows_and_swaps_an_action_without_moving_the_others()
    {
        var ran = new List<string>();
        // The conditions are constantly true, so what runs depends only on a row's kind and its
        // nothing-hit flag.
        var table = new InteractionActionTable(
        [
            new(InteractionActionKind.Latch, "a", false, () => true, () => ran.Add("latch")),
            new(InteractionActionKind.PickUpBike, "b", false, () => true, () => ran.Add("bike")),
            new(InteractionActionKind.TakeSeat, "c", false, () => true, () => ran.Add("seat")),
            new(InteractionActionKind.LeaveCar, "d", true, () => true, () => ran.Add("leave")),
        ]);

        var variant = table.Without(InteractionActionKind.PickUpBike).WithRun(InteractionActionKind.TakeSeat, () => ran.Add("own seat"));
        // Latch and seat both run in this one call, so a matching row does not end the pass. The
        // leave row is flagged for empty rays and waits for the second call.
        variant.Run(nothingHit: false);
        variant.Run(nothingHit: true);

        Assert.Equal(["latch", "own seat", "leave"], ran);
        // Without has to return a new table: the source still holds the bike row.
        Assert.True(table.Has(InteractionActionKind.PickUpBike));
    }
}
