/*
 * Drops boxes and reads the collision callbacks through CallbackRecorder. Recorders on both
 * partners share one log, which shows the order of the calls, and their own Collisions lists hold
 * the details to compare from both sides. The log is cleared between phases so that each
 * comparison sees one frame's entries.
 */
using System.Numerics;
using static Wrenchtown.Engine.Tests.PhysicsScene;

namespace Wrenchtown.Engine.Tests;

public class CollisionTests
{
    [Fact]
    public void A_landing_box_and_the_floor_both_get_enter_stay_and_exit_with_contacts_and_impulse()
    {
        var log = new List<string>();
        CallbackRecorder? boxSide = null;
        CallbackRecorder? floorSide = null;
        Rigidbody? rb = null;
        using var host = GameHost.Start(_ =>
        {
            floorSide = Floor().SceneObject.Add<CallbackRecorder>(r => r.Log = log);
            rb = DynamicBox("Box", new Vector3(0, 2.5f, 0), mass: 3f);
            boxSide = rb.SceneObject.Add<CallbackRecorder>(r => r.Log = log);
        });
        // Stops at the first callback, so the log holds the landing alone, before any stay.
        host.StepUntil(() => log.Count > 0, 120);
        Assert.Equal(new[] { "Floor.CollisionEnter(Box)", "Box.CollisionEnter(Floor)" }, log);
        var landing = boxSide!.Collisions[0];
        Assert.Same(rb, floorSide!.Collisions[0].Rigidbody);
        // The floor has a collider but no Rigidbody, so the box sees null here.
        Assert.Null(landing.Rigidbody);
        Assert.NotEmpty(landing.Contacts);
        Assert.All(landing.Contacts, c =>
        {
            // Normals point towards the receiver: up for the box, down for the floor.
            Assert.True(Vector3.Distance(c.Normal, Vector3.UnitY) < 1e-3f, $"normal {c.Normal}");
            Assert.InRange(c.Point.Y, -0.05f, 0.05f);
            Assert.Same(boxSide.GetComponent<Collider>(), c.ThisCollider);
        });
        Assert.All(floorSide.Collisions[0].Contacts, c => Assert.True(Vector3.Distance(c.Normal, -Vector3.UnitY) < 1e-3f));
        // About 6.3 m/s after a 2 m fall: the floor takes that momentum out.
        Assert.InRange(landing.RelativeVelocity.Y, 5.5f, 6.6f);
        // Mass times speed gives 3 * 6.6 = 19.8 at most; the lower bound is 0.6 * 3 * 5.5 = 9.9.
        Assert.InRange(landing.Impulse.Y, 0.6f * 3f * 5.5f, 3f * 6.6f);
        Assert.Equal(-landing.Impulse, floorSide.Collisions[0].Impulse);
        log.Clear();
        host.Runtime.Frame(0.02f);
        Assert.Equal(new[] { "Floor.CollisionStay(Box)", "Box.CollisionStay(Floor)" }, log);
        log.Clear();
        rb!.Transform.Position = new Vector3(0, 5, 0);
        host.Runtime.Frame(0.02f);
        Assert.Equal(new[] { "Floor.CollisionExit(Box)", "Box.CollisionExit(Floor)" }, log);
        Assert.Empty(boxSide.Collisions[^1].Contacts);
    }

    [Fact]
    public void A_body_without_listeners_is_not_reported_but_its_partner_is()
    {
        var log = new List<string>();
        using var host = GameHost.Start(_ =>
        {
            Floor();
            DynamicBox("Quiet", new Vector3(0, 0.5f, 0));
            // Its underside is at 1.1 and the top of Quiet at 1.0, so it falls 0.1 m and lands on
            // Quiet without reaching the floor.
            var loud = DynamicBox("Loud", new Vector3(0, 1.6f, 0));
            loud.SceneObject.Add<CallbackRecorder>(r => r.Log = log);
        });
        host.StepSeconds(0.5f);
        Assert.Equal("Loud.CollisionEnter(Quiet)", log[0]);
        Assert.DoesNotContain(log, e => e.StartsWith("Quiet.") || e.Contains("Floor"));
    }
}
