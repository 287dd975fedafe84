/*
 * Works the hall light and the front door as a player would: stand in the hall, aim at the
 * fitting, tap E, step, then read the state. Both fittings are tried in one host, one after the
 * other, and each is used twice so that it ends as it began.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;

namespace Wrenchtown.Scenes.Tests.Town;

public class HouseFittingsTests
{
    [Fact]
    public void The_hall_switch_turns_the_light_on_and_off_and_the_front_door_opens_and_shuts()
    {
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        host.StepSeconds(1f);
        var sw = Root(HouseFittings.SwitchName).GetComponent<LightObject>()!;
        var lamp = Root(HouseFittings.LightName);
        Assert.False(lamp.ActiveSelf);

        // From inside the hall: the switch is on the inner face of the front wall.
        var hall = TownPlan.House.Center;
        // The plan is flat and its Y is the world's Z; the height is kept from where the body
        // already stands.
        StandAt(host, new System.Numerics.Vector3(hall.X, Root(PlayerRig.BodyName).Transform.Position.Y, hall.Y), 0f, 0f);
        AimAt(host, sw.Transform.Position, 0.8f);
        // The label depends on the game's language, so either text passes. It also shows that the
        // aim is on the switch before E is tapped.
        Assert.Contains(Interaction().NameObject!.Value, new[] { "Light switch", "Выключатель" });
        host.Input.Tap(Key.E);
        host.Step(3);
        Assert.True(lamp.ActiveSelf);
        Assert.Same(sw.Yellow, sw.Lampochka!.GetComponent<MeshRenderer>()!.SharedMaterial);
        host.Input.Tap(Key.E);
        host.Step(3);
        Assert.False(lamp.ActiveSelf);

        var door = Root(HouseFittings.DoorName);
        var shut = door.Transform.Rotation;
        StandAt(host, new System.Numerics.Vector3(hall.X, Root(PlayerRig.BodyName).Transform.Position.Y, hall.Y), 0f, 0f);
        // The aim point is 0.55 m along the door's own X from its origin. TransformPoint applies
        // the door's present rotation, so the same offset finds the leaf again once it stands
        // open.
        AimAt(host, door.Transform.TransformPoint(new System.Numerics.Vector3(-0.55f, 0f, 0f)), 0.9f);
        var r = Interaction();
        // Cast before E is tapped, only so that a failure can name what the ray met.
        var seen = Wrenchtown.Game.Shared.CentreRay.Cast(r.m_Camera, r.RayDistance, r.ObjectMask);
        host.Input.Tap(Key.E);
        host.StepSeconds(1.2f);
        Assert.True(door.GetComponent<DoorScript>()!.Check, $"the ray saw {seen?.Name}");
        // Measured from the rotation kept before the first tap, so the door may stand at any angle
        // in the world and swing either way.
        Assert.InRange(MathX.Angle(shut, door.Transform.Rotation), 85f, 95f);
        StandAt(host, new System.Numerics.Vector3(hall.X, Root(PlayerRig.BodyName).Transform.Position.Y, hall.Y), 0f, 0f);
        AimAt(host, door.Transform.TransformPoint(new System.Numerics.Vector3(-0.55f, 0f, 0f)), 0.9f);
        host.Input.Tap(Key.E);
        host.StepSeconds(1.2f);
        Assert.False(door.GetComponent<DoorScript>()!.Check);
        Assert.InRange(MathX.Angle(shut, door.Transform.Rotation), 0f, 2f);
    }
}
