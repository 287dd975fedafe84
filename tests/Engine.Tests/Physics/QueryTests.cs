/*
 * Checks the Physics queries: rays, sphere casts and overlaps, with their masks, distances and
 * trigger settings. Many tests share Corridor, three thin boxes in a row along +Z, and tell from
 * the name of the hit collider which one the query chose. The others build a small scene for one
 * question. Expected distances follow from the box sizes: centre less half the depth, so a box at
 * 5 with depth 0.2 is met at 4.9.
 */
using System.Numerics;
using static Wrenchtown.Engine.Tests.PhysicsScene;

namespace Wrenchtown.Engine.Tests;

public class QueryTests
{
    private const int WallLayer = 8;

    /// <summary>Along +Z from the origin: a trigger at 2 m, a wall on layer 8 at 5 m, a default-layer wall at 10 m.</summary>
    private static GameHost Corridor(Action<BoxCollider, BoxCollider, BoxCollider>? tweak = null) => GameHost.Start(_ =>
    {
        var trigger = Box("Gate", new Vector3(0, 0, 2), new Vector3(2, 2, 0.2f));
        trigger.IsTrigger = true;
        var near = Box("Near", new Vector3(0, 0, 5), new Vector3(2, 2, 0.2f));
        near.SceneObject.Layer = WallLayer;
        var far = Box("Far", new Vector3(0, 0, 10), new Vector3(2, 2, 0.2f));
        tweak?.Invoke(trigger, near, far);
    });

    /// <summary>
    /// Near faces are at 1.9, 4.9 and 9.9. A reach of 4.5 stops short of Near, and mask 1 takes in
    /// the default layer alone, so with a reach of 9.5 Near is masked out and Far is too distant.
    /// </summary>
    [Theory]
    [InlineData("all layers", Layers.Everything, 100f, QueryTriggerInteraction.Ignore, "Near", 4.9f)]
    [InlineData("triggers asked for", Layers.Everything, 100f, QueryTriggerInteraction.Collide, "Gate", 1.9f)]
    [InlineData("layer 8 masked out", ~(1 << WallLayer), 100f, QueryTriggerInteraction.Ignore, "Far", 9.9f)]
    [InlineData("only layer 8", 1 << WallLayer, 100f, QueryTriggerInteraction.Ignore, "Near", 4.9f)]
    [InlineData("too short", Layers.Everything, 4.5f, QueryTriggerInteraction.Ignore, null, 0f)]
    [InlineData("default layer too short for the far wall", 1, 9.5f, QueryTriggerInteraction.Ignore, null, 0f)]
    [InlineData("nothing on the mask", 1 << 20, 100f, QueryTriggerInteraction.Collide, null, 0f)]
    public void A_ray_hits_the_nearest_collider_its_mask_distance_and_trigger_setting_allow(string why, int mask, float maxDistance, QueryTriggerInteraction triggers, string? expected, float distance)
    {
        using var host = Corridor();
        bool hit = Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var info, maxDistance, mask, triggers);
        // Compares the two truths instead of calling Assert.True(hit), so that rows expecting a
        // miss share this line and a failure shows the row's reason.
        Assert.True(hit == (expected != null), why);
        if (expected != null)
        {
            Assert.Equal(expected, info.Collider.Name);
            Assert.Equal(distance, info.Distance, 3);
            Assert.Equal(new Vector3(0, 0, distance), info.Point);
            Assert.Equal(-Vector3.UnitZ, info.Normal);
        }
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void Rays_pass_colliders_that_are_disabled_inactive_or_destroyed(string how)
    {
        BoxCollider? near = null;
        using var host = Corridor((_, n, _) => near = n);
        host.Step(3);
        Assert.Equal("Near", Hit());
        switch (how)
        {
            case "disabled":
                near!.Enabled = false;
                break;
            case "deactivated":
                near!.SceneObject.SetActive(false);
                break;
            default:
                // Removes the object at once, since the next ray is cast without a frame in
                // between.
                SceneObject.DestroyImmediate(near!.SceneObject);
                break;
        }
        // No step has run since the change, so the query itself must take account of it.
        Assert.Equal("Far", Hit());
        if (how != "destroyed")
        {
            // Both switches are set back whichever one was changed; the other is already true. A
            // destroyed object cannot return, so that case is left out.
            near!.Enabled = true;
            near.SceneObject.SetActive(true);
            Assert.Equal("Near", Hit());
        }

        static string? Hit() => Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h) ? h.Collider.Name : null;
    }

    [Fact]
    public void A_moved_static_collider_is_hit_where_it_is_now()
    {
        BoxCollider? near = null;
        using var host = Corridor((_, n, _) => near = n);
        host.Step(3);
        near!.Transform.Position = new Vector3(0, 0, 7);
        // A frame runs between the move and the ray. The front face is then at 7 - 0.1 = 6.9.
        host.Step();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(6.9f, hit.Distance, 3);
    }

    [Fact]
    public void Rays_skip_the_ignore_raycast_layer_unless_the_mask_names_it()
    {
        // Replaces the wall layer that Corridor gave to Near.
        using var host = Corridor((_, near, _) => near.SceneObject.Layer = Layers.NameToLayer("Ignore Raycast"));
        // With no mask given, the ray passes through Near; naming Layers.Everything below brings
        // it back.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Far", hit.Collider.Name);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, Layers.Everything));
        Assert.Equal("Near", hit.Collider.Name);
        // The default mask of an overlap query does include this layer, unlike that of a ray.
        Assert.Equal(new[] { "Near" }, Physics.OverlapSphere(new Vector3(0, 0, 5), 0.2f).Select(c => c.Name));
    }

    [Fact]
    public void RaycastAll_returns_every_collider_nearest_first()
    {
        using var host = Corridor();
        // Starts 1 m behind the origin, so the distances are 1 m longer than the face positions:
        // 2.9, 5.9 and 10.9.
        var hits = Physics.RaycastAll(new Ray(new Vector3(0, 0, -1), Vector3.UnitZ), 100f, Layers.Everything, QueryTriggerInteraction.Collide);
        Assert.Equal(new[] { "Gate", "Near", "Far" }, hits.Select(h => h.Collider.Name));
        // Rounded because the array comparison is exact and float arithmetic may miss by a last
        // digit.
        Assert.Equal(new[] { 2.9f, 5.9f, 10.9f }, hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_does_not_hit_it()
    {
        using var host = Corridor();
        // The origin is the centre of Near. Its far side is not reported on the way out either, so
        // the first hit is Far.
        Assert.True(Physics.Raycast(new Vector3(0, 0, 5), Vector3.UnitZ, out var hit));
        Assert.Equal("Far", hit.Collider.Name);
    }

    [Fact]
    public void Collider_sizes_follow_the_object_scale()
    {
        using var host = GameHost.Start(_ =>
        {
            var box = Box("Scaled", new Vector3(0, 0, 10));
            // Half the depth becomes 0.5 * 4 = 2, which brings the front face to 10 - 2 = 8.
            box.Transform.LocalScale = new Vector3(1, 1, 4);
            var ball = new SceneObject("Ball");
            ball.Transform.Position = new Vector3(5, 0, 10);
            // A sphere stays a sphere under uneven scale and takes the largest factor: radius 0.5
            // * 3 = 1.5, so a ray along z meets it at 8.5, although z itself is not scaled.
            ball.Transform.LocalScale = new Vector3(3, 1, 1);
            ball.AddComponent<SphereCollider>();
        });
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(8f, hit.Distance, 3);
        Assert.True(Physics.Raycast(new Vector3(5, 0, 0), Vector3.UnitZ, out hit));
        Assert.Equal(8.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_static_mesh_collider_is_hit_on_its_triangles()
    {
        using var host = GameHost.Start(_ =>
        {
            // Two triangles that meet along the line x = z. The first is flat at y = 0; the second
            // rises to 2 at the corner (5, -5), following y = 0.2x - 0.2z.
            var mesh = new Mesh
            {
                Vertices = new[] { new Vector3(-5, 0, -5), new Vector3(-5, 0, 5), new Vector3(5, 0, 5), new Vector3(5, 2, -5) },
                Triangles = new[] { 0, 1, 2, 0, 2, 3 },
            };
            var ground = new SceneObject("Ground");
            ground.AddComponent<MeshCollider>().SharedMesh = mesh;
        });
        // Here x < z, so the ray lands on the flat triangle.
        Assert.True(Physics.Raycast(new Vector3(-2, 10, 2), -Vector3.UnitY, out var hit));
        Assert.Equal(10f, hit.Distance, 3);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        Assert.True(Physics.Raycast(new Vector3(4, 10, -4), -Vector3.UnitY, out hit));
        // On the slope at (4, -4) the height is 0.8 + 0.8 = 1.6. A bounding box would give 2 and a
        // flat floor 0.
        Assert.InRange(hit.Point.Y, 1.5f, 1.7f);
    }

    [Fact]
    public void A_ray_can_skip_the_colliders_of_one_body()
    {
        Rigidbody? car = null;
        using var host = GameHost.Start(_ =>
        {
            Floor();
            var body = Box("Car", new Vector3(0, 1, 0), new Vector3(2, 1, 4));
            car = body.SceneObject.AddComponent<Rigidbody>();
            // Kinematic, so the car stays in the air at y = 1 rather than falling to the floor.
            car.IsKinematic = true;
        });
        var down = new Ray(new Vector3(0, 3, 0), -Vector3.UnitY);
        Assert.True(Physics.Raycast(down, out var hit, 10f));
        Assert.Same(car, hit.Rigidbody);
        // Passing the body leaves out its colliders, so the ray goes on past the car's top at 1.5
        // to the floor, 3 m down.
        Assert.True(Physics.Raycast(down, out hit, 10f, Layers.Everything, car));
        Assert.Equal("Floor", hit.Collider.Name);
        Assert.Equal(3f, hit.Distance, 3);
    }

    [Fact]
    public void A_sphere_cast_reports_the_first_surface_the_sphere_touches()
    {
        Rigidbody? car = null;
        using var host = GameHost.Start(_ =>
        {
            Floor();
            car = Box("Car", new Vector3(0, 1, 0), new Vector3(2, 1, 4)).SceneObject.AddComponent<Rigidbody>();
            car.IsKinematic = true;
        });
        // The sphere spans x from 1.2 to 1.8, beside the car, whose side is at x = 1.
        var wheel = new Ray(new Vector3(1.5f, 1, 0), -Vector3.UnitY);
        Assert.True(Physics.SphereCast(wheel, 0.3f, out var hit, 5f, Layers.Everything, car));
        Assert.Equal("Floor", hit.Collider.Name);
        // Distance is how far the centre travels until the surface touches: 1 - 0.3 = 0.7. That is
        // also why a reach of 0.5 misses below.
        Assert.Equal(0.7f, hit.Distance, 2);
        Assert.Equal(0f, hit.Point.Y, 2);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-3f);
        Assert.False(Physics.SphereCast(wheel, 0.3f, out _, 0.5f, Layers.Everything, car));
    }

    [Fact]
    public void Overlap_queries_find_colliders_touching_the_volume()
    {
        using var host = Corridor();
        // The gap from 4.5 to the face of Near is 0.4, so radius 0.45 touches it and 0.35 does
        // not.
        Assert.Equal(new[] { "Near" }, Physics.OverlapSphere(new Vector3(0, 0, 4.5f), 0.45f).Select(c => c.Name));
        Assert.Empty(Physics.OverlapSphere(new Vector3(0, 0, 4.5f), 0.35f));
        // The size is given as half extents, so the box covers z from 2 to 5 and reaches into both
        // Gate and Near.
        Assert.Equal(new[] { "Gate", "Near" }, Physics.OverlapBox(new Vector3(0, 0, 3.5f), new Vector3(0.5f, 0.5f, 1.5f), Quaternion.Identity, Layers.Everything, QueryTriggerInteraction.Collide).Select(c => c.Name));
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // The quarter turn swaps the x and z extents, so the box covers z from 3 to 4, between
        // Gate and Near.
        Assert.Empty(Physics.OverlapBox(new Vector3(0, 0, 3.5f), new Vector3(0.5f, 0.5f, 1.3f), turned));
        Assert.Equal(new[] { "Near" }, Physics.OverlapBox(new Vector3(0, 0, 3.5f), new Vector3(0.5f, 0.5f, 1.5f), Quaternion.Identity, 1 << WallLayer).Select(c => c.Name));
    }
}
