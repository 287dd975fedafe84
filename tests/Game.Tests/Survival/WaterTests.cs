/*
 * Covers what water does to the things that enter it: vehicles are rescued, walkers slow down or
 * are pushed up, and loose parts float. Most tests put the component under test on the object from
 * Water, while the floater sits on the part itself and needs only the water's layer. Bodies are
 * moved by writing their position, and a few steps then let the trigger notice the entry or exit.
 * Gravity is switched off where a body has to stay where it was put.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Survival;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Survival;

public class WaterTests
{
    /// <summary>
    /// The box is 4 high around y -2, so the water reaches from -4 up to a surface at y 0. Bodies
    /// placed at -1 are in it and those at 10 are well clear.
    /// </summary>
    private static SceneObject Water()
    {
        var water = new SceneObject("Water") { Tag = "Water", Layer = MyFloater.WaterLayer };
        var box = water.AddComponent<BoxCollider>();
        (box.Center, box.Size, box.IsTrigger) = (new Vector3(0f, -2f, 0f), new Vector3(200f, 4f, 200f), true);
        return water;
    }

    private static SceneObject Body(string name, string tag, Vector3 at)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>();
        o.AddComponent<Rigidbody>();
        return o;
    }

    [Theory]
    [InlineData("Car")]
    [InlineData("Bike")]
    public void A_vehicle_in_the_water_is_put_at_the_nearest_rescue_point_after_the_fade_and_moves_again_a_second_later(string tag)
    {
        waterTrigger rescue = null!;
        SceneObject vehicle = null!;
        var points = new List<SceneObject>();
        using var host = GameHost.Start(_ =>
        {
            rescue = Water().AddComponent<waterTrigger>();
            var fade = new AnimatorController("Fade").AddTrigger("ON").AddTrigger("Idle");
            fade.AddState("Idle", null);
            rescue.anim = new SceneObject("Fade").AddComponent<Animator>();
            rescue.anim.Controller = fade;
            // From the vehicle at x 5 the middle point is about 30 units away and the outer two
            // about 63. Each has its own yaw, so the facing also shows which one was used.
            foreach (var (x, yaw) in new[] { (-50f, 0f), (8f, 90f), (60f, 180f) })
            {
                var p = new SceneObject("Point");
                p.Transform.SetPositionAndRotation(new Vector3(x, 1f, 30f), MathX.Euler(0f, yaw, 0f));
                points.Add(p);
                rescue.enemy.Add(p);
            }
            // The root is untagged and only its two hulls carry the tag, so the rescue must find
            // the vehicle from a child collider. Two hulls entering together must still give the
            // single, correctly timed rescue checked below.
            vehicle = new SceneObject("Ride") { Tag = "Untagged" };
            vehicle.Transform.Position = new Vector3(5f, 10f, 0f);
            vehicle.AddComponent<Rigidbody>().UseGravity = false;
            var hull = new SceneObject("Hull", vehicle.Transform) { Tag = tag };
            hull.AddComponent<BoxCollider>();
            new SceneObject("Hull2", vehicle.Transform) { Tag = tag }.AddComponent<BoxCollider>();
        });
        host.Step();
        // The vehicle starts above the water and is moved in after a first step, which makes this
        // a real entry.
        vehicle.Transform.Position = new Vector3(5f, -1f, 0f);
        host.Step(2);
        Assert.Same(vehicle, rescue.Player_);
        Assert.Same(points[1], rescue.closest);

        // At 1.4 s the vehicle still waits where it fell in; by 1.6 s it has been moved, with the
        // fade covering the jump.
        host.StepSeconds(1.4f);
        Assert.Equal(5f, vehicle.Transform.Position.X, 2);
        host.StepSeconds(0.2f);
        var body = vehicle.GetComponent<Rigidbody>()!;
        Assert.Equal(new Vector3(8f, 1f, 30f), vehicle.Transform.Position);
        Assert.Equal(90f, vehicle.Transform.EulerAngles.Y, 1);
        Assert.True(body.IsKinematic);
        // The body is held kinematic after the move so that it cannot drift or roll. It is still
        // held 0.8 s after the last check and free 0.2 s later.
        host.StepSeconds(0.8f);
        Assert.True(body.IsKinematic);
        host.StepSeconds(0.2f);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void The_nearest_rescue_point_wins_and_on_equal_distance_the_earlier_one()
    {
        using var host = GameHost.Start(_ => { });
        var rescue = new SceneObject("Water").AddComponent<waterTrigger>();
        // Points join the list in the order of the calls, and the tie below is decided by that
        // order.
        SceneObject Point(float x)
        {
            var p = new SceneObject("P" + x);
            p.Transform.Position = new Vector3(x, 0f, 0f);
            rescue.enemy.Add(p);
            return p;
        }
        var left = Point(-10f);
        var right = Point(10f);
        Point(30f);
        // From zero, both -10 and 10 are 10 away and the first in the list wins. From x 1 the
        // distances are 11 and 9, so the right one does.
        Assert.Same(left, rescue.FindClosestEnemy(Vector3.Zero));
        Assert.Same(right, rescue.FindClosestEnemy(new Vector3(1f, 0f, 0f)));
    }

    [Fact]
    public void Only_cars_and_bicycles_are_rescued()
    {
        waterTrigger rescue = null!;
        using var host = GameHost.Start(_ =>
        {
            rescue = Water().AddComponent<waterTrigger>();
            rescue.enemy.Add(new SceneObject("Point"));
            // Without gravity the crate stays in the water for all three steps, so a null Player_
            // means that it was ignored and not that it sank away.
            Body("Crate", "Yashik", new Vector3(0f, -1f, 0f)).GetComponent<Rigidbody>()!.UseGravity = false;
        });
        host.Step(3);
        Assert.Null(rescue.Player_);
    }

    [Fact]
    public void Wading_halves_the_walk_and_leaving_the_water_always_sets_the_dry_speed()
    {
        WalkingController walker = null!;
        SceneObject body = null!;
        using var host = GameHost.Start(_ =>
        {
            var wading = Water().AddComponent<WaterTriggerPlayer>();
            body = Body("Walker", "Player", new Vector3(0f, 10f, 0f));
            body.GetComponent<Rigidbody>()!.UseGravity = false;
            walker = body.AddComponent<WalkingController>();
            wading.Player_ = walker;
        });
        host.Step();
        (walker.ForwardSpeed, walker.BackwardSpeed) = (6f, 5f);
        body.Transform.Position = new Vector3(0f, -1f, 0f);
        host.Step(2);
        // Wading sets 2 both ways, half the dry speed of 4 and not half of the 6 and 5 given
        // above. On leaving, both become 4, so the earlier values are not restored.
        Assert.Equal((2f, 2f), (walker.ForwardSpeed, walker.BackwardSpeed));
        body.Transform.Position = new Vector3(0f, 10f, 0f);
        host.Step(2);
        Assert.Equal((4f, 4f), (walker.ForwardSpeed, walker.BackwardSpeed));
    }

    [Fact]
    public void A_floating_part_rises_to_the_surface_slowed_and_falls_freely_out_of_the_water()
    {
        SceneObject part = null!;
        using var host = GameHost.Start(_ =>
        {
            Water();
            part = Body("Hood", "PartsPickup", new Vector3(0f, -2f, 0f));
            part.AddComponent<MyFloater>();
        });
        host.StepSeconds(1f);
        var body = part.GetComponent<Rigidbody>()!;
        Assert.True(part.Transform.Position.Y > -2f, "the part rose");
        Assert.True(part.Transform.Position.Y < 0.5f, "and stayed near the surface");
        // In the water the part gets these two drag values, which slow its rise; out of it both
        // must return to 0, or it would fall too slowly.
        Assert.Equal((0.99f, 0.8f), (body.Drag, body.AngularDrag));

        // At y 20 the part is far above the surface, so after half a second only gravity should be
        // acting on it.
        part.Transform.Position = new Vector3(0f, 20f, 0f);
        host.StepSeconds(0.5f);
        Assert.Equal((0f, 0f), (body.Drag, body.AngularDrag));
        Assert.True(body.Velocity.Y < 0f);
    }

    [Fact]
    public void The_deep_water_pushes_the_walker_up_along_its_own_up()
    {
        SceneObject walker = null!;
        using var host = GameHost.Start(_ =>
        {
            Water().AddComponent<WaterSafing>().power = 2000f;
            walker = Body("Walker", "Player", new Vector3(0f, -1f, 0f));
        });
        host.StepSeconds(0.3f);
        // Gravity is on for this walker, so an upward speed means that the push outweighs it. The
        // body is not turned, so its own up starts as the world's y axis.
        Assert.True(walker.GetComponent<Rigidbody>()!.Velocity.Y > 0f);
    }
}
