/*
 * Fixes the conventions of rotation, hierarchy and change tracking that the rest of the engine
 * builds on. The first tests work on the angle helpers alone, converting to quaternions and back
 * and comparing with hand-built rotations. The others need a running host, since they create
 * objects, and check world against local values after moving, turning, reparenting or deactivating
 * a parent. The Near helper does the point comparisons.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance within a tolerance. A NaN in either vector fails too, since every
    /// comparison with NaN is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 5f, 359f)]
    [InlineData(80f, 190f, 45f)]
    [InlineData(300f, 100f, 200f)]
    [InlineData(0f, 0f, 0f)]
    public void Euler_angles_round_trip_with_readings_in_0_to_360(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        var e = MathX.ToEuler(q);
        foreach (float a in new[] { e.X, e.Y, e.Z })
        {
            // The upper bound shuts out 360 itself, which has to read as 0.
            Assert.InRange(a, 0f, 359.9999f);
        }
        // Rotations are compared rather than angle triples, because different triples can describe
        // the same rotation.
        Assert.True(MathX.Angle(q, MathX.Euler(e)) < 0.01f, $"{e}");
        // Wrapping the difference makes 359.999 and 0 count as close. Pitch and yaw can be
        // compared directly because the rows keep pitch within 90 degrees of level; 300, for
        // example, is -60.
        Assert.True(MathF.Abs(MathX.Wrap180(e.X - x)) < 0.01f && MathF.Abs(MathX.Wrap180(e.Y - y)) < 0.01f, $"{e}");
    }

    [Fact]
    public void Negative_angles_read_back_wrapped()
    {
        var e = MathX.ToEuler(MathX.Euler(-10f, -90f, -5f));
        Near(new Vector3(350f, 270f, 355f), e, 0.01f);
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]   // yaw right turns +Z to +X
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]  // pitch +90 looks down
    public void Forward_follows_the_left_handed_convention(float x, float y, float z, float fx, float fy, float fz)
    {
        using var host = GameHost.Start(_ => { });
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Roll_is_applied_first_then_pitch_then_yaw()
    {
        var q = MathX.Euler(30f, 40f, 50f);
        // A System.Numerics quaternion product applies its right-hand factor first, so Y * X * Z
        // means roll, then pitch, then yaw.
        var manual = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 40f * MathX.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30f * MathX.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 50f * MathX.Deg2Rad);
        var v = new Vector3(0.3f, 0.5f, 0.8f);
        // Turns a vector by one axis at a time, innermost first, so the order is proved without
        // relying on how quaternions multiply.
        Near(Vector3.Transform(Vector3.Transform(Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 50f * MathX.Deg2Rad)), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30f * MathX.Deg2Rad)), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 40f * MathX.Deg2Rad)), Vector3.Transform(v, q));
        Assert.True(MathX.Angle(q, manual) < 0.01f);
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_or_the_local_values_as_asked()
    {
        using var host = GameHost.Start(_ => { });
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(5, 1, -2);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.EulerAngles = new Vector3(10, 20, 30);

        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), child.Position);
        Assert.True(MathX.Angle(MathX.Euler(10, 20, 30), child.Rotation) < 0.01f);
        // The parent is scaled by 2, so a world scale of 1 means the child's local scale became
        // 0.5.
        Near(Vector3.One, child.LossyScale);

        parent.Position += new Vector3(0, 10, 0);
        // Moving the parent shifts the child by the same world offset, 2 + 10 = 12 in Y, whatever
        // the parent's turn and scale.
        Near(new Vector3(1, 12, 3), child.Position);

        var other = new SceneObject("o").Transform;
        other.SetParent(parent, worldPositionStays: false);
        // The new object's local position is zero and is kept, so it jumps onto the parent at (5,
        // 11, -2).
        Near(parent.Position, other.Position);
        Near(Vector3.Zero, other.LocalPosition);
    }

    [Fact]
    public void Points_and_directions_convert_between_local_and_world()
    {
        using var host = GameHost.Start(_ => { });
        var t = new SceneObject("t").Transform;
        t.Position = new Vector3(1, 0, 0);
        t.EulerAngles = new Vector3(0, 90, 0);
        // A yaw of 90 turns local +Z into world +X, so the point lands at (1, 0, 0) plus the
        // position (1, 0, 0). Directions below ignore the position.
        Near(new Vector3(2, 0, 0), t.TransformPoint(new Vector3(0, 0, 1)));
        Near(new Vector3(0, 0, 1), t.InverseTransformPoint(new Vector3(2, 0, 0)));
        Near(new Vector3(0, 0, -1), t.TransformDirection(Vector3.UnitX));
    }

    [Fact]
    public void Activity_follows_the_hierarchy()
    {
        using var host = GameHost.Start(_ => { });
        var p = new SceneObject("p");
        var c = new SceneObject("c", p.Transform);
        p.SetActive(false);
        Assert.True(c.ActiveSelf);
        Assert.False(c.ActiveInHierarchy);
        Assert.Null(Scene.Find("c"));
        c.Transform.SetParent(null);
        // The child's own flag was never cleared, so leaving the inactive parent is enough to make
        // it active again.
        Assert.True(c.ActiveInHierarchy);
        Assert.Same(c, Scene.Find("c"));
    }

    [Fact]
    public void Writing_back_the_same_pose_is_no_change_and_a_new_one_is_seen_by_the_children()
    {
        using var host = GameHost.Start(_ => { });
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child", parent).Transform;
        parent.Position = new Vector3(1f, 2f, 3f);
        parent.Rotation = MathX.Euler(0f, 30f, 0f);
        // Taken after the setup writes, so only the writes below can move the versions.
        int p = parent.Version, c = child.Version;

        parent.Position = parent.Position;
        parent.LocalRotation = parent.LocalRotation;
        parent.LocalScale = parent.LocalScale;
        Assert.Equal((p, c), (parent.Version, child.Version));

        parent.Position += new Vector3(0.001f, 0f, 0f);
        // The child was not written to, but its world pose depends on the parent, so its version
        // has to rise as well.
        Assert.True(parent.Version > p && child.Version > c);
        // The shift of 0.001 is larger than the tolerance of 0.0001, so a stale cached child
        // position would fail here.
        Near(parent.Position, child.Position);
    }
}
