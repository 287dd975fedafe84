using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Assembly;

/// <summary>The first car in the real town: its parts lie loose in the garage and go back on with the interaction key, and stay so across runs.</summary>
public sealed class TownAssemblyTests
{
    private const string Car = "Vaz_Car";

    [Theory]
    [InlineData(4, "Hood")]
    [InlineData(0, "Капот")]
    public void The_label_under_the_crosshair_names_the_hood_in_the_players_language(int language, string label)
    {
        using var host = StartTown(language);
        AimAt(host, Loose("Hood").Transform.Position);
        Assert.Equal("Hood", Ray(host) is { } hit ? KindOf(hit) : null);
        var name = Interaction().NameObject!;
        Assert.True(name.Enabled);
        Assert.Equal(label, name.Value);
    }

    [Fact]
    public void The_loose_hood_goes_into_the_hand_with_its_ghost_and_then_onto_the_car()
    {
        using var host = StartTown(4);
        var hood = Loose("Hood");
        var ghost = Part("Hood").Ghost;
        AimAt(host, hood.Transform.Position);
        Tap(host, Key.E);
        Assert.Same(Interaction().Main_Pos, hood.Transform.Parent);
        Assert.True(ghost.ActiveInHierarchy, "the ghost does not show where the hood fits");

        AimAtSlot(host, "Hood");
        Tap(host, Key.E);
        var slot = Part("Hood").Slot;
        Assert.True(Part("Hood").Fitted.ActiveInHierarchy);
        Assert.False(hood.ActiveInHierarchy);
        Assert.False(ghost.ActiveInHierarchy);
        Assert.Equal(1, PreferencesStore.GetInt(slot.Name + "_check"));
        Assert.Equal(1, PreferencesStore.GetInt("Hood_" + Car + "_Save"));
        Assert.Equal("Hood_Vaz_Car_Collider", slot.Name);
    }

    [Fact]
    public void A_fitted_hood_and_a_dropped_wheel_are_where_they_were_after_a_restart()
    {
        using var host = StartTown(4);
        var hood = Loose("Hood");
        AimAt(host, hood.Transform.Position);
        Tap(host, Key.E);
        AimAtSlot(host, "Hood");
        Tap(host, Key.E);
        Assert.True(Part("Hood").Fitted.ActiveInHierarchy);

        var wheel = Loose("Wheel_FL");
        AimAt(host, wheel.Transform.Position);
        Tap(host, Key.E);
        Assert.Same(Interaction().Main_Pos, wheel.Transform.Parent);
        // Carry it a few steps towards the garage doors, then put it down and let go.
        StandAt(host, Body().Transform.Position + new Vector3(0f, 0f, -1.5f), 180f, 20f);
        host.Press(host.FindButton("FirstDropButton"));
        host.Press(host.FindButton("DropButton"));
        host.StepSeconds(2f);
        Assert.Null(wheel.Transform.Parent?.GetComponent<Camera>());
        var dropped = wheel.Transform.Position;

        // What the pause would write for each loose part of the car.
        foreach (var save in SceneProbe.All().Select(o => o.GetComponent<Save>()).OfType<Save>())
        {
            save.Switch();
        }
        host.Pause();
        host.Pause(false);
        host.Restart();
        host.StepSeconds(0.5f);

        Assert.True(Part("Hood").Fitted.ActiveInHierarchy, "the hood is not on the car after the restart");
        Assert.False(Loose("Hood").ActiveInHierarchy);
        var again = Loose("Wheel_FL");
        Assert.True(again.ActiveInHierarchy);
        Assert.True(Vector3.Distance(dropped, again.Transform.Position) < 0.15f, $"the wheel is at {again.Transform.Position}, dropped at {dropped}");
    }

    [Fact]
    public void A_new_game_shows_every_part_loose_in_the_garage_and_none_on_the_car()
    {
        using var host = StartTown(4);
        host.StepSeconds(2f);
        var auto = SceneProbe.Root(Car).GetComponent<AutoCar>()!;
        Assert.Equal(CarPartKinds.All.Count, auto.Generated.Count);
        var parts = SceneProbe.All().Where(o => o.GetComponent<Save>() != null).ToList();
        Assert.Equal(CarPartKinds.All.Count + 2, parts.Count);
        foreach (var p in parts)
        {
            Assert.True(p.ActiveInHierarchy, p.Name + " is not loose");
            Assert.Equal(AssemblyWiring.PickupTag, p.Tag);
            Assert.True(TownPlan.Garage.Contains(new Vector2(p.Transform.Position.X, p.Transform.Position.Z), -0.2f), p.Name + " lies outside the garage");
            Assert.InRange(p.Transform.Position.Y, 0f, 3f);
        }
        var ray = Interaction();
        Assert.Equal(CarPartKinds.All.Count + 2, ray.Blockers.Count);
        Assert.Equal(["Vaz_Car", "FORD F-150 1984", "AZLK_2141", "Gazel", "ATV", "BMW_E28"], ray.vehicles.Select(v => v.Name));
        var engine = SceneProbe.Root(Car).GetComponent<EnginesPartsCheck>()!;
        Assert.NotNull(engine.CarburetorReady);
        Assert.NotNull(engine.AccumulatorReady);
        Assert.Equal("SpawnPoint", engine.SpawnPoint!.Name);
        Assert.All(new[] { "FL", "FR", "RL", "RR" }, w => Assert.Contains(SceneProbe.All(), o => o.GetComponent<WheelsChange>() is { main_: not null } c && c.checkWgeel == w));
    }

    private static GameHost StartTown(int language)
    {
        var dir = GameHost.NewDataDir();
        var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, dir);
        PreferencesStore.SetInt("LangSave", language);
        host.Pause();
        host.Pause(false);
        host.Restart();
        // Let the loose parts settle where they were laid.
        host.StepSeconds(1.5f);
        return host;
    }

    private static Raycast_Main Interaction() => SceneProbe.Root(PlayerWiring.ObjectName).GetComponent<Raycast_Main>()!;

    private static SceneObject Body() => SceneProbe.Root(PlayerRig.BodyName);

    private static GeneratedPart Part(string kind) =>
        SceneProbe.Root(Car).GetComponent<AutoCar>()!.Generated.Single(p => p.Kind == kind);

    private static SceneObject Loose(string kind) =>
        SceneProbe.All().Single(o => o.GetComponent<Save>()?.SaveName == kind + "_" + Car + "_Save");

    private static string? KindOf(SceneObject hit) =>
        hit.GetComponent<Save>()?.SaveName.Replace("_" + Car + "_Save", "", StringComparison.Ordinal);

    private static SceneObject? Ray(GameHost host)
    {
        _ = host;
        var ray = Interaction();
        return Wrenchtown.Game.Shared.CentreRay.Cast(ray.m_Camera, ray.RayDistance, ray.ObjectMask);
    }

    private static void Tap(GameHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step(3);
    }

    private static void AimAtSlot(GameHost host, string kind)
    {
        var slot = Part(kind).Slot;
        var box = slot.GetComponent<BoxCollider>()!;
        AimAt(host, slot.Transform.TransformPoint(box.Center));
    }

    /// <summary>Stands the player 0.3 m short of <paramref name="target"/> on the side nearest the player, looking at it.</summary>
    private static void AimAt(GameHost host, Vector3 target)
    {
        var body = Body();
        var from = body.Transform.Position;
        var away = new Vector2(from.X - target.X, from.Z - target.Z);
        away = away.LengthSquared() < 1e-4f ? new Vector2(0f, -1f) : Vector2.Normalize(away);
        var spot = new Vector3(target.X + (away.X * 0.3f), from.Y, target.Z + (away.Y * 0.3f));
        StandAt(host, spot, 0f, 0f);
        var eye = Camera.Main!.Transform.Position;
        var d = target - eye;
        float yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        float pitch = -MathF.Asin(d.Y / d.Length()) * MathX.Rad2Deg;
        StandAt(host, spot, yaw, pitch);
    }

    private static void StandAt(GameHost host, Vector3 position, float yaw, float pitch)
    {
        var body = Body();
        var walker = body.GetComponent<WalkingController>()!;
        walker.Enabled = false;
        body.Transform.Position = position;
        body.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        walker.Cam!.LocalRotation = MathX.Euler(pitch, 0f, 0f);
        walker.Enabled = true;
        host.Step(2);
    }
}
