/*
 * Builds the scene in the host's start callback, lets it settle, then measures the same world
 * twice: first with the boxes left to fall asleep, then with RayCaster waking them on each
 * FixedUpdate. The order matters, since KeepAwake changes the state the first figure depends on.
 * RayCaster also casts the same rays in each fixed step, and its latest hit count is printed
 * beside the times. Both random generators have fixed seeds, so the layout repeats from run to
 * run.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Bench;

/// <summary>
/// One fixed step of a small town: 2,000 static colliders, a floor with 300 loose boxes resting on it,
/// 30 static trigger volumes (some with boxes inside) and 1,000 rays cast from FixedUpdate.
/// </summary>
internal static class PhysicsBench
{
    private sealed class RayCaster : Behaviour
    {
        private readonly Ray[] _rays = new Ray[1000];

        public int Hits { get; private set; }

        public bool KeepAwake { get; set; }

        public List<Rigidbody> Boxes { get; } = new();

        public override void Awake()
        {
            var random = new Random(7);
            for (int i = 0; i < _rays.Length; i++)
            {
                var origin = new Vector3((float)(random.NextDouble() * 200 - 100), 20f, (float)(random.NextDouble() * 200 - 100));
                // A quarter of the rays slant and drop only 0.1 per unit of direction, so they can
                // use up the 100 range before the floor; the rest go straight down from 20 and at
                // the latest meet the floor's top at 0.
                var direction = i % 4 == 0 ? new Vector3((float)random.NextDouble() - 0.5f, -0.1f, (float)random.NextDouble() - 0.5f) : -Vector3.UnitY;
                _rays[i] = new Ray(origin, direction);
            }
        }

        public override void FixedUpdate()
        {
            int hits = 0;
            foreach (var ray in _rays)
            {
                if (Physics.Raycast(ray, out _, 100f))
                {
                    hits++;
                }
            }
            Hits = hits;
            // Waking the boxes in each fixed step keeps them in the simulation although they lie
            // still.
            if (KeepAwake)
            {
                foreach (var b in Boxes)
                {
                    b.WakeUp();
                }
            }
        }
    }

    public static void Run()
    {
        Log.EchoToConsole = false;
        RayCaster? caster = null;
        using var host = GameHost.Start(_ =>
        {
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
            var random = new Random(3);
            for (int i = 0; i < 2000; i++)
            {
                var building = new SceneObject("Building" + i);
                building.Transform.Position = new Vector3((float)(random.NextDouble() * 360 - 180), 3f, (float)(random.NextDouble() * 360 - 180));
                // Keeps buildings off the area of the boxes: one at X = -20, Z = 5 moves to X =
                // 40.
                if (MathF.Abs(building.Transform.Position.X) < 25 && MathF.Abs(building.Transform.Position.Z) < 25)
                {
                    building.Transform.Position += new Vector3(60, 0, 0);
                }
                building.AddComponent<BoxCollider>().Size = new Vector3(4, 6, 4);
            }
            caster = new SceneObject("Rays").AddComponent<RayCaster>();
            for (int i = 0; i < 300; i++)
            {
                var box = new SceneObject("Box" + i);
                // Rows of 20, two units apart: box 45 is column 5, row 2, at X = -10, Z = -11.
                box.Transform.Position = new Vector3(((i % 20) * 2f) - 20f, 0.5f, ((i / 20) * 2f) - 15f);
                box.AddComponent<BoxCollider>();
                caster.Boxes.Add(box.AddComponent<Rigidbody>());
            }
            for (int i = 0; i < 30; i++)
            {
                var volume = new SceneObject("Volume" + i);
                volume.Transform.Position = new Vector3(((i % 6) * 7f) - 20f, 1f, ((i / 6) * 7f) - 15f);
                var trigger = volume.AddComponent<BoxCollider>();
                trigger.Size = new Vector3(3, 2, 3);
                trigger.IsTrigger = true;
            }
        });
        // The times are per host frame, so they stand for one fixed step only while 0.02 s equals
        // the engine's fixed step.
        host.FrameTime = 0.02f;
        host.Step(200);
        double asleep = Measure.MedianMs(() => host.Step(), warmup: 50, runs: 300);
        caster!.KeepAwake = true;
        double awake = Measure.MedianMs(() => host.Step(), warmup: 50, runs: 300);
        Measure.Print("physics.step", awake, "ms");
        Measure.Print("physics.step.boxes_asleep", asleep, "ms");
        Measure.Print("physics.step.ray_hits", caster.Hits, "of 1000");
    }
}
