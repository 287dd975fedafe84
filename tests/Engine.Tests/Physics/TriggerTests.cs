/*
 * Checks which trigger callbacks are sent, and in what order, as a capsule enters, stays in and
 * leaves a static volume, also when it is switched off, destroyed or on an ignored layer. Each
 * test builds a Walkway in the GameHost.Start callback, then runs frames of 0.02 s, either through
 * Walk or after placing the walker at x = 5. Recorders on the volume and on the walker write to
 * one Log, so its entries show both sides in the order they were called. An entry such as
 * Volume.TriggerEnter(Capsule) names the receiver, the event and the other object.
 */
using System.Numerics;
using static Wrenchtown.Engine.Tests.PhysicsScene;

namespace Wrenchtown.Engine.Tests;

public class TriggerTests
{
    /// <summary>A static trigger volume 2 m wide at x = 5 and a walker whose capsule is on a child object of its rigidbody.</summary>
    private sealed class Walkway
    {
        public List<string> Log { get; } = new();

        public Rigidbody Walker { get; private set; } = null!;

        public CapsuleCollider Capsule { get; private set; } = null!;

        public BoxCollider Volume { get; private set; } = null!;

        /// <summary>
        /// Fills the properties declared as null!, so it has to run before a test reads them.
        /// </summary>
        public void Build(bool kinematic)
        {
            Floor();
            Volume = Box("Volume", new Vector3(5, 1, 0), new Vector3(2, 2, 2));
            Volume.IsTrigger = true;
            Volume.SceneObject.Add<CallbackRecorder>(r => r.Log = Log);
            var walker = new SceneObject("Walker");
            walker.Transform.Position = new Vector3(0, 1.01f, 0);
            Walker = walker.AddComponent<Rigidbody>();
            Walker.IsKinematic = kinematic;
            // With rotation free, a dynamic capsule could tip over as it is pushed along and
            // change how long it overlaps the volume.
            Walker.Constraints = RigidbodyConstraints.FreezeRotation;
            walker.Add<CallbackRecorder>(r => r.Log = Log);
            // The collider is on the child and the recorder on the parent, so a Walker entry in
            // the log shows that events reach the rigidbody's object.
            var body = new SceneObject("Capsule", walker.Transform);
            Capsule = body.AddComponent<CapsuleCollider>();
            Capsule.Radius = 0.3f;
        }

        /// <summary>One fixed step of walking at 2.5 m/s.</summary>
        public void Walk(GameHost host)
        {
            // A kinematic body is moved by its transform, a dynamic one by its velocity, and both
            // cover the same distance: 2.5 m/s for 0.02 s is 0.05 m.
            if (Walker.IsKinematic)
            {
                Walker.Transform.Position += new Vector3(0.05f, 0, 0);
            }
            else
            {
                // The vertical speed is kept so that gravity and the floor go on acting on the
                // walker.
                Walker.Velocity = new Vector3(2.5f, Walker.Velocity.Y, 0);
            }
            host.Runtime.Frame(0.02f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_capsule_walking_through_a_static_volume_enters_stays_once_per_step_and_exits(bool kinematic)
    {
        var w = new Walkway();
        using var host = GameHost.Start(_ => w.Build(kinematic));
        // Eight metres at 5 cm a step take about 160 steps; the limit of 240 leaves room for a
        // slower dynamic walker and still ends the loop if it gets stuck.
        for (int i = 0; i < 240 && w.Walker.Transform.Position.X < 8f; i++)
        {
            w.Walk(host);
        }
        Assert.True(w.Walker.Transform.Position.X >= 8f, $"walker stopped at {w.Walker.Transform.Position}");
        var volumeSide = w.Log.Where(e => e.StartsWith("Volume.")).ToList();
        var walkerSide = w.Log.Where(e => e.StartsWith("Walker.")).ToList();
        Assert.Equal("Volume.TriggerEnter(Capsule)", volumeSide[0]);
        Assert.Equal("Volume.TriggerExit(Capsule)", volumeSide[^1]);
        // Without the first and last entries only stays may remain, so a second enter or an early
        // exit at the volume's edge fails here.
        Assert.All(volumeSide.Skip(1).SkipLast(1), e => Assert.Equal("Volume.TriggerStay(Capsule)", e));
        // 2.6 m of overlap (volume plus capsule) at 5 cm a step.
        Assert.InRange(volumeSide.Count - 2, 48, 54);
        // The walker's log must mirror the volume's entry by entry: the replacements turn
        // Volume.TriggerStay(Capsule) into Walker.TriggerStay(Volume).
        Assert.Equal(volumeSide.Select(e => e.Replace("Volume.", "Walker.").Replace("(Capsule)", "(Volume)")), walkerSide);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void A_collider_taken_away_inside_a_volume_exits_it_at_the_next_step(string how)
    {
        var w = new Walkway();
        using var host = GameHost.Start(_ => w.Build(kinematic: true));
        w.Walker.Transform.Position = new Vector3(5, 1, 0);
        host.Runtime.Frame(0.02f);
        host.Runtime.Frame(0.02f);
        // The first frame finds the overlap and sends the enters, the second sends the stays.
        // Within each pair the volume is told before the walker, and the exact comparison holds
        // that order fixed.
        Assert.Equal(new[] { "Volume.TriggerEnter(Capsule)", "Walker.TriggerEnter(Volume)", "Volume.TriggerStay(Capsule)", "Walker.TriggerStay(Volume)" }, w.Log);
        w.Log.Clear();
        switch (how)
        {
            case "disabled":
                w.Capsule.Enabled = false;
                break;
            case "deactivated":
                w.Capsule.SceneObject.SetActive(false);
                break;
            default:
                SceneObject.Destroy(w.Capsule.SceneObject);
                break;
        }
        // The destroyed capsule exits only in the second of these frames; for the other two cases
        // the second frame shows that the exit is not repeated.
        host.Runtime.Frame(0.02f);
        host.Runtime.Frame(0.02f);
        // A destroy waits for the end of the frame, so that frame's step still sees the capsule inside.
        var expected = how == "destroyed" ? new[] { "Volume.TriggerStay(Capsule)", "Walker.TriggerStay(Volume)" } : Array.Empty<string>();
        // The walker's own behaviour still hears of it: only the capsule's object went away.
        Assert.Equal(expected.Concat(new[] { "Volume.TriggerExit(Capsule)", "Walker.TriggerExit(Volume)" }), w.Log);
    }

    [Fact]
    public void A_deactivated_walker_gets_no_callbacks_but_the_volume_still_sees_it_leave()
    {
        var w = new Walkway();
        using var host = GameHost.Start(_ => w.Build(kinematic: true));
        w.Walker.Transform.Position = new Vector3(5, 1, 0);
        host.Runtime.Frame(0.02f);
        w.Log.Clear();
        w.Walker.SceneObject.SetActive(false);
        host.Runtime.Frame(0.02f);
        host.Runtime.Frame(0.02f);
        Assert.Equal(new[] { "Volume.TriggerExit(Capsule)" }, w.Log);
    }

    [Fact]
    public void Ignored_layers_neither_trigger_nor_collide()
    {
        var w = new Walkway();
        using var host = GameHost.Start(_ =>
        {
            w.Build(kinematic: true);
            w.Volume.SceneObject.Layer = 9;
            w.Capsule.SceneObject.Layer = 10;
            Physics.IgnoreLayerCollision(9, 10);
        });
        w.Walker.Transform.Position = new Vector3(5, 1, 0);
        host.Runtime.Frame(0.02f);
        Assert.Empty(w.Log);
        // Set as (9, 10) and read as (10, 9): the order of the two layers makes no difference.
        Assert.True(Physics.GetIgnoreLayerCollision(10, 9));
        // The walker has not moved, yet lifting the rule makes the overlap a new one, so the next
        // frame sends enters and not stays.
        Physics.IgnoreLayerCollision(9, 10, false);
        host.Runtime.Frame(0.02f);
        Assert.Equal(new[] { "Volume.TriggerEnter(Capsule)", "Walker.TriggerEnter(Volume)" }, w.Log);
    }
}
