/*
 * Puts the player on the bicycle in the town scene and checks the errand marker there. The marker
 * is given a target made by the test, so no errand has to be started. Once the player has mounted,
 * the marker must use the bicycle's camera, and its distance text must change during the ride.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Vehicles;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>The errand marker keeps pointing at its target while the player rides the bicycle.</summary>
public sealed class BikeWaypointTests
{
    [Fact]
    public void On_the_bicycle_the_marker_projects_through_the_bicycles_camera_and_follows_the_ride()
    {
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        host.StepSeconds(1f);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        var marker = SceneProbe.Root(WaypointWiring.ObjectName).GetComponent<MissionWaypoint>()!;
        var target = new SceneObject("ErrandTarget");
        target.Transform.Position = new Vector3(-80f, 0.1f, 80f);
        marker.target = target.Transform;
        marker.Enabled = true;
        marker.img!.SceneObject.SetActive(true);

        var bike = SceneProbe.Root("rigid_bike");
        var saddle = SceneProbe.Walk(bike).Single(o => o.Name == "Saddle");
        AimAt(host, saddle.Transform.Position, 1.0f);
        // Mounting goes through the interaction directly instead of a key press, so the aim at the
        // saddle must already be set.
        Interaction().RemovePart();
        host.Step(2);
        Assert.Equal(1, Interaction().IndexBike);
        var bikeCamera = bike.GetComponent<BicycleController>()!.BikeCamera!.GetComponent<Camera>();
        Assert.Same(bikeCamera, marker.cam);

        string before = marker.meter!.Value;
        host.Input.Press(Key.W);
        host.StepSeconds(3f);
        host.Input.Release(Key.W);
        // Only a change is required, because the ride may lead towards the target or away from it.
        Assert.NotEqual(before, marker.meter.Value);
    }
}
