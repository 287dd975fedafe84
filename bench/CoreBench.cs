/*
 * Starts a host whose scene holds one Spinner per object, then prints the median of 600 single
 * steps after 120 untimed ones, so an odd slow frame hardly moves the result.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Bench;

/// <summary>A headless frame of 10,000 objects, each with a trivial behaviour.</summary>
internal static class CoreBench
{
    private sealed class Spinner : Behaviour
    {
        private float _angle;

        public override void Update() => _angle += Time.DeltaTime;
    }

    public static void Run()
    {
        Log.EchoToConsole = false;
        using var host = GameHost.Start(_ =>
        {
            for (int i = 0; i < 10_000; i++)
            {
                new SceneObject("o" + i).AddComponent<Spinner>();
            }
        });
        double ms = Measure.MedianMs(() => host.Step(), warmup: 120, runs: 600);
        Measure.Print("core.behaviours10k.frame", ms, "ms");
    }
}
