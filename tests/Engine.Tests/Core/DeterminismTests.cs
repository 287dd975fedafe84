/*
 * Checks that physics and scripted input are repeatable. RunOnce builds a fresh world, plays the
 * script for 240 steps and returns the final positions, and the test compares two such runs.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Core;

public class DeterminismTests
{
    private sealed class Pusher : Behaviour
    {
        public Rigidbody? Body;

        public override void FixedUpdate()
        {
            if (Input.GetKey(Key.W))
            {
                Body!.AddForce(new Vector3(0, 0, 40f));
            }
            if (Input.GetKeyDown(Key.Space))
            {
                Body!.AddForce(new Vector3(0, 6f, 0), ForceMode.Impulse);
            }
        }
    }

    private const string Script = """
        at 10 press W
        at 45 tap Space
        at 70 release W
        at 90 tap Space
        """;

    private static Vector3[] RunOnce()
    {
        using var host = GameHost.Start(_ =>
        {
            PhysicsScene.Floor();
            for (int i = 0; i < 12; i++)
            {
                // Twelve boxes form three columns of four: box 7 stands at X 1.1 and Y 0.5 + 2 ×
                // 1.05 = 2.6.
                PhysicsScene.DynamicBox("box" + i, new Vector3((i % 3) * 1.1f, 0.5f + (i / 3 * 1.05f), 0));
            }
            var pusher = new SceneObject("pusher").AddComponent<Pusher>();
            pusher.Body = PhysicsScene.DynamicBox("ram", new Vector3(1.1f, 0.5f, -3f), mass: 3f);
        });
        InputScript.Parse(Script).Run(host, 240);
        // The ram is appended after the boxes, so it has index 12.
        return Enumerable.Range(0, 12).Select(i => host.Get("box" + i).Transform.Position).Append(host.Get("ram").Transform.Position).ToArray();
    }

    [Fact]
    public void The_same_scripted_run_twice_gives_the_same_world()
    {
        var first = RunOnce();
        var second = RunOnce();
        // The positions must be exactly equal, with no tolerance. The check below guards against
        // two runs that match only because nothing moved: the ram starts at Z -3.
        Assert.Equal(first, second);
        Assert.True(first[12].Z > -2.5f, "the scripted push moved the ram");
    }
}
