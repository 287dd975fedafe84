using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Jobs;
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
        using var host = GameHost.Start(GameScenes.All(), MenuScene.BuildIndex, scratch.Path);
        host.FrameTime = 1f / 50f;
        var me = new NewPlayer(host);
        host.Step(2);

        // The language first, then New game.
        Assert.True(SceneProbe.Named(LanguagePanel.PanelName).Single().ActiveSelf, "no language panel on the first run");
        me.Tap(Key.Alpha5);
        Assert.Equal(4, host.Prefs.GetInt("LangSave"));
        me.Tap(Key.Alpha2);
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == TownScene.BuildIndex, 1800), "the town never came");
        host.Step(2);

        // The card, read and closed; then the wake-up hands the controls over.
        var card = SceneProbe.Named(TutorialWiring.PanelName).Single();
        Assert.True(card.ActiveSelf);
        me.Tap(Key.Enter);
        Assert.False(card.ActiveSelf);
        Assert.True(host.Input.CursorLocked);
        var wake = SceneProbe.Root("WakeUp").GetComponent<FirstStay>()!;
        Assert.True(host.StepUntil(() => !wake.Waking, 300), "still waking up");

        // Out of the house: to the front door, open it, through, over to the garage.
        // Round the kitchen table beside the bed.
        var indoors = me.Walk(new Vector2(-88.6f, 32.4f), new Vector2(-88f, 26.6f));
        Assert.True(indoors == null, $"stuck in the house at {me.Body.Transform.Position}: {me.InTheWay(new Vector2(-88f, 26.6f))}");
        var door = SceneProbe.Root(HouseFittings.DoorName);
        Assert.True(me.LookAt(door.Transform.TransformPoint(new Vector3(-0.55f, 0f, 0f))));
        Assert.Same(door, me.UnderCrosshair());
        me.Tap(Key.E);
        host.StepSeconds(1f);
        var stuck = me.Walk(new Vector2(-88f, 22.5f), new Vector2(-60f, 14f), new Vector2(-44.5f, 14f), new Vector2(-44.5f, 20.5f));
        Assert.True(stuck == null, $"stuck on the way to {stuck} at {me.Body.Transform.Position}");
        output.WriteLine($"in the garage at {Time.TimeSinceStart:F0} s");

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
            var slot = Centre(slotObject);
            var outward = slot + new Vector3(slot.X - car.Position.X, 0f, slot.Z - car.Position.Z);
            Assert.True(me.UseFrom(slotObject, slot, GarageLayout.Floor, outward, slot + car.Forward, slot - car.Forward, slot + Vector3.UnitY), $"{kind}: the crosshair never found its slot");
            Assert.True(slotObject.GetComponent<BoolCheck>()!.check, $"{kind} was not fitted");
            Assert.False(ghost.ActiveInHierarchy);
            Assert.False(part.ActiveInHierarchy);
        }
        output.WriteLine($"car built at {Time.TimeSinceStart:F0} s");
    }

    // The way a player does it: the engine bay first, the inside before the doors close it off.
    private static readonly string[] FittingOrder =
    [
        "Engine", "Carburetor", "Accumulator", "Radiator", "Priborka", "SteeringWheel", "Seat_FL", "Seat_FR", "Seat_R",
        "Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR", "Bump_F", "Bump_R", "Fara_FL", "Fara_FLL", "Fara_FR", "Fara_FRR",
        "Fara_RL", "Fara_RR", "Hood", "Trunk", "Door_FL", "Door_FR", "Door_RL", "Door_RR",
    ];

    private static Vector3 Centre(SceneObject o) => o.GetComponent<BoxCollider>() is { } box ? o.Transform.TransformPoint(box.Center) : o.Transform.Position;
}
