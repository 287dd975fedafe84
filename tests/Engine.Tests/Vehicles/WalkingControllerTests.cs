/*
 * Checks how the walking player stands, walks, climbs, jumps and looks around on simple ground
 * built with VehicleFixture. Player makes the body with an eye as its child, and the tests drop it
 * from a small height and step the host until it has settled before they press keys or move the
 * mouse. FeetHeight turns the body's position into a height above the floor, which lets the step
 * tests tell climbing from being blocked. The body starts out facing +Z, so walking forwards shows
 * up in Z.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Engine.Tests.Vehicles;

public class WalkingControllerTests
{
    /// <summary>
    /// Makes the body at the given position, which must lie above the ground as the root is not at
    /// the feet. Cam has to be set for the look test, which reads the pitch from the eye and the
    /// turn from the body.
    /// </summary>
    private static WalkingController Player(Vector3 position)
    {
        var o = new SceneObject("RigidBodyFPSController") { Tag = "Player" };
        o.Transform.Position = position;
        var walker = o.AddComponent<WalkingController>();
        var eye = new SceneObject("MainCamera", o.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        walker.Cam = eye.Transform;
        return walker;
    }

    /// <summary>
    /// A standing body's root is 0.725 plus StepHeight above the surface, so the result is about 0
    /// on the floor and about 0.25 on a quarter metre step. Changing the body's size means changing
    /// this number too.
    /// </summary>
    private static float FeetHeight(WalkingController w) => w.Transform.Position.Y - 0.725f - w.StepHeight;

    [Fact]
    public void The_body_stands_on_flat_ground_and_walks_at_its_forward_speed()
    {
        WalkingController? walker = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            walker = Player(new Vector3(0f, 1.3f, 0f));
        });
        host.StepSeconds(1f);
        Assert.True(walker!.Grounded);
        Assert.InRange(FeetHeight(walker), -0.05f, 0.05f);
        host.Input.Press(Key.W);
        host.StepSeconds(2f);
        // Allows 10 percent under and 5 percent over the set speed, as friction and ground contact
        // keep it from being exact.
        Assert.InRange(walker.Velocity.Z, walker.ForwardSpeed * 0.9f, walker.ForwardSpeed * 1.05f);
        host.Input.Press(Key.LeftShift);
        host.StepSeconds(1f);
        Assert.True(walker.Running);
        Assert.True(walker.Velocity.Z > walker.ForwardSpeed * 1.5f);
    }

    [Fact]
    public void The_body_climbs_a_quarter_metre_step()
    {
        WalkingController? walker = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            // The block's top is at 0.25 and its near edge at z = 3, so passing z = 4.5 means the
            // body is well onto it and not just leaning on the edge.
            VehicleFixture.Block("Step", new Vector3(0f, 0.125f, 5f), new Vector3(4f, 0.25f, 4f));
            walker = Player(new Vector3(0f, 1.1f, 0f));
        });
        host.StepSeconds(0.5f);
        host.Input.Press(Key.W);
        Assert.True(host.StepUntil(() => walker!.Transform.Position.Z > 4.5f, 60 * 5), $"stopped at {walker!.Transform.Position}");
        host.Input.Release(Key.W);
        host.StepSeconds(0.5f);
        Assert.True(walker!.Grounded);
        Assert.InRange(FeetHeight(walker), 0.2f, 0.3f);
    }

    /// <summary>
    /// The block reaches from 0.37 up to height: for 0.6 its centre is at 0.485 and it is 0.23
    /// thick. Its near face is at z = 3 - 0.95 = 2.05, so the body must stop at least 0.3 short of
    /// that with its feet still on the floor.
    /// </summary>
    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.87f)]
    public void The_body_bumps_into_a_top_higher_than_a_step_and_does_not_climb_it(float height)
    {
        WalkingController? walker = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            // A quad's body: its box clears the ground like a car's (the capsule's round foot slips under
            // its edge), and its top is more than a step up, below the body's middle.
            VehicleFixture.Block("Quad", new Vector3(0f, (height + 0.37f) * 0.5f, 3f), new Vector3(1.1f, height - 0.37f, 1.9f));
            walker = Player(new Vector3(0f, 1.1f, 0f));
        });
        host.StepSeconds(0.5f);
        host.Input.Press(Key.W);
        host.StepSeconds(3f);
        host.Input.Release(Key.W);
        host.StepSeconds(0.5f);
        Assert.True(walker!.Grounded);
        Assert.InRange(FeetHeight(walker), -0.05f, 0.05f);
        Assert.True(walker.Transform.Position.Z < 2.05f - 0.3f, $"the body went on to {walker.Transform.Position}");
    }

    [Fact]
    public void The_body_stays_put_on_a_thirty_degree_slope_and_walks_up_it()
    {
        WalkingController? walker = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            // A ramp rising towards +Z: the top surface passes through (0, 0, 0).
            var tilt = MathX.Euler(-30f, 0f, 0f);
            // Turning the centre by the same tilt as the box keeps the top surface running through
            // the origin.
            var centre = Vector3.Transform(new Vector3(0f, -0.5f, 10f), tilt);
            VehicleFixture.Block("Ramp", centre, new Vector3(6f, 1f, 40f), tilt);
            // Ten metres along the slope, which is y = 5 and z = 8.66, plus 1.3 to start above the
            // surface.
            walker = Player(new Vector3(0f, 10f * MathF.Sin(30f * MathX.Deg2Rad) + 1.3f, 10f * MathF.Cos(30f * MathX.Deg2Rad)));
        });
        host.StepSeconds(1f);
        Assert.True(walker!.Grounded);
        var rest = walker.Transform.Position;
        host.StepSeconds(3f);
        // Five centimetres in three seconds leaves room for jitter but not for a slow slide.
        Assert.True(Vector3.Distance(rest, walker.Transform.Position) < 0.05f, $"slid from {rest} to {walker.Transform.Position}");
        host.Input.Press(Key.W);
        host.StepSeconds(1.5f);
        // A rise of 1 m at 30 degrees takes 2 m of walking along the slope.
        Assert.True(walker.Transform.Position.Y > rest.Y + 1f, "walked uphill");
    }

    [Fact]
    public void Jumping_leaves_the_ground_once_and_lands_again()
    {
        WalkingController? walker = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            walker = Player(new Vector3(0f, 1.1f, 0f));
        });
        host.StepSeconds(1f);
        float ground = walker!.Transform.Position.Y;
        host.Input.Tap(Key.Space);
        float peak = ground;
        // Forty frames, about two thirds of a second, are followed one by one to catch the highest
        // point; the two seconds after them are for landing.
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            peak = Math.Max(peak, walker.Transform.Position.Y);
        }
        Assert.InRange(peak - ground, 0.5f, 1.2f);
        host.StepSeconds(2f);
        Assert.True(walker.Grounded);
        Assert.InRange(walker.Transform.Position.Y - ground, -0.05f, 0.05f);
    }

    [Fact]
    public void Mouse_look_with_the_cursor_locked_turns_the_body_and_pitches_the_eye_within_its_limits()
    {
        WalkingController? walker = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            walker = Player(new Vector3(0f, 1.1f, 0f));
        });
        host.Step();
        host.Input.MoveMouse(100f, 0f);
        host.Step();
        // With the cursor free, the mouse must not turn the body at all.
        Assert.Equal(0f, MathX.Wrap180(walker!.Transform.EulerAngles.Y), 3);
        host.Input.CursorLocked = true;
        host.Input.MoveMouse(100f, 0f);
        host.Step();
        // The same 100 units now turn the body by roughly 0.2 degrees each.
        Assert.InRange(MathX.Wrap180(walker!.Transform.EulerAngles.Y), 15f, 25f);
        // At the rate seen for turning, these moves would add up to 300 degrees or more, so the
        // pitch has to stop at its limit just short of 90. Positive X looks down, just as the
        // ramp's -30 raises its +Z end.
        for (int i = 0; i < 20; i++)
        {
            host.Input.MoveMouse(0f, -100f);
            host.Step();
        }
        Assert.InRange(MathX.Wrap180(walker.Cam!.LocalEulerAngles.X), 88f, 89.5f);
    }
}
