using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;

namespace Wrenchtown.Scenes;

/// <summary>
/// The service station's visit: a trigger in the middle bay's doorway, the lift spot, the exit on the
/// apron, the arrival and departure shots (each with its own camera, as the driving camera is off
/// meanwhile), the panel, and the station's hum.
/// </summary>
public static class ServiceStationWiring
{
    /// <summary>In the lot's frame (x across, z from the doors inwards): the doorway trigger, the lift and the exit.</summary>
    public static readonly Vector3 TriggerLocal = new(0f, 1f, -5.6f);
    public static readonly Vector3 TriggerSize = new(5f, 2f, 2.4f);
    public static readonly Vector3 LiftLocal = new(0f, 0.25f, 1f);
    public static readonly Vector3 ExitLocal = new(0f, 0.25f, -13f);

    public sealed record Station(ServiceTrigger Trigger, ServicePanel.Parts Panel, Animator Arrival, Animator Departure, Transform SpawnPoint, Transform SpawnPoint2, Transform Approach);

    public static Station Build(LotSpec lot, PlayerHud hud, PlayerRig.Parts rig, CarModel firstCar, TownWallets.Parts wallets)
    {
        var frame = SceneKit.Group("ServiceVisit", null, new Vector3(lot.Center.X, 0f, lot.Center.Y), lot.Yaw);
        var t = frame.Transform;
        var volume = SceneKit.Group("ServiceTrigger", t, TriggerLocal).Tagged("Untagged", GameLayers.Triggers);
        SceneKit.Box(volume, Vector3.Zero, TriggerSize, trigger: true);
        var trigger = volume.AddComponent<ServiceTrigger>();
        var hum = volume.AddComponent<AudioSource>();
        hum.Clip = SoundLibrary.FuelPumpHum();
        hum.Loop = true;
        hum.Volume = 0.3f;
        hum.SpatialBlend = 1f;
        hum.PlayOnAwake = true;

        var lift = SceneKit.Group("SpawnPoint", t, LiftLocal).Transform;
        var exit = SceneKit.Group("SpawnPoint2", t, ExitLocal, 180f).Transform;
        var arrival = ServiceShots.Arrival(t);
        var departure = ServiceShots.Departure(t);
        // The town always has an animator going; a first one shown from inside a trigger callback
        // would otherwise start the animation system in the middle of a fixed step.
        SceneKit.Group("StationSign", t).AddComponent<Animator>();

        var onService = SceneKit.Group("OnService", t);
        var view = SceneKit.Group("ServiceCamera", onService.Transform, new Vector3(-6.5f, 3.4f, -5.8f));
        view.Transform.LookAt(t.TransformPoint(LiftLocal + new Vector3(0, 0.6f, 0)));
        ServiceShots.Lens(view);
        var panel = ServicePanel.Build(onService.Transform);
        onService.SetActive(false);

        trigger.anim = arrival;
        trigger.anim2 = departure;
        trigger.DrivingCanvas = hud.CarCanvas.SceneObject;
        trigger.DrivingCamera = rig.CarCamera;
        trigger.SpawnPoint = lift;
        trigger.SpawnPoint2 = exit;
        trigger.OnService = onService;
        trigger.source = hum;
        trigger.Valuev = panel.Script;
        trigger.corot = firstCar.Root.GetComponent<EngineRepair>();
        panel.Back.OnClick.AddListener(trigger.Back);
        var approach = SceneKit.Group("ServiceApproach", t, new Vector3(TriggerLocal.X, 0.25f, TriggerLocal.Z - 7f)).Transform;
        return new Station(trigger, panel, arrival, departure, lift, exit, approach);
    }
}
