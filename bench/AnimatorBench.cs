/*
 * Builds a two-state controller shared by all the animators, lets the host create the cars, then
 * times 600 host steps as a whole. One bool, Open, drives both transitions, and Run flips it on
 * every animator at fixed intervals so that crossfades keep starting. The figure is total time
 * over frames, so the SetBool calls are part of it.
 */
using System.Diagnostics;
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Bench;

/// <summary>Headless frame cost of many animated doors crossfading between two states.</summary>
internal static class AnimatorBench
{
    private const int Doors = 500;

    public static void Run()
    {
        Log.EchoToConsole = false;
        var open = AnimationClip.Create("Open", 1f)
            .Rotation("Door", 0, Vector3.Zero).Rotation("Door", 1, new Vector3(0, 80, 0))
            .Position("Door/Handle", 0, Vector3.Zero).Position("Door/Handle", 1, new Vector3(0, 0, 0.02f));
        var idle = AnimationClip.Create("Idle", 2f, loop: true).Rotation("Door", 0, Vector3.Zero).Rotation("Door", 2, new Vector3(0, 4, 0));
        var controller = new AnimatorController("Door").AddBool("Open");
        controller.AddState("Idle", idle).AddTransition("Open").If("Open").WithDuration(0.25f);
        controller.AddState("Open", open).AddTransition("Idle").IfNot("Open").WithDuration(0.25f);
        var animators = new List<Animator>();
        using var host = GameHost.Start(_ =>
        {
            for (int i = 0; i < Doors; i++)
            {
                var car = new SceneObject("Car" + i);
                // The names below the car must match the clip paths "Door" and "Door/Handle",
                // which start under the object holding the Animator.
                var door = new SceneObject("Door", car.Transform);
                new SceneObject("Handle", door.Transform);
                var a = new Animator { Controller = controller };
                car.AddComponent(a);
                animators.Add(a);
            }
        });
        host.Step(10);
        const int frames = 600;
        var sw = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            if (f % 60 == 0)
            {
                // Frames 0 to 59 set true, 60 to 119 false, and so on: ten switches in 600 frames.
                bool value = f / 60 % 2 == 0;
                foreach (var a in animators)
                {
                    a.SetBool("Open", value);
                }
            }
            host.Step();
        }
        Console.WriteLine($"animator.frame.{Doors}: {sw.Elapsed.TotalMilliseconds / frames:0.000} ms");
    }
}
