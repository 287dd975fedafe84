using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Scenes;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Assembly;

/// <summary>Two cars with a hood each in one town, fitted through the interaction key, across restarts.</summary>
public class HoodKeyTests
{
    private sealed class Town
    {
        public AutoCar A = null!;
        public AutoCar B = null!;
        public Raycast_Main Main = null!;
        public Camera Camera = null!;
        public AudioSource Audio = null!;

        public GeneratedPart HoodA => CarFixture.Part(A, "Hood");

        public GeneratedPart HoodB => CarFixture.Part(B, "Hood");

        public void Build()
        {
            Audio = CarFixture.World();
            A = CarFixture.Generated("Vaz_Car", ["Hood", "Trunk"], new Vector3(-3, 0, 6));
            B = CarFixture.Generated("Vaz_Car2", ["Hood", "Trunk"], new Vector3(3, 0, 6), 180f);
            CarFixture.HoldStill(A);
            CarFixture.HoldStill(B);
            var player = TestPlayer.Build(new Vector3(0, 1.5f, 0), reach: 30f);
            Camera = player.Camera;
            Main = player.Main;
            // A playable scene tags the loose parts for picking up.
            foreach (var p in A.Generated.Concat(B.Generated))
            {
                p.PlayerPart.Tag = "PartsPickup";
            }
            foreach (var p in A.Generated.Concat(B.Generated))
            {
                PlayerWiring.AddSlot(Main, p.Slot.GetComponent<BoolCheck>()!);
            }
        }

        /// <summary>Carrying a part holds it in the hand with its collider off and shows its slot and ghost; then the interaction key at the slot.</summary>
        public void CarryAndPressAtSlot(GameHost host, GeneratedPart part)
        {
            part.PlayerPart.Transform.SetParent(Main.Main_Pos, false);
            part.PlayerPart.GetComponent<BoxCollider>()!.Enabled = false;
            part.Slot.SetActive(true);
            part.Ghost.SetActive(true);
            host.Step(2);
            Camera.Transform.LookAt(part.Slot.Transform.TransformPoint(part.Slot.GetComponent<BoxCollider>()!.Center));
            host.Input.Tap(Key.E);
            host.Step(2);
        }
    }

    [Fact]
    public void One_cars_fitted_hood_leaves_the_other_cars_hood_slot_empty_after_a_restart()
    {
        var t = new Town();
        using var host = GameHost.Start(_ => t.Build());
        host.Step();
        t.CarryAndPressAtSlot(host, t.HoodA);
        Assert.True(t.HoodA.Slot.GetComponent<BoolCheck>()!.check);
        Assert.Equal(["parts_connect"], t.Audio.OneShots.Select(v => v.Clip.Name));

        host.Restart();
        host.Step();
        Assert.Equal((false, true, true), CarFixture.Shown(t.HoodA));
        Assert.Equal((true, false, false), CarFixture.Shown(t.HoodB));
        Assert.True(t.HoodA.Slot.GetComponent<BoolCheck>()!.check);

        // Car B's hood goes in: the key fits it rather than "taking out" a hood that is not there.
        t.CarryAndPressAtSlot(host, t.HoodB);
        var slotB = t.HoodB.Slot.GetComponent<BoolCheck>()!;
        Assert.Same(t.HoodB.Slot, t.Main.selectObject);
        Assert.True(slotB.check);
        Assert.Equal((false, true, true), CarFixture.Shown(t.HoodB));

        host.Restart();
        host.Step();
        foreach (var hood in new[] { t.HoodA, t.HoodB })
        {
            Assert.Equal((false, true, true), CarFixture.Shown(hood));
            Assert.True(hood.Slot.GetComponent<BoolCheck>()!.check);
        }
        // Each slot's flag is its own car's; the per-car fitted flags keep their names.
        Assert.Equal(
            [1, 1, 1, 1, 0],
            new[] { "Hood_Vaz_Car_Save", "Hood_Vaz_Car2_Save", "Hood_Vaz_Car_Collider_check", "Hood_Vaz_Car2_Collider_check", "Hood_Collider_check" }
                .Select(k => host.Prefs.GetInt(k)));
    }

    [Fact]
    public void Taking_one_cars_hood_out_leaves_the_other_car_fitted()
    {
        var t = new Town();
        using var host = GameHost.Start(_ => t.Build());
        host.Step();
        t.CarryAndPressAtSlot(host, t.HoodA);
        t.CarryAndPressAtSlot(host, t.HoodB);
        host.Restart();
        host.Step();

        // The fitted hood of car B comes out into the hand.
        t.Camera.Transform.LookAt(t.HoodB.Slot.Transform.Position);
        host.Input.Tap(Key.E);
        host.Step(2);
        Assert.False(t.HoodB.Slot.GetComponent<BoolCheck>()!.check);
        Assert.Same(t.HoodB.PlayerPart, t.Main.PlayerPart);

        host.Restart();
        host.Step();
        Assert.Equal((false, true, true), CarFixture.Shown(t.HoodA));
        Assert.True(t.HoodA.Slot.GetComponent<BoolCheck>()!.check);
        Assert.Equal((true, false, false), CarFixture.Shown(t.HoodB));
    }
}
