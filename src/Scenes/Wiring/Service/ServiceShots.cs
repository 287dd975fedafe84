/*
 * Builds the camera shots that frame a visit to the service lift, each one a hidden group with its
 * own camera, trolley, animator and sound source. Arrival and Departure only describe a clip, and
 * Shot turns it into scene objects and a two-state controller. The clip names its targets as
 * strings, so "Camera" and "Trolley" must stay the same in the tracks and in Shot.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;

namespace Wrenchtown.Scenes;

/// <summary>
/// The arrival and departure sequences: a camera tracking past the lift while a mechanic's trolley
/// rolls, with the ratchet, oil and polishing sounds on their events. Both start hidden.
/// </summary>
public static class ServiceShots
{
    public static Animator Arrival(Transform station)
    {
        var clip = AnimationClip.Create("Park", ServiceTrigger.ArrivalSeconds)
            .Position("Camera", 0f, new Vector3(-1.5f, 2.6f, -12f))
            .Position("Camera", ServiceTrigger.ArrivalSeconds, new Vector3(-2.8f, 3.2f, -5.2f))
            .Position("Trolley", 0f, new Vector3(2.2f, 0.3f, -1f))
            .Position("Trolley", ServiceTrigger.ArrivalSeconds, new Vector3(1.4f, 0.3f, 1f))
            .Event(1.6f, nameof(EngineRepairSoundEffects.OilSound));
        return Shot(station, "ServiceAnim", clip);
    }

    public static Animator Departure(Transform station)
    {
        float end = ServiceTrigger.DepartureSeconds;
        // The first keys repeat the last keys of the arrival clip, for camera and trolley alike,
        // so change them together or the picture jumps between the shots.
        var clip = AnimationClip.Create("Leave", end)
            .Position("Camera", 0f, new Vector3(-2.8f, 3.2f, -5.2f))
            .Position("Camera", end, new Vector3(4f, 2.8f, -16f))
            .Position("Trolley", 0f, new Vector3(1.4f, 0.3f, 1f))
            .Position("Trolley", end, new Vector3(2.2f, 0.3f, -1f))
            .Event(0.8f, nameof(EngineRepairSoundEffects.RatchetSound))
            .Event(2.4f, nameof(EngineRepairSoundEffects.PolishingSound));
        return Shot(station, "ServiceAnim2", clip);
    }

    public static void Lens(SceneObject o)
    {
        var c = o.AddComponent<Camera>();
        PlayerRig.Lens(c);
        // Set after the player's lens settings, so this depth is the one that stays.
        c.Depth = 2f;
    }

    private static Animator Shot(Transform station, string name, AnimationClip clip)
    {
        var root = SceneKit.Group(name, station);
        // The position copies the clip's first key because LookAt aims from it. The clips hold no
        // rotation, so the camera keeps this aim while it moves.
        var cam = SceneKit.Group("Camera", root.Transform, clip.Name == "Park" ? new Vector3(-1.5f, 2.6f, -12f) : new Vector3(-2.8f, 3.2f, -5.2f));
        cam.Transform.LookAt(station.TransformPoint(ServiceStationWiring.LiftLocal + new Vector3(0, 0.6f, 0)));
        Lens(cam);
        var trolley = SceneKit.Group("Trolley", root.Transform, new Vector3(2.2f, 0.3f, -1f));
        var b = new MeshBuilder { Tint = Palette.Tints.Red };
        Primitives.Box(b, new Vector3(0.6f, 0.5f, 0.9f));
        SceneKit.SetModel(trolley, b.ToMesh(name + "_Trolley"), Palette.Satin);

        var controller = new AnimatorController(name).AddBool(ServiceTrigger.OnParameter);
        controller.AddState("Idle", null);
        controller.AddState(clip.Name, clip);
        // Idle has no clip, so nothing moves until the bool is set.
        controller.FindState("Idle")!.AddTransition(clip.Name).If(ServiceTrigger.OnParameter);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var sounds = root.AddComponent<EngineRepairSoundEffects>();
        sounds.source = root.AddComponent<AudioSource>();
        sounds.source.PlayOnAwake = false;
        sounds.Ratchet = SoundLibrary.MetalClank();
        sounds.Oil = SoundLibrary.FuelPumpHum();
        sounds.Polishing = SoundLibrary.GrinderLoop();
        // Hidden last, once fully built, so the extra camera stays out of the picture until the
        // shot is shown.
        root.SetActive(false);
        return animator;
    }
}
