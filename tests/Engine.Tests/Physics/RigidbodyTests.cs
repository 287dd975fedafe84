/*
 * Checks how a Rigidbody moves, and how its simulated pose and the object's Transform keep in
 * step. A typical test builds a scene in the GameHost.Start callback, keeps the body in a captured
 * variable, runs frames and then measures. Forces, teleports and parent changes are made between
 * frames and read back after the next ones. Runtime.Frame(0.02f) is used where the result must
 * cover exactly one physics step. Resting poses get a few centimetres of slack, since contacts may
 * sink in or hover slightly.
 */
using System.Numerics;
using static Wrenchtown.Engine.Tests.PhysicsScene;

namespace Wrenchtown.Engine.Tests;

public class RigidbodyTests
{
    [Fact]
    public void A_box_dropped_on_a_static_floor_comes_to_rest_on_it()
    {
        Rigidbody? rb = null;
        using var host = GameHost.Start(_ =>
        {
            Floor();
            rb = DynamicBox("Box", new Vector3(0, 3, 0));
        });
        host.StepSeconds(3f);
        // A unit cube rests with its centre at 0.5.
        Assert.InRange(rb!.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(rb.Velocity.Length() < 0.05f, $"still moving at {rb.Velocity}");
        Assert.InRange(MathX.Angle(rb.Transform.Rotation, Quaternion.Identity), 0f, 1f);
    }

    [Fact]
    public void Drag_555_holds_a_body_nearly_still_against_gravity()
    {
        Rigidbody? rb = null;
        using var host = GameHost.Start(_ =>
        {
            rb = DynamicBox("Held", new Vector3(0, 5, 0));
            rb.Drag = 555f;
        });
        host.Step(2);
        // Without drag, gravity would add about 0.2 m/s in one 0.02 s step.
        Assert.True(MathF.Abs(rb!.Velocity.Y) < 0.03f, $"falling at {rb.Velocity.Y}");
        host.StepSeconds(1f);
        // Free fall for one second would be about 4.9 m; here at most 5 cm is allowed.
        Assert.InRange(rb.Transform.Position.Y, 4.95f, 5.0001f);
    }

    [Fact]
    public void A_kinematic_body_parented_to_a_moving_hand_follows_it_exactly_and_pushes_a_dynamic_box()
    {
        SceneObject? hand = null;
        Rigidbody? held = null;
        Rigidbody? crate = null;
        using var host = GameHost.Start(_ =>
        {
            Floor();
            hand = new SceneObject("Hand");
            hand.Transform.Position = new Vector3(-3, 0.5f, 0);
            // The world position is a placeholder: the next line sets the place relative to the
            // hand.
            var heldBox = Box("Held", Vector3.Zero, parent: hand.Transform);
            heldBox.Transform.LocalPosition = new Vector3(0, 0, 0.2f);
            held = heldBox.SceneObject.AddComponent<Rigidbody>();
            held.IsKinematic = true;
            crate = DynamicBox("Crate", new Vector3(0, 0.5f, 0.2f));
        });
        for (int i = 0; i < 120; i++)
        {
            // 120 moves of 0.04 m carry the hand from x = -3 to 1.8, through the crate's starting
            // place at 0.
            hand!.Transform.Position += new Vector3(0.04f, 0, 0);
            hand.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.001f);
            host.Step();
            if (i % 10 == 0)
            {
                // An extra frame without a move on each tenth pass, so that movement and physics
                // steps do not keep one fixed rhythm.
                host.Runtime.Frame(0.02f);
            }
            // The body may trail the hand by about one move of 0.04 m, but the lag must not build
            // up.
            Assert.True(Vector3.Distance(held!.Position, held.Transform.Position) < 0.05f, $"frame {i}: body {held.Position} hand {held.Transform.Position}");
        }
        host.Runtime.Frame(0.02f);
        // The hand has stood still for a whole step, so the body must have caught up almost
        // exactly.
        Assert.True(Vector3.Distance(held!.Position, held.Transform.Position) < 1e-3f, $"body {held.Position} transform {held.Transform.Position}");
        // Two unit cubes side by side are 1 m apart between centres; 0.9 leaves room for the
        // slight turn.
        Assert.True(crate!.Transform.Position.X > held.Transform.Position.X + 0.9f, $"crate at {crate.Transform.Position}, held at {held.Transform.Position}");
    }

    [Fact]
    public void An_instantiated_copy_of_a_body_falls_on_its_own()
    {
        Rigidbody? original = null;
        using var host = GameHost.Start(_ =>
        {
            original = DynamicBox("Crate", new Vector3(0, 10, 0));
            original.UseGravity = false;
        });
        host.Step(10);
        var copy = SceneObject.Instantiate(original!.SceneObject, new Vector3(5, 10, 0), Quaternion.Identity).GetComponent<Rigidbody>()!;
        // The copy takes over the switched-off gravity, so it is turned on for the copy alone. The
        // original hanging still then shows that the two share no settings.
        copy.UseGravity = true;
        host.StepSeconds(0.5f);
        // Each body needs its own simulation state, or moving one would move the other.
        Assert.NotSame(original.State, copy.State);
        Assert.InRange(original.Transform.Position.Y, 9.999f, 10.001f);
        // Half a second of free fall is about 1.2 m, from 10 to roughly 8.8.
        Assert.True(copy.Transform.Position.Y < 9f, $"copy at {copy.Transform.Position}");
        Assert.Equal(5f, copy.Transform.Position.X, 3);
    }

    /// <summary>
    /// For 2 kg and one 0.02 s step: Force gives 10 / 2 * 0.02 = 0.1, Impulse 10 / 2 = 5,
    /// Acceleration 10 * 0.02 = 0.2, and VelocityChange the plain 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f, 0.1f)]
    [InlineData(ForceMode.Impulse, 10f, 5f)]
    [InlineData(ForceMode.Acceleration, 10f, 0.2f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void Force_modes_change_velocity_by_their_units_for_a_2kg_body(ForceMode mode, float amount, float expectedSpeed)
    {
        Rigidbody? rb = null;
        using var host = GameHost.Start(_ =>
        {
            rb = DynamicBox("Puck", Vector3.Zero, mass: 2f);
            // Gravity and contacts are kept out, so the velocity comes from the force alone.
            rb.UseGravity = false;
        });
        host.Runtime.Frame(0.02f);
        rb!.AddForce(new Vector3(amount, 0, 0), mode);
        host.Runtime.Frame(0.02f);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
    }

    /// <summary>
    /// A torque of 2 adds 2 rad/s as a velocity change, and 2 * 0.02 = 0.04 as an acceleration over
    /// one step.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 2f)]
    [InlineData(ForceMode.Acceleration, 0.04f)]
    public void Relative_torque_turns_the_body_about_its_own_axis(ForceMode mode, float expectedSpin)
    {
        Rigidbody? rb = null;
        using var host = GameHost.Start(_ =>
        {
            rb = DynamicBox("Top", Vector3.Zero);
            rb.UseGravity = false;
            // Drag would take a little off the spin before it is read.
            rb.AngularDrag = 0f;
            rb.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        });
        host.Runtime.Frame(0.02f);
        rb!.AddRelativeTorque(new Vector3(0, 2, 0), mode);
        host.Runtime.Frame(0.02f);
        // Local up is world -X after a quarter turn about Z.
        Assert.Equal(-expectedSpin, rb.AngularVelocity.X, 3);
        Assert.Equal(0f, rb.AngularVelocity.Y, 3);
    }

    [Fact]
    public void Moving_the_transform_of_a_dynamic_body_teleports_it()
    {
        Rigidbody? rb = null;
        using var host = GameHost.Start(_ =>
        {
            Floor();
            rb = DynamicBox("Crate", new Vector3(0, 0.5f, 0));
        });
        host.StepSeconds(0.5f);
        // Setting the Transform moves the simulated body too. The half second afterwards would
        // show it being pulled back or thrown by the jump.
        rb!.Transform.Position = new Vector3(10, 0.5f, 3);
        host.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(rb.Transform.Position, new Vector3(10, 0.5f, 3)) < 0.05f, $"at {rb.Transform.Position}");
        Assert.True(Vector3.Distance(rb.Position, rb.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_capsule_with_frozen_rotation_stays_upright_when_pushed_at_its_top()
    {
        Rigidbody? rb = null;
        using var host = GameHost.Start(_ =>
        {
            Floor();
            var o = new SceneObject("Walker");
            o.Transform.Position = new Vector3(0, 1, 0);
            o.AddComponent<CapsuleCollider>();
            rb = o.AddComponent<Rigidbody>();
            // The push 1 m above the centre would tip the capsule over; with rotation frozen it
            // can just slide.
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
        });
        host.StepSeconds(0.5f);
        Assert.InRange(rb!.Transform.Position.Y, 0.97f, 1.02f);
        for (int i = 0; i < 30; i++)
        {
            rb.AddForceAtPosition(new Vector3(30, 0, 0), rb.Transform.Position + new Vector3(0, 1, 0));
            host.Step();
        }
        Assert.True(rb.Transform.Position.X > 0.2f, $"at {rb.Transform.Position}");
        Assert.InRange(MathX.Angle(rb.Transform.Rotation, Quaternion.Identity), 0f, 0.5f);
    }

    [Fact]
    public void Colliders_on_child_objects_join_the_body_and_set_its_centre_of_mass()
    {
        Rigidbody? rb = null;
        using var host = GameHost.Start(_ =>
        {
            var body = new SceneObject("Cart");
            rb = body.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            // These colliders arrive after the Rigidbody and on child objects, so the body has to
            // gather them from below itself.
            Box("Left", new Vector3(-1, 0, 0), parent: body.Transform);
            Box("Right", new Vector3(1, 0, 0), new Vector3(1, 1, 3), parent: body.Transform);
        });
        host.Step(2);
        Assert.Equal(2, rb!.State!.Colliders.Count);
        Assert.All(rb.State.Colliders, c => Assert.Same(rb, c.AttachedRigidbody));
        // Weighted by volume: Left is 1 at x = -1 and Right is 3 at x = 1, so (-1 + 3) / 4 = 0.5.
        Assert.Equal(0.5f, rb.CenterOfMass.X, 3);
        // At z = 1.4 the ray meets the long right box, which reaches 1.5; a unit cube would end at
        // 0.5.
        Assert.True(Physics.Raycast(new Vector3(1, 5, 1.4f), -Vector3.UnitY, out var hit));
        Assert.Same(rb, hit.Rigidbody);
    }

    [Fact]
    public void An_interpolated_body_is_shown_between_its_last_two_steps()
    {
        Rigidbody? rb = null;
        using var host = GameHost.Start(_ =>
        {
            rb = DynamicBox("Slider", Vector3.Zero);
            rb.UseGravity = false;
            rb.Interpolate = true;
            rb.Velocity = new Vector3(1, 0, 0);
        });
        // Longer than a 0.02 s step and no multiple of it: five frames make 0.15 s, or seven and a
        // half steps, so the last frame falls between two steps.
        host.FrameTime = 0.03f;
        host.Step(5);
        float shown = rb!.Transform.Position.X;
        float simulated = rb.Position.X;
        // At 1 m/s a step covers 0.02 m, so the shown place must lag behind the simulated one by
        // less than that.
        Assert.True(shown < simulated && shown > simulated - 0.02f, $"shown {shown}, simulated {simulated}");
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_a_force_wakes_it()
    {
        Rigidbody? rb = null;
        using var host = GameHost.Start(_ =>
        {
            Floor();
            rb = DynamicBox("Crate", new Vector3(0, 0.5f, 0));
        });
        host.StepSeconds(3f);
        // Checked first, as otherwise the test would not show that the force woke the body.
        Assert.True(rb!.IsSleeping());
        rb.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        host.StepSeconds(0.3f);
        Assert.False(rb.IsSleeping());
        Assert.True(rb.Transform.Position.Z > 0.3f, $"at {rb.Transform.Position}");
    }

    [Fact]
    public void A_collider_parented_under_a_body_becomes_part_of_it_and_static_again_when_taken_off()
    {
        Rigidbody? hand = null;
        BoxCollider? part = null;
        using var host = GameHost.Start(_ =>
        {
            part = Box("Part", new Vector3(0, 0, 5));
            var o = new SceneObject("Hand");
            hand = o.AddComponent<Rigidbody>();
            hand.IsKinematic = true;
        });
        host.Runtime.Frame(0.02f);
        Assert.Null(part!.AttachedRigidbody);
        part.Transform.SetParent(hand!.Transform);
        // A frame runs after each change of parent before the attachment is read.
        host.Runtime.Frame(0.02f);
        Assert.Same(hand, part.AttachedRigidbody);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(hand, hit.Rigidbody);
        // The hand is at the origin and the part stays at z = 5, so its face is still at 4.5 while
        // the hit now names the hand as its body.
        Assert.Equal(4.5f, hit.Distance, 3);
        part.Transform.SetParent(null);
        host.Runtime.Frame(0.02f);
        Assert.Null(part.AttachedRigidbody);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void A_convex_mesh_body_rests_on_its_hull()
    {
        Rigidbody? rb = null;
        using var host = GameHost.Start(_ =>
        {
            Floor();
            var o = new SceneObject("Wedge");
            o.Transform.Position = new Vector3(0, 2, 0);
            // A wedge with a 2 by 2 base and its upper edge along x = 0. The triangles cover just
            // the base, so the sloping shape has to come from the hull around the vertices.
            var mesh = new Mesh
            {
                Vertices = new[]
                {
                    new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(0, 0, 2), new Vector3(2, 0, 2),
                    new Vector3(0, 1, 0), new Vector3(0, 1, 2),
                },
                Triangles = new[] { 0, 1, 2, 1, 3, 2 },
            };
            o.Add<MeshCollider>(m =>
            {
                m.SharedMesh = mesh;
                m.Convex = true;
            });
            rb = o.AddComponent<Rigidbody>();
        });
        host.StepSeconds(3f);
        // The object's origin is a corner of the base, so at rest it lies at floor height, not
        // half a height above it.
        Assert.InRange(rb!.Transform.Position.Y, -0.02f, 0.02f);
        Assert.InRange(MathX.Angle(rb.Transform.Rotation, Quaternion.Identity), 0f, 1f);
        // The cross-section is a triangle with corners at x = 0, 2 and 0, which puts its centre at
        // 2/3. A plain box of that size would give 1.
        Assert.True(rb.CenterOfMass.X > 0.5f && rb.CenterOfMass.X < 1f, $"centre of mass {rb.CenterOfMass}");
    }

    [Fact]
    public void The_same_pile_settles_the_same_way_twice()
    {
        // Builds its own host and disposes it on return, so the second run starts afresh. The
        // positions are copied into an array before that happens.
        static Vector3[] Run()
        {
            var boxes = new List<Rigidbody>();
            using var host = GameHost.Start(_ =>
            {
                Floor();
                for (int i = 0; i < 12; i++)
                {
                    // Layers are 1.1 m apart with small sideways offsets and turns, so the boxes
                    // knock into each other and a small difference in solving would grow.
                    var rb = DynamicBox("Box" + i, new Vector3((i % 3) * 0.4f, 1 + (i * 1.1f), (i % 2) * 0.3f));
                    rb.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.3f);
                    boxes.Add(rb);
                }
            });
            host.StepSeconds(4f);
            return boxes.Select(b => b.Transform.Position).ToArray();
        }

        // No tolerance: the positions must be equal to the last bit of rounding, which depends on
        // bodies and contacts being handled in the same order.
        Assert.Equal(Run(), Run());
    }
}
