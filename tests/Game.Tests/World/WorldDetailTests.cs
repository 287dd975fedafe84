/*
 * Covers four small parts of the world: the stored draw distance, the traffic switch, road signs
 * that fall when hit, and blinking festive lights. Every test builds its own scene in code, steps
 * the host and reads the objects it kept hold of. Where stored settings matter, one host writes to
 * a scratch folder and is closed before another opens it.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.World;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.World;

public sealed class WorldDetailTests
{
    [Fact]
    public void Draw_distance_350_is_stored_labelled_with_three_decimals_and_every_camera_starts_there_next_time()
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        ChunkChange chunks = null!;
        Camera[] cams = [];
        // Runs for both launches and replaces the captured variables, so the second half of the
        // test looks at new objects. Their slider starts at 500, so a reading of 350 can only come
        // from the store.
        void Build(Scene _)
        {
            cams = Enumerable.Range(0, 4).Select(i => new SceneObject("Cam" + i).AddComponent<Camera>()).ToArray();
            chunks = new SceneObject("Chunks").AddComponent<ChunkChange>();
            (chunks.cam1, chunks.cam2, chunks.cam3, chunks.cam4) = (cams[0], cams[1], cams[2], cams[3]);
            chunks.slide2 = UiBuilder.CreateSlider(UiBuilder.CreateCanvas("C").Transform, "S", default, new(100, 20), 100f, 1500f, 500f);
            chunks.scaleText2 = new SceneObject("T").AddComponent<Text>();
        }
        using (var host = GameHost.Start(Build, dir))
        {
            host.Step();
            chunks.slide2!.Value = 350f;
            Assert.Equal("350.000", chunks.scaleText2!.Value);
            Assert.Equal(350f, host.Prefs.GetFloat("ChunksSave"));
        }
        using (var host = GameHost.Start(Build, dir))
        {
            host.Step();
            Assert.All(cams, c => Assert.Equal(350f, c.FarClip));
            Assert.Equal(350f, chunks.slide2!.Value);
        }
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_traffic_runs_unless_switched_off_and_the_switch_shows_its_state(int? stored, bool on)
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        // Null stands for a player who never touched the switch: no key is written, and the
        // traffic must run as it does with 0.
        if (stored is { } v)
        {
            // An empty game run serves just to write the key. It is disposed at the end of this
            // block, before the real host opens the folder.
            using var seed = GameHost.Start(_ => { }, dir);
            seed.Prefs.SetInt(TrafficOnOff.Key, v);
        }
        TrafficOnOff sw = null!;
        SceneObject traffic = null!;
        using var host = GameHost.Start(_ =>
        {
            traffic = new SceneObject("Traffic");
            // Starts inactive, so in the cases where traffic runs something has to switch it on.
            traffic.SetActive(false);
            new SceneObject("Disable").AddComponent<TrafficDisable>().TrafficObj = traffic;
            sw = new SceneObject("Switch").AddComponent<TrafficOnOff>();
            sw.OnImage = new SceneObject("On");
            sw.OffImage = new SceneObject("Off");
        }, dir);
        host.Step();
        Assert.Equal(on, traffic.ActiveSelf);
        Assert.Equal(on, sw.OnImage!.ActiveSelf);
        Assert.Equal(!on, sw.OffImage!.ActiveSelf);
        // The value is inverted: 0 means the traffic is on, 1 that it is off.
        Assert.Equal(on ? 0 : 1, sw.check);
    }

    [Fact]
    public void A_sign_hit_twice_falls_once_and_logs_once()
    {
        Rigidbody sign = null!;
        using var host = GameHost.Start(_ =>
        {
            new SceneObject("Floor").AddComponent<BoxCollider>().Size = new Vector3(20, 0.2f, 20);
            var s = new SceneObject("Sign");
            // The floor's top is at 0.1 and the sign is 2.4 tall, so a centre at 1.3 stands it
            // exactly on the floor.
            s.Transform.Position = new Vector3(0, 1.3f, 0);
            s.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2.4f, 0.3f);
            sign = s.AddComponent<Rigidbody>();
            // Holds the sign upright until a hit; the test reads this flag to see that it has
            // fallen.
            sign.IsKinematic = true;
            s.AddComponent<Signs>();
            // One car behind the other gives two hits in turn. At 8 units a second both have time
            // to reach the sign within the two seconds run below.
            foreach (float z in new[] { -3f, -6f })
            {
                var car = new SceneObject("Car" + z) { Tag = "Car" };
                car.Transform.Position = new Vector3(0, 1f, z);
                car.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1f, 2f);
                car.AddComponent<Rigidbody>().Mass = 900f;
            }
        });
        host.Step();
        foreach (var car in new[] { host.Get("Car-3"), host.Get("Car-6") })
        {
            car.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 8f);
        }
        host.StepSeconds(2f);
        Assert.False(sign.IsKinematic);
        // Fails on no entry as well as on two, so it covers both the fall and the second hit being
        // ignored.
        Assert.Single(host.Log, l => l.Contains("Arka"));
    }

    [Fact]
    public void The_festive_lights_are_on_for_half_a_second_and_off_for_a_fifth()
    {
        var mat = new Material("Lights");
        mat.EnableKeyword(Material.EmissionKeyword);
        using var host = GameHost.Start(_ => new SceneObject("Tree").AddComponent<ElkaLights>().mat = mat);
        var on = new List<bool>();
        // 84 frames are two full cycles, which gives 2 * 30 = 60 lit frames.
        for (int i = 0; i < 84; i++)
        {
            host.Step();
            on.Add(mat.IsKeywordEnabled(Material.EmissionKeyword));
        }
        // 0.7 s cycles of 42 frames: 30 lit, 12 dark.
        Assert.Equal(60, on.Count(b => b));
        // Index 35 is frame 36, in the dark stretch from 31 to 42. Index 50 is frame 51, the ninth
        // of the second cycle and lit again.
        Assert.False(on[35]);
        Assert.True(on[50]);
    }
}
