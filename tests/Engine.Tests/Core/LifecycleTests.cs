/*
 * Pins down the order and timing of behaviour callbacks, delayed destruction and name or tag
 * lookup. A recording behaviour appends its label and callback name to one static list, which the
 * tests compare with the expected sequence after stepping the host. Because the list is shared by
 * all instances and outlives a test, a test that reads it must clear it before starting its host.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static so that events of several instances fall into one sequence, which is what makes
        /// their relative order visible.
        /// </summary>
        public static readonly List<string> Events = new();

        public string Label = "";

        public override void Awake() => Events.Add(Label + ".Awake");

        public override void OnEnable() => Events.Add(Label + ".OnEnable");

        public override void Start() => Events.Add(Label + ".Start");

        public override void Update() => Events.Add(Label + ".Update");

        public override void OnDisable() => Events.Add(Label + ".OnDisable");

        public override void OnDestroy() => Events.Add(Label + ".OnDestroy");
    }

    /// <summary>
    /// Fills in Label and Enabled before attaching the component, so the first callback already
    /// logs the right label and a disabled one never passes through an enabled state.
    /// </summary>
    private static Recorder Add(string name, string label, bool enabled = true, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        var r = new Recorder { Label = label, Enabled = enabled };
        o.AddComponent(r);
        return r;
    }

    [Fact]
    public void Every_component_of_a_scene_wakes_before_any_starts()
    {
        Recorder.Events.Clear();
        using var host = GameHost.Start(_ =>
        {
            Add("a", "A");
            Add("b", "B");
            // C is a child of A but is created after B. The expected start order A, B, C therefore
            // shows creation order, where a walk down the hierarchy would give A, C, B.
            Add("c", "C", parent: Scene.Find("a")?.Transform);
        });
        host.Step();
        int lastAwake = Recorder.Events.FindLastIndex(e => e.EndsWith(".Awake"));
        int firstStart = Recorder.Events.FindIndex(e => e.EndsWith(".Start"));
        Assert.True(lastAwake < firstStart, string.Join(",", Recorder.Events));
        Assert.Equal(new[] { "A.Start", "B.Start", "C.Start" }, Recorder.Events.Where(e => e.EndsWith(".Start")));
    }

    [Fact]
    public void Start_waits_until_the_behaviour_is_enabled_but_awake_does_not()
    {
        Recorder.Events.Clear();
        Recorder? r = null;
        using var host = GameHost.Start(_ => r = Add("a", "A", enabled: false));
        // Several frames pass while disabled, so a Start or Update that was merely late would
        // still show up in the list.
        host.Step(3);
        Assert.Equal(new[] { "A.Awake" }, Recorder.Events);
        r!.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update" }, Recorder.Events);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_activated()
    {
        Recorder.Events.Clear();
        Recorder? r = null;
        using var host = GameHost.Start(_ =>
        {
            r = Add("a", "A");
            // The component is attached while the object is still active, yet nothing is recorded
            // below: waking is put off until the scene builder has returned, and by then the
            // object is inactive.
            r.SceneObject.SetActive(false);
        });
        host.Step();
        Assert.Empty(Recorder.Events);
        r!.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update" }, Recorder.Events);
        r.SceneObject.SetActive(false);
        // Read without another step, so OnDisable has to run inside the SetActive call itself.
        Assert.Equal("A.OnDisable", Recorder.Events[^1]);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_after_a_delay()
    {
        Recorder.Events.Clear();
        using var host = GameHost.Start(_ => Add("a", "A"));
        host.Step();
        var a = host.Get("a");
        SceneObject.Destroy(a, 0.5f);
        // One frame is shorter than the half second of delay, so the object must still be alive
        // here. The further 0.5 s below carries the total past the delay.
        host.Step();
        Assert.False(a.IsDestroyed);
        host.StepSeconds(0.5f);
        Assert.True(a.IsDestroyed);
        Assert.Null(host.Find("a"));
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, Recorder.Events.TakeLast(2));
    }

    [Fact]
    public void Find_returns_the_first_active_match_in_creation_order()
    {
        using var host = GameHost.Start(_ =>
        {
            // Created first but inactive, so lookups must pass over it. The layers 3 and 4 tell
            // the other two apart, and the tag search returns two of the three.
            new SceneObject("dup") { Tag = "T1" }.SetActive(false);
            new SceneObject("dup") { Tag = "T1", Layer = 3 };
            new SceneObject("dup") { Tag = "T1", Layer = 4 };
        });
        Assert.Equal(3, host.Get("dup").Layer);
        Assert.Equal(3, Scene.FindWithTag("T1")!.Layer);
        Assert.Equal(2, Scene.FindObjectsWithTag("T1").Length);
    }
}
