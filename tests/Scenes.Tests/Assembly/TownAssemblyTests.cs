/*
 * Plays the assembly of the first car as a player would: aim at a loose part, tap the interaction
 * key to take it, aim at its slot and tap again to fit it. StartTown gives each test a settled
 * town in a chosen language, and the AimAt helpers end in StandAt, which poses the body and camera
 * and steps the host. Part finds the generated slot, ghost and fitted object of a kind, while
 * Loose finds the object to pick up. Both search the current scene on each call, so they still
 * work after a restart.
 */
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

    /// <summary>
    /// The number is the stored language setting: 4 must give the English label and 0 the Russian
    /// one.
    /// </summary>
    [Theory]
    [InlineData(4, "Hood")]
    [InlineData(0, "Капот")]
    public void The_label_under_the_crosshair_names_the_hood_in_the_players_language(int language, string label)
    {
        using var host = StartTown(language);
        AimAt(host, Loose("Hood"));
        // Checked before the label, so that a missed aim fails here as null and is not taken for a
        // wrong translation.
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
        AimAt(host, hood);
        Tap(host, Key.E);
        // A part is in the hand when it hangs under Main_Pos.
        Assert.Same(Interaction().Main_Pos, hood.Transform.Parent);
        Assert.True(ghost.ActiveInHierarchy, "the ghost does not show where the hood fits");

        AimAtSlot(host, "Hood");
        Tap(host, Key.E);
        var slot = Part("Hood").Slot;
        Assert.True(Part("Hood").Fitted.ActiveInHierarchy);
        Assert.False(hood.ActiveInHierarchy);
        Assert.False(ghost.ActiveInHierarchy);
        // Fitting leaves two marks in the preferences: Hood_Vaz_Car_Collider_check, after the
        // slot, and Hood_Vaz_Car_Save, which is also the SaveName that Loose searches for.
        Assert.Equal(1, PreferencesStore.GetInt(slot.Name + "_check"));
        Assert.Equal(1, PreferencesStore.GetInt("Hood_" + Car + "_Save"));
        Assert.Equal("Hood_Vaz_Car_Collider", slot.Name);
    }

    [Fact]
    public void A_fitted_hood_lifts_on_its_hinge_and_shuts_again()
    {
        using var host = StartTown(4);
        AimAt(host, Loose("Hood"));
        Tap(host, Key.E);
        AimAtSlot(host, "Hood");
        Tap(host, Key.E);
        var slot = Part("Hood").Slot.Transform;
        // The Y of a unit direction is the sine of its tilt, so the 0.7 asked for below means the
        // hood has risen to about 44 degrees.
        float shut = slot.Forward.Y;

        Interaction().OpenDoors();
        host.StepSeconds(1f);
        Assert.True(slot.Forward.Y > 0.7f, $"the hood's front edge points {slot.Forward}");
        Assert.True(Part("Hood").Fitted.Transform.IsChildOf(slot), "the hood does not ride on its hinge");

        // The raised hood is where the player looks to shut it, from in front of the car.
        var car = SceneProbe.Root(Car).Transform;
        var hood = Part("Hood").Slot;
        // The box centre is taken through the slot's transform, so the aim follows the hood to its
        // raised place. AimFrom uses only X and Z of the standing point and sets the height
        // itself.
        AimFrom(host, car.TransformPoint(new Vector3(0f, 0f, 2.6f)), hood.Transform.TransformPoint(hood.GetComponent<BoxCollider>()!.Center));
        Interaction().OpenDoors();
        host.StepSeconds(1f);
        Assert.Equal(shut, slot.Forward.Y, 0.02f);
    }

    /// <summary>
    /// edgeX and edgeZ give a point towards the part's free edge in the slot's own space, away from
    /// the hinge, where the swing shows.
    /// </summary>
    [Theory]
    [InlineData("Trunk", 0f, -0.7f, false)]
    [InlineData("Door_FL", 0f, -0.8f, true)]
    [InlineData("Door_FR", 0f, -0.8f, true)]
    [InlineData("Door_RL", 0f, -0.6f, true)]
    [InlineData("Door_RR", 0f, -0.6f, true)]
    public void A_fitted_lid_lifts_and_a_fitted_door_swings_out(string kind, float edgeX, float edgeZ, bool swingsOut)
    {
        using var host = StartTown(4);
        AimAt(host, Loose(kind));
        Tap(host, Key.E);
        AimAtSlot(host, kind);
        Tap(host, Key.E);
        Assert.True(Part(kind).Fitted.ActiveInHierarchy, kind + " was not fitted");
        var car = SceneProbe.Root(Car).Transform;
        var slot = Part(kind).Slot.Transform;
        // Measured in the car's space, so that a shift of the car itself is not taken for a swing.
        var before = car.InverseTransformPoint(slot.TransformPoint(new Vector3(edgeX, 0f, edgeZ)));

        Interaction().OpenDoors();
        host.StepSeconds(1f);
        var after = car.InverseTransformPoint(slot.TransformPoint(new Vector3(edgeX, 0f, edgeZ)));
        if (swingsOut)
        {
            // The absolute value lets one check serve both sides: a door edge going from -0.8 to
            // -1.2 passes just as one going from 0.8 to 1.2.
            Assert.True(MathF.Abs(after.X) > MathF.Abs(before.X) + 0.3f, $"{kind}'s free edge went from {before} to {after}");
        }
        else
        {
            Assert.True(after.Y > before.Y + 0.3f, $"{kind}'s free edge went from {before} to {after}");
        }
    }

    [Fact]
    public void A_fitted_hood_and_a_dropped_wheel_are_where_they_were_after_a_restart()
    {
        using var host = StartTown(4);
        var hood = Loose("Hood");
        AimAt(host, hood);
        Tap(host, Key.E);
        AimAtSlot(host, "Hood");
        Tap(host, Key.E);
        Assert.True(Part("Hood").Fitted.ActiveInHierarchy);

        var wheel = Loose("Wheel_FL");
        AimAt(host, wheel);
        Tap(host, Key.E);
        Assert.Same(Interaction().Main_Pos, wheel.Transform.Parent);
        // Carry it a few steps towards the garage doors, then put it down and let go.
        StandAt(host, Body().Transform.Position + new Vector3(0f, 0f, -1.5f), 180f, 20f);
        // The two buttons are pressed in this order, and the two seconds after them let the wheel
        // come to rest before its place is read.
        host.Press(host.FindButton("FirstDropButton"));
        host.Press(host.FindButton("DropButton"));
        host.StepSeconds(2f);
        // Holds for a wheel with no parent as well as for one whose parent is not a camera.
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
        // The loose hood is switched off but still in the scene; Loose uses Single and would throw
        // if it were gone.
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
        // Two more objects carry a Save than there are part kinds, and the same total is expected
        // among the blockers below.
        Assert.Equal(CarPartKinds.All.Count + 2, parts.Count);
        foreach (var p in parts)
        {
            Assert.True(p.ActiveInHierarchy, p.Name + " is not loose");
            Assert.Equal(AssemblyWiring.PickupTag, p.Tag);
            Assert.True(TownPlan.Garage.Contains(new Vector2(p.Transform.Position.X, p.Transform.Position.Z), -0.2f), p.Name + " lies outside the garage");
            // Nothing has slid off the bench or the chest it was laid on.
            var kind = KindOf(p)!;
            Assert.True(p.Transform.Position.Y > GarageLayout.Spots[kind].Surface - 0.05f, $"{kind} fell to {p.Transform.Position}");
        }
        var ray = Interaction();
        Assert.Equal(CarPartKinds.All.Count + 2, ray.Blockers.Count);
        Assert.All(ray.Blockers, b => Assert.Equal("Audio Source", b.GetComponent<PartSound>()!.source!.Name));
        Assert.All(ray.Blockers, b => Assert.Equal(2, b.GetComponent<PartSound>()!.clips.Count));
        // Sequences are compared item by item, so the order of the vehicles matters as well as
        // their names.
        Assert.Equal(["Vaz_Car", "FORD F-150 1984", "AZLK_2141", "Gazel", "ATV", "BMW_E28"], ray.vehicles.Select(v => v.Name));
        var engine = SceneProbe.Root(Car).GetComponent<EnginesPartsCheck>()!;
        Assert.NotNull(engine.CarburetorReady);
        Assert.NotNull(engine.AccumulatorReady);
        Assert.Equal("SpawnPoint", engine.SpawnPoint!.Name);
        // Each wheel position needs a WheelsChange with its code and with main_ set.
        Assert.All(new[] { "FL", "FR", "RL", "RR" }, w => Assert.Contains(SceneProbe.All(), o => o.GetComponent<WheelsChange>() is { main_: not null } c && c.checkWgeel == w));
    }

    /// <summary>
    /// The language is written while a host is running and the town is then restarted, so that the
    /// scene loads with the setting in place. The caller owns the returned host and must dispose
    /// it.
    /// </summary>
    private static GameHost StartTown(int language)
    {
        // The host's own folder lives through the restart and goes when the test disposes the host.
        var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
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

    /// <summary>
    /// Single throws when the kind is missing or generated twice, so a broken setup stops the test
    /// at once.
    /// </summary>
    private static GeneratedPart Part(string kind) =>
        SceneProbe.Root(Car).GetComponent<AutoCar>()!.Generated.Single(p => p.Kind == kind);

    private static SceneObject Loose(string kind) =>
        SceneProbe.All().Single(o => o.GetComponent<Save>()?.SaveName == kind + "_" + Car + "_Save");

    /// <summary>
    /// Undoes the name built in Loose: Wheel_FL_Vaz_Car_Save gives Wheel_FL. An object without a
    /// Save gives null.
    /// </summary>
    private static string? KindOf(SceneObject hit) =>
        hit.GetComponent<Save>()?.SaveName.Replace("_" + Car + "_Save", "", StringComparison.Ordinal);

    private static SceneObject? Ray(GameHost host)
    {
        _ = host;
        var ray = Interaction();
        // Casts with the interaction component's own camera, distance and mask, so the test
        // reaches as far as the player does.
        return Wrenchtown.Game.Shared.CentreRay.Cast(ray.m_Camera, ray.RayDistance, ray.ObjectMask);
    }

    /// <summary>
    /// Steps three frames after the tap, so that its effect is in the scene before the caller
    /// checks it.
    /// </summary>
    private static void Tap(GameHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step(3);
    }

    private static void AimAtSlot(GameHost host, string kind) => AimAt(host, Part(kind).Slot);

    /// <summary>Aims at the middle of the object's box: a hinged part's origin is on its edge.</summary>
    private static void AimAt(GameHost host, SceneObject o)
    {
        var box = o.GetComponent<BoxCollider>()!;
        AimAt(host, o.Transform.TransformPoint(box.Center));
    }

    /// <summary>
    /// Stands the player twice, because the angles depend on where the camera is once the body is
    /// in place. The first call finds the eye, the second turns it. A target 1 m along +X and 1 m
    /// below the eye gives yaw 90 and pitch 45, positive being down.
    /// </summary>
    private static void AimFrom(GameHost host, Vector3 feet, Vector3 target)
    {
        var spot = new Vector3(feet.X, GarageLayout.Floor + PlayerRig.CentreHeight + 0.02f, feet.Z);
        StandAt(host, spot, 0f, 0f);
        var d = target - Camera.Main!.Transform.Position;
        StandAt(host, spot, MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg, -MathF.Asin(d.Y / d.Length()) * MathX.Rad2Deg);
    }

    /// <summary>Stands the player 0.3 m short of <paramref name="target"/> on the side nearest the player, looking at it.</summary>
    private static void AimAt(GameHost host, Vector3 target)
    {
        var from = Body().Transform.Position;
        var away = new Vector2(from.X - target.X, from.Z - target.Z);
        // Within 1 cm of the target there is no usable direction, and normalising a zero vector
        // would give NaN, so the -Z side is taken.
        away = away.LengthSquared() < 1e-4f ? new Vector2(0f, -1f) : Vector2.Normalize(away);
        AimFrom(host, new Vector3(target.X + (away.X * 0.3f), 0f, target.Z + (away.Y * 0.3f)), target);
    }

    /// <summary>
    /// Yaw turns the body and pitch only the camera. The walker is off while the pose is set and on
    /// again before the two steps, so callers see the scene with the new pose applied.
    /// </summary>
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
