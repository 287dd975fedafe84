/*
 * Tests the pull cord that starts the boat by moving its handle by hand and stepping the host.
 * Start builds the scene and returns a Rig with the parts, Move shifts the handle and steps once
 * per shift, and EngineCable turns that distance into a speed. Whether the cord is held is set
 * through RaycastCable.Take, which a test must call before a pull that should count. The last test
 * builds its own small scene, because it needs a camera looking at an object.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Ads;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Missions;

public class BoatPullTests
{
    /// <summary>
    /// Holds the scene objects the tests reach for. The fields stay null until the callback inside
    /// Start has filled them.
    /// </summary>
    private sealed class Rig
    {
        public EngineCable Engine = null!;
        public RaycastCable Cable = null!;
        public BoatController Boat = null!;
        public AudioSource Pulls = null!;
        public Slider Gauge = null!;
        public SceneObject Player = null!;
        public AdServiceMain Ads = null!;
    }

    private static GameHost Start(out Rig r, RecordingAdService service)
    {
        // A local is needed because a lambda cannot capture an out parameter; r is assigned once
        // the scene exists.
        var rig = new Rig();
        var host = GameHost.Start(_ =>
        {
            // Registered before AdServiceMain is created, so that the component meets the
            // recording service from its beginning.
            AdServices.Use(service);
            rig.Ads = new SceneObject("Ads").AddComponent<AdServiceMain>();
            var boat = new SceneObject("Boat");
            boat.AddComponent<Rigidbody>().IsKinematic = true;
            rig.Boat = boat.AddComponent<BoatController>();
            // Starts disabled, so that Enabled turning true is the sign that a pull started the
            // boat.
            rig.Boat.Enabled = false;
            rig.Player = new SceneObject("Player");
            rig.Cable = new SceneObject("Cord").AddComponent<RaycastCable>();
            var canvas = UiBuilder.CreateCanvas("Ui");
            rig.Gauge = UiBuilder.CreateSlider(canvas.Transform, "Gauge", Vector2.Zero, new Vector2(100, 10), 0f, 10f);
            var handle = new SceneObject("Handle");
            rig.Pulls = handle.AddComponent<AudioSource>();
            // Filled in before it is added to the handle, so the component has its references from
            // the moment it joins the scene. With StartValue at 6, a held pull of 0.07 m starts
            // the boat and one of 0.05 m does not.
            rig.Engine = new EngineCable
            {
                Source = rig.Pulls,
                clips = [AudioClip.Create("pull", new float[2205], 22050)],
                Controller = rig.Boat,
                Slide = rig.Gauge,
                StartValue = 6f,
                Player = rig.Player,
                AdMain = rig.Ads,
                cable = rig.Cable,
            };
            handle.AddComponent(rig.Engine);
        });
        // Fixes the frame length so that one host.Step stands for one physics step, which Move
        // relies on.
        host.FrameTime = 0.02f;
        host.Step();
        r = rig;
        return host;
    }

    /// <summary>Moves the handle <paramref name="perStep"/> metres each physics step for <paramref name="steps"/> steps.</summary>
    private static void Move(GameHost host, Rig r, float perStep, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            r.Engine.Transform.Position += new Vector3(0, 0, perStep);
            host.Step();
        }
    }

    /// <summary>
    /// Columns are distance per step, cord held, expected reading, sound and start. A held 0.05 m
    /// reads 5: enough for the sound but below the start value of 6. A loose 0.08 m reads 8 and
    /// still neither sounds nor starts.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true, 5f, true, false)]
    [InlineData(0.02f, true, 2f, false, false)]
    [InlineData(0.07f, true, 7f, true, true)]
    [InlineData(0.08f, false, 8f, false, false)]
    public void A_pull_is_measured_as_distance_per_step_times_100_and_starts_the_boat_only_when_held_and_fast_enough(
        float perStep, bool held, float reading, bool sound, bool started)
    {
        using var host = Start(out var r, new RecordingAdService());
        if (held)
        {
            r.Cable.Take();
        }
        Move(host, r, perStep, 1);
        Assert.Equal(reading, r.Engine.speed, 3);
        Assert.Equal(sound, r.Pulls.IsPlaying);
        Assert.Equal(started, r.Boat.Enabled);
        if (!held)
        {
            // The gauge follows the reading even when nobody holds the cord.
            Assert.Equal(reading, r.Gauge.Value, 3);
        }
    }

    [Fact]
    public void Holding_still_rearms_the_pull_and_only_the_first_fast_step_of_a_pull_counts()
    {
        using var host = Start(out var r, new RecordingAdService());
        // Far above the reading of 5 used here, so the boat never starts and the pull can be
        // watched by itself.
        r.Engine.StartValue = 100f;
        r.Cable.Take();
        Move(host, r, 0.05f, 3);
        Assert.Equal(1, r.Engine.check);
        Assert.True(r.Engine.SliderReturnBool);
        // One step without movement gives speed 0 and sets check back to 0, which allows the next
        // pull to count. SliderReturnBool may take longer and is given ten more steps.
        Move(host, r, 0f, 1);
        Assert.Equal(0f, r.Engine.speed);
        Assert.Equal(0, r.Engine.check);
        host.Step(10);
        Assert.False(r.Engine.SliderReturnBool);
    }

    [Fact]
    public void Four_boat_starts_show_an_interstitial_at_the_first_and_the_fourth()
    {
        var ads = new RecordingAdService();
        using var host = Start(out var r, ads);
        var shownAt = new List<int>();
        for (int start = 1; start <= 4; start++)
        {
            r.Cable.Take();
            int before = ads.Interstitials;
            // Moving 0.1 m reads 10, well over the start value. The still step after it rearms the
            // cord, or the next round would not count as a new pull.
            Move(host, r, 0.1f, 1);
            Move(host, r, 0f, 1);
            if (ads.Interstitials > before)
            {
                shownAt.Add(start);
            }
            Assert.Equal(start, r.Engine.Starts);
        }
        Assert.Equal([1, 4], shownAt);
        Assert.False(r.Player.ActiveSelf);
        Assert.Same(r.Boat.Transform, r.Player.Transform.Parent);
    }

    /// <summary>
    /// Both cases place the same box at eye height 1.2 m ahead and differ only in its tag, so the
    /// tag decides whether the button appears.
    /// </summary>
    [Theory]
    [InlineData("Cable", true)]
    [InlineData("Doors", false)]
    public void The_take_cord_button_is_offered_only_while_the_cord_itself_is_in_sight(string tag, bool offered)
    {
        SceneObject button = null!;
        using var host = GameHost.Start(_ =>
        {
            var cam = new SceneObject("Eye").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 1.5f, 0);
            var thing = new SceneObject("Thing") { Tag = tag };
            thing.Transform.Position = new Vector3(0, 1.5f, 1.2f);
            thing.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
            var rest = new SceneObject("Rest");
            rest.Transform.Position = thing.Transform.Position;
            button = new SceneObject("TakeCord");
            // Hidden to begin with, so the offered case must switch it on rather than find it on.
            button.SetActive(false);
            var cable = new SceneObject("Cord").AddComponent<RaycastCable>();
            cable.m_Camera = cam;
            cable.FirstPos = rest;
            cable.TrossButton = button;
        });
        host.Step(2);
        Assert.Equal(offered, button.ActiveSelf);
    }
}
