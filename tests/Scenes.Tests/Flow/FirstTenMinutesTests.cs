using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Survival;
using Wrenchtown.Vehicles;
using Wrenchtown.TestSupport;
using Xunit.Abstractions;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>
/// A brand-new player's first minutes, in one game: the language, New game, the how-to-play card, out of
/// the house to the garage, every loose part of the first car fitted, the car started and driven out, a
/// job from the laptop delivered and paid, a burger bought and eaten, the tank filled.
/// </summary>
public sealed class FirstTenMinutesTests(ITestOutputHelper output)
{
    [Fact]
    public void A_new_player_builds_the_first_car_drives_a_job_eats_and_fills_up()
    {
        using var scratch = new TempDataDir();
        // A development build for the one key that parks the car by the pump.
        using var host = GameHost.Start(GameScenes.All(), MenuScene.BuildIndex, scratch.Path, developmentBuild: true);
        host.FrameTime = 1f / 50f;
        Play(new NewPlayer(host) { Heard = output.WriteLine });
    }

    /// <summary>The whole way, from the menu's first frame.</summary>
    internal static void Play(NewPlayer me)
    {
        NewGame(me);
        ToTheGarage(me);
        BuildTheCar(me);
        Errands(me);
    }

    /// <summary>From the menu's first frame to the player awake in the house.</summary>
    internal static void NewGame(NewPlayer me)
    {
        var host = me.Host;
        host.Step(2);

        // The language first, then New game.
        Assert.True(SceneProbe.Named(LanguagePanel.PanelName).Single().ActiveSelf, "no language panel on the first run");
        me.Note("language panel");
        me.Tap(Key.Alpha5);
        Assert.Equal(4, host.Prefs.GetInt("LangSave"));
        me.Note("menu");
        me.Tap(Key.Alpha2);
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == TownScene.BuildIndex, 1800), "the town never came");
        host.Step(2);

        // The card, read and closed; then the wake-up hands the controls over.
        var card = SceneProbe.Named(TutorialWiring.PanelName).Single();
        Assert.True(card.ActiveSelf);
        me.Note("how to play");
        me.Tap(Key.Enter);
        Assert.False(card.ActiveSelf);
        Assert.True(host.Input.CursorLocked);
        var wake = SceneProbe.Root("WakeUp").GetComponent<FirstStay>()!;
        Assert.True(host.StepUntil(() => !wake.Waking, 300), "still waking up");
        me.Note("awake");
    }

    internal static void ToTheGarage(NewPlayer me)
    {
        var host = me.Host;

        // Out of the house: to the front door, open it, through, over to the garage.
        // Round the kitchen table beside the bed.
        var indoors = me.Walk(new Vector2(-88.6f, 32.4f), new Vector2(-88f, 26.6f));
        Assert.True(indoors == null, $"stuck in the house at {me.Body.Transform.Position}: {me.InTheWay(new Vector2(-88f, 26.6f))}");
        var door = SceneProbe.Root(HouseFittings.DoorName);
        Assert.True(me.LookAt(door.Transform.TransformPoint(new Vector3(-0.55f, 0f, 0f))));
        Assert.Same(door, me.UnderCrosshair());
        me.Note("front door");
        me.Tap(Key.E);
        host.StepSeconds(1f);
        var stuck = me.Walk(new Vector2(-88f, 22.5f), new Vector2(-60f, 14f), new Vector2(-44.5f, 14f), new Vector2(-44.5f, 20.5f));
        Assert.True(stuck == null, $"stuck on the way to {stuck} at {me.Body.Transform.Position}");
        me.Note("in the garage");
    }

    internal static void BuildTheCar(NewPlayer me)
    {
        // Every loose part onto the car: take it, its green ghost shows where it goes, fit it there.
        var car = SceneProbe.Root(FlowDriver.Car).Transform;
        foreach (var kind in FittingOrder)
        {
            var part = FlowDriver.Loose(kind);
            var slotObject = SceneProbe.Named(AutoCar.SlotName(kind, FlowDriver.Car)).Single();
            var ghost = SceneProbe.Walk(car.SceneObject).Concat(SceneProbe.Walk(slotObject)).First(o => o.Name == AutoCar.GhostName(kind));
            var at = Centre(part);
            Assert.True(me.UseFrom(part, at, GarageLayout.Floor, car.Position, at + (at - car.Position), me.Body.Transform.Position), $"{kind}: the crosshair never found it");
            Assert.True(part.Transform.IsChildOf(me.Main.Main_Pos!), $"{kind} did not come into the hand");
            Assert.True(ghost.ActiveInHierarchy, $"no ghost shows where the {kind} goes");
            if (kind is "Engine" or "Hood" or "Door_FL")
            {
                me.Note(kind + " in hand");
            }
            var slot = Centre(slotObject);
            var outward = slot + new Vector3(slot.X - car.Position.X, 0f, slot.Z - car.Position.Z);
            Assert.True(me.UseFrom(slotObject, slot, GarageLayout.Floor, outward, slot + car.Forward, slot - car.Forward, slot + Vector3.UnitY), $"{kind}: the crosshair never found its slot");
            Assert.True(slotObject.GetComponent<BoolCheck>()!.check, $"{kind} was not fitted");
            Assert.False(ghost.ActiveInHierarchy);
            Assert.False(part.ActiveInHierarchy);
            if (kind is "Engine" or "Hood" or "Door_FL")
            {
                me.Note(kind + " fitted");
            }
        }
        me.Note("car built");
    }

    /// <summary>From the built car in the garage: start it, a job, food, fuel.</summary>
    internal static void Errands(NewPlayer me)
    {
        var host = me.Host;

        // In by the driver's door (F), the key turned (I), out of the garage into the yard.
        var vaz = SceneProbe.Root(FlowDriver.Car).GetComponent<VehicleController>()!;
        me.SitInDriversSeat(vaz);
        me.Tap(Key.I);
        host.StepSeconds(1.5f);
        Assert.True(vaz.EngineRunning, "the whole first car does not start");
        me.Note("engine running");
        Assert.True(me.Drive(vaz, [new(-44.5f, 14f), new(-44.5f, 8f)], 12f, seconds: 30f), $"the car did not leave the garage; it stands at {vaz.Transform.Position}");
        me.Stop(vaz);
        me.Tap(Key.F, 10);
        Assert.Null(VehicleController.ActiveVehicle?.CanControl == true ? VehicleController.ActiveVehicle : null);
        me.Note("out in the yard");

        // Back in to the laptop on the bench: E opens the job board, a number key takes a job, B closes it.
        var laptop = host.Get(JobSelect.LaptopName);
        var lap = laptop.Transform.Position;
        // The car bay's roller door came down behind the car; on foot the way in is the open lift bay beside it.
        var walked = me.Walk(new Vector2(-40f, 12f), new Vector2(-35.5f, 15f), new Vector2(-35.5f, 20f), new Vector2(lap.X, lap.Z - 1.0f));
        Assert.True(walked == null, $"stuck on the way to the laptop at {me.Body.Transform.Position}: {me.InTheWay(new Vector2(lap.X, lap.Z))}");
        Assert.True(me.LookAt(lap + new Vector3(0f, 0.1f, 0f)));
        me.Tap(Key.E);
        var screen = SceneKit.Descendant(laptop, "LaptopScreen")!;
        Assert.True(screen.ActiveInHierarchy, "the laptop did not open");
        me.Note("job board");
        var board = screen.GetComponentInChildren<CreateJob>()!;
        host.StepSeconds((CreateJob.Rows * JobBoardScreen.RowSpeed) + CreateJob.LockSeconds + 0.2f);
        int pick = -1;
        for (int tries = 0; pick < 0 && tries < 40; tries++)
        {
            var offered = Enumerable.Range(0, CreateJob.Rows).Select(i => board.Transform.GetChild(i).SceneObject.GetComponent<JobSelect>()!).ToList();
            me.Heard?.Invoke($"offers {string.Join(" ", offered.Select(r => JobSelect.Whole(r.price) + "$"))}");
            pick = offered.FindIndex(r => JobPoints.Places[r.random] == OnTheWay);
            if (pick < 0)
            {
                me.Tap(Key.R);
                host.StepSeconds((CreateJob.Rows * JobBoardScreen.RowSpeed) + CreateJob.LockSeconds + 0.2f);
            }
        }
        Assert.True(pick >= 0, "no offer on the way to the store after forty refreshes");
        var row = board.Transform.GetChild(pick).SceneObject.GetComponent<JobSelect>()!;
        me.Tap(Key.Alpha1 + pick);
        var destination = board.JobTriggers[row.random];
        var trigger = destination.GetComponent<JobCompleteTrigger>()!;
        Assert.True(destination.ActiveSelf, "taking the job armed no destination");
        me.Note("job taken");
        me.Tap(Key.B);
        Assert.False(screen.ActiveSelf);

        // Out to the car, and along the avenue to the marked place; waiting there pays.
        int money = host.Prefs.GetInt("money");
        walked = me.Walk(new Vector2(-35.5f, 20f), new Vector2(-35.5f, 15f), new Vector2(-40f, 12f));
        Assert.True(walked == null, $"stuck on the way back to the car at {me.Body.Transform.Position}");
        me.SitInDriversSeat(vaz);
        if (!vaz.EngineRunning)
        {
            me.Tap(Key.I);
            host.StepSeconds(1.5f);
        }
        var goal = new Vector2(destination.Transform.Position.X, -1.5f);
        Assert.True(me.Drive(vaz, [new(-44.5f, 6f), new(-36f, -2.5f), goal], 45f, () => trigger.checker == 1, seconds: 120f), $"the car never reached the job; it stands at {vaz.Transform.Position}");
        me.Stop(vaz);
        me.Note("at the job");
        host.StepSeconds(JobCompleteTrigger.AnnounceSeconds + 0.3f);
        me.Note("job done");
        host.StepSeconds(JobCompleteTrigger.PaySeconds - JobCompleteTrigger.AnnounceSeconds + 0.2f);
        Assert.Equal(money + (int)row.price, host.Prefs.GetInt("money"));
        me.Note($"paid {(int)row.price}$");

        // East along the avenue to the store; on foot through its door, where the food panel opens.
        Assert.True(me.Drive(vaz, [new(goal.X + 30f, -2.5f), new(120f, -2.5f), new(172f, -2.5f)], 45f, seconds: 120f), $"the car never reached the store; it stands at {vaz.Transform.Position}");
        me.Stop(vaz);
        me.Tap(Key.F, 10);
        var entrance = SceneProbe.Named("StoreMainTrigger").Single().Transform.Position;
        walked = me.Walk(new Vector2(entrance.X, -8f + 14f), new Vector2(entrance.X, entrance.Z));
        host.Step(5);
        Assert.True(SceneProbe.Named("FoodStoreCanvas").Single().ActiveSelf, $"walking in opened no food panel (stopped at {me.Body.Transform.Position}, {walked})");
        me.Note("food panel");
        money = host.Prefs.GetInt("money");
        me.Tap(Key.Alpha3);
        Assert.Equal(money - FoodPanel.BurgerPrice, host.Prefs.GetInt("money"));
        var burger = Assert.Single(SaveSystem3.Items);
        me.Tap(Key.B);
        host.StepSeconds(1f);
        var hunger = SceneProbe.Named(EatValue.HungerName).Single().GetComponent<EatValue>()!;
        float fed = hunger.valueF;
        Assert.True(me.UseFrom(burger.SceneObject, burger.Transform.Position, TownPlan.ConcreteY, me.Body.Transform.Position, entrance), "the crosshair never found the burger on the counter");
        Assert.Same(burger.SceneObject, me.Main.PlayerPart);
        me.Note("burger in hand");
        me.Tap(Key.U);
        Assert.True(burger.IsEat);
        host.StepSeconds(5f);
        Assert.True(burger.IsDestroyed, "the burger was not eaten");
        Assert.True(hunger.valueF > fed, $"eating took hunger from {fed} to {hunger.valueF}");
        me.Note("ate");

        // On to the fuel station; the nozzle into the filler, H held to pump, Y pays, the nozzle back on its hook.
        walked = me.Walk(new Vector2(entrance.X, entrance.Z + 1.5f), new Vector2(entrance.X, entrance.Z - 2f), new Vector2(entrance.X, 6f));
        Assert.True(walked == null, $"stuck on the way out of the store at {me.Body.Transform.Position}: {me.InTheWay(walked ?? default)}");
        me.SitInDriversSeat(vaz);
        if (!vaz.EngineRunning)
        {
            me.Tap(Key.I);
            host.StepSeconds(1.5f);
        }
        Vector2[] toStation = [new(200f, -2.5f), new(260f, -2.5f), new(320f, -2.5f), new(380f, -2.5f), new(404f, -4f), new(414f, -12f), new(418f, -22f)];
        Assert.True(me.Drive(vaz, toStation, 45f, () => Vector2.Distance(new(vaz.Transform.Position.X, vaz.Transform.Position.Z), toStation[^1]) < 4f, seconds: 90f), $"the car never reached the station; it stands at {vaz.Transform.Position}");
        me.Stop(vaz);
        me.Tap(Key.F, 10);
        // Parking a hand's breadth from the pump is a driving test of its own: the development key F5 does it,
        // on its fifth press (the first four are its other spots).
        for (int i = 0; i <= FoodDevKeys.Spots.Count; i++)
        {
            me.Tap(Key.F5, 20);
        }
        host.StepSeconds(1f);
        Assert.True(Vector3.Distance(vaz.Transform.Position, SceneProbe.Named("NozzleOnPump").Single().Transform.Position) < 5f, "the car is not by the pump");
        var nozzle = SceneProbe.Named("NozzleOnPump").Single();
        Assert.True(me.UseFrom(nozzle, nozzle.Transform.Position, TownPlan.ConcreteY, me.Body.Transform.Position), "the crosshair never found the nozzle");
        Assert.Equal(1, me.Main.pistol);
        var filler = SceneProbe.Walk(vaz.SceneObject).Single(o => o.Name == CarFillers.FillerName);
        Assert.True(me.UseFrom(filler, filler.Transform.Position, TownPlan.ConcreteY, filler.Transform.Position + (vaz.Transform.Right * 2f)), "the crosshair never found the filler");
        Assert.True(SceneProbe.Named("PumpCanvas").Single().ActiveSelf, "no pump panel");
        me.Note("pump panel");
        money = host.Prefs.GetInt("money");
        me.HoldFor(Key.H, vaz.FuelCapacity - vaz.FuelLevel + 2f);
        me.Tap(Key.Y);
        Assert.Equal(vaz.FuelCapacity, vaz.FuelLevel, 1);
        Assert.True(host.Prefs.GetInt("money") < money, "filling up cost nothing");
        me.Tap(Key.B);
        me.Note($"filled up, {host.Prefs.GetInt("money")}$ left");
    }

    // The way a player does it: the engine bay first, the inside before the doors close it off.
    private static readonly string[] FittingOrder =
    [
        "Engine", "Carburetor", "Accumulator", "Radiator", "Priborka", "SteeringWheel", "Seat_FL", "Seat_FR", "Seat_R",
        "Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR", "Bump_F", "Bump_R", "Fara_FL", "Fara_FLL", "Fara_FR", "Fara_FRR",
        "Fara_RL", "Fara_RR", "Hood", "Trunk", "Door_FL", "Door_FR", "Door_RL", "Door_RR",
    ];

    // The job taken: the address on the avenue between the garage and the store. The same run draws the same
    // offers every time, but any new draw earlier in the game shifts them, so the board is refreshed until this one is offered.
    private static readonly Vector2 OnTheWay = new(60f, 0f);

    private static Vector3 Centre(SceneObject o) => o.GetComponent<BoxCollider>() is { } box ? o.Transform.TransformPoint(box.Center) : o.Transform.Position;
}
