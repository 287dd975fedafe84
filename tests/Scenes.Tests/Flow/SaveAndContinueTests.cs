using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>A whole game on one data folder: new game from the menu, work on the car, pause, continue, hammer, new game again.</summary>
public sealed class SaveAndContinueTests
{
    [Fact]
    public void What_was_done_before_the_pause_is_back_after_continue_and_a_new_game_wipes_it_but_the_language()
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        Vector3 trunkDropped;
        Vector3[] dentedBody, dentedHood, crashedFront;
        using (var host = Menu(dir))
        {
            host.Prefs.SetInt("LangSave", 0);
            host.Restart();
            host.Step(2);
            Assert.False(SceneProbe.Named("ContinueButton").Single().ActiveSelf);
            PressIntoTown(host, "NewGameButton");

            var car = Root(Car).GetComponent<VehicleController>()!;
            Assert.Equal((280f, 4500f), (car.MaxEngineTorque, car.MaxBrakeTorque));
            Assert.Equal(1, host.Prefs.GetInt("firstActive", -1));
            Assert.True(SceneProbe.Named(TutorialWiring.PanelName).Single().ActiveSelf, "no tutorial on the first run");

            // The trunk lid is carried off and put down, the hood goes on.
            var trunk = Loose("Trunk");
            AimAt(host, trunk.Transform.Position);
            Use(host);
            Assert.Same(Interaction().Main_Pos, trunk.Transform.Parent);
            StandAt(host, Root(PlayerRig.BodyName).Transform.Position + new Vector3(1.5f, 0f, 0f), 90f, 20f);
            host.Press(host.FindButton("FirstDropButton"));
            host.Press(host.FindButton("DropButton"));
            host.StepSeconds(2f);
            trunkDropped = trunk.Transform.Position;
            // From beside its trestle, at the middle of the hood (its origin is on the hinge edge).
            AimAt(host, Loose("Hood").Transform.TransformPoint(Loose("Hood").GetComponent<BoxCollider>()!.Center), 1.1f);
            Use(host);
            Assert.Same(Interaction().Main_Pos, Loose("Hood").Transform.Parent);
            AimAtSlot(host, "Hood");
            Use(host);
            Assert.True(Part("Hood").Fitted.ActiveInHierarchy);

            Root(Car).GetComponent<EngineRepair>()!.EngineValue = 73f;
            var damage = Root(Car).GetComponent<VehicleDamage>()!;
            damage.ApplyImpact(Root(Car).Transform.TransformPoint(new Vector3(0f, 0.95f, 2.1f)), -Root(Car).Transform.Forward, 40000f);
            dentedBody = damage.GetDamagedVertices(0);
            dentedHood = damage.GetDamagedVertices(1);
            Assert.False(damage.Repaired);

            // The first car can't drive yet; the dealership hatchback, handed over, is driven into the garage wall.
            SceneProbe.Own(host, Hatchback);
            Assert.True(CrashDriver.DriveIntoWall(host, Hatchback, 24f) > 25f);
            crashedFront = Root(Hatchback).GetComponent<VehicleDamage>()!.GetDamagedVertices(0);
            Assert.False(Root(Hatchback).GetComponent<VehicleDamage>()!.Repaired, "the crash left no dent");

            // Closing the window pauses first.
            host.Pause();
            host.Step();
            Assert.True(File.Exists(Path.Combine(dir, "Memory Card", Car + "_Damage.txt")));
        }

        using (var host = Menu(dir))
        {
            Assert.True(SceneProbe.Named("ContinueButton").Single().ActiveSelf);
            PressIntoTown(host, "ContinueButton");
            var damage = Root(Car).GetComponent<VehicleDamage>()!;
            AssertClose(dentedBody, damage.GetDamagedVertices(0));
            AssertClose(dentedHood, damage.GetDamagedVertices(1));
            AssertClose(crashedFront, Root(Hatchback).GetComponent<VehicleDamage>()!.GetDamagedVertices(0));
            Assert.True(Part("Hood").Fitted.ActiveInHierarchy, "the hood came off");
            Assert.True(Vector3.Distance(trunkDropped, Loose("Trunk").Transform.Position) < 0.15f, "the trunk lid moved");
            Assert.Equal(73f, Root(Car).GetComponent<EngineRepair>()!.EngineValue);
            Assert.False(SceneProbe.Named(TutorialWiring.PanelName).Single().ActiveSelf, "the tutorial came again");

            // Four blows with the hammer straighten the hood.
            var hammer = Root("Hammer").GetComponent<HammerAnimation>()!;
            AimAt(host, hammer.Transform.Position, 0.5f);
            var r = Interaction();
            Assert.Equal("Hammer", Wrenchtown.Game.Shared.CentreRay.Cast(r.m_Camera, r.RayDistance, r.ObjectMask)?.Name);
            Use(host);
            Assert.Same(r.Hammer_Pos, hammer.Transform.Parent);
            var button = host.FindButton("HammerButton");
            // Back to the middle of the bench first, so the walk to the hood comes from there.
            var bench = new Vector3(TownPlan.Garage.Center.X + 6.4f, Root(PlayerRig.BodyName).Transform.Position.Y, TownPlan.Garage.Center.Y + (TownPlan.Garage.Size.Y / 2) - 1.5f);
            StandAt(host, bench, 180f, 0f);
            AimAtSlot(host, "Hood");
            host.Press(button);
            host.StepSeconds(0.6f);
            Assert.True(hammer.HammerRed!.ActiveInHierarchy);
            for (int i = 0; i < 3; i++)
            {
                host.Press(button);
                host.StepSeconds(0.6f);
            }
            Assert.False(hammer.HammerLevel!.ActiveInHierarchy);
            var original = Part("Hood").Fitted.GetComponent<DetachablePart>()!.Original!.Vertices;
            AssertClose(original, damage.GetDamagedVertices(1), 0.05f);
            host.Pause();
            host.Step();
        }

        int money;
        using (var host = Menu(dir))
        {
            money = host.Prefs.GetInt("money");
            // The product files come with the store's Part; whatever of them is in the folder goes along.
            File.WriteAllBytes(Path.Combine(dir, "product.count1"), [0, 1, 0, 0, 0]);
            host.Press(host.FindButton("NewGameButton"));
            Assert.Equal(0, host.Prefs.GetInt("LangSave", -1));
            Assert.Equal(1, host.Prefs.GetInt("Panelint2", -1));
            Assert.Equal(1, host.Prefs.GetInt("ContinueSave", -1));
            foreach (var key in new[] { "firstActive", "EngineValueRepair", "StartTutorial", "Hood_Vaz_Car_Save", "Trunk_Vaz_Car_Save", "WheelFLSave" })
            {
                Assert.False(host.Prefs.HasKey(key), key + " outlived the new game");
            }
            // The replaced game's files go into its snapshot, so the new game starts clean and nothing is lost.
            Assert.False(File.Exists(Path.Combine(dir, "Memory Card", Car + "_Damage.txt")), "the body damage outlived the new game");
            Assert.False(File.Exists(Path.Combine(dir, "product.count1")), "the products outlived the new game");
            // Each test run's clock starts at the same hour, so snapshots are told apart by kind here, not by time.
            var replaced = Snapshots.List(dir, verify: true).Single(x => x.Kind == SnapshotKind.NewGame);
            Assert.Equal((SnapshotKind.NewGame, money, 1), (replaced.Kind, replaced.Money, replaced.Fitted));
            Assert.True(File.Exists(Path.Combine(replaced.Folder, "Memory Card", Car + "_Damage.txt")));
        }

        // The replaced game comes back through the menu's Restore list, with its money, parts, damage and products.
        using (var host = Menu(dir))
        {
            host.Press(host.FindButton(RestoreMenuBuilder.EntryName));
            var restore = SceneProbe.Root(MenuFlow.ObjectName).GetComponent<RestoreMenu>()!;
            for (int i = 0; restore.Listed[restore.Selected].Kind != SnapshotKind.NewGame; i++)
            {
                Assert.True(i < restore.Listed.Count, "no snapshot of the replaced game in the list: " + string.Join(", ", restore.Listed.Select(x => x.Kind + "@" + restore.Selected)));
                host.Input.Tap(Key.Down);
                host.Step(2);
            }
            PressIntoTown(host, "RestoreChosenButton");
            Assert.Equal(money, host.Prefs.GetInt("money"));
            Assert.True(Part("Hood").Fitted.ActiveInHierarchy, "the hood did not come back");
            Assert.True(Vector3.Distance(trunkDropped, Loose("Trunk").Transform.Position) < 0.15f, "the trunk lid moved");
            AssertClose(crashedFront, Root(Hatchback).GetComponent<VehicleDamage>()!.GetDamagedVertices(0));
            Assert.Equal([0, 1, 0, 0, 0], File.ReadAllBytes(Path.Combine(dir, "product.count1")));
            Assert.Contains(Snapshots.List(dir, verify: true), x => x.Kind == SnapshotKind.BeforeRestore);
        }
    }

    private const string Hatchback = "AZLK_2141";

    private static void AssertClose(Vector3[] expected, Vector3[] actual, float tolerance = 1e-4f)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i], actual[i]) <= tolerance, $"vertex {i}: {actual[i]} is not {expected[i]}");
        }
    }
}
