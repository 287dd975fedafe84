/*
 * Builds the first car alone in an empty host and measures its models: parts, hinges, panel sizes,
 * wheels, engine bay and steering wheel. Most checks read a mesh's bounds, which are in the part's
 * own space, and go through the transforms where parts are compared with each other or with the
 * ground. The sizes and names are relied on elsewhere, by part slots and by the starter's tag
 * lookup, so a failure here means that those must be looked at too. Every case gets a newly built
 * car.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes.Tests.Models;

/// <summary>The first car carries one model per part kind, laid out so the part-slot generator can run on it.</summary>
public sealed class VazCarTests : IDisposable
{
    private readonly GameHost _host;
    /// <summary>
    /// Filled in by the callback passed to GameHost.Start, so it is set by the time a test runs.
    /// </summary>
    private CarModel _car = null!;

    public VazCarTests()
    {
        // The car is placed off the origin, so world and local positions differ and mixing them up
        // makes a check fail.
        _host = GameHost.Start(_ => _car = VazCarModel.Build(null, new Vector3(10, 0, 5), 90f));
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Kinds => new(CarPartKinds.All);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_part_kind_is_a_drawn_child_of_the_body_named_after_its_kind(string kind)
    {
        var part = _car.Parts[kind];
        Assert.Equal(kind, part.Name);
        Assert.Same(_car.Root.Transform, part.Transform.Parent);
        var mesh = SceneKit.MeshOf(part);
        Assert.NotNull(mesh);
        Assert.True(mesh.TriangleSpan.Length > 0);
        var b = mesh.Bounds;
        Assert.True(b.Size.X > 0.02f && b.Size.Y > 0.02f && b.Size.Z > 0.02f, $"{kind} has a flat box: its slot collider would be empty");
    }

    [Fact]
    public void Part_models_stand_apart_so_each_reads_as_its_own_panel()
    {
        // Compares the centres of the meshes and not the origins, since hinged parts have theirs
        // on an edge.
        var centres = _car.Parts.Values.Select(p => WorldCentre(p)).ToArray();
        for (int i = 0; i < centres.Length; i++)
        {
            // Starts after i, so each pair is compared once and no part with itself.
            for (int j = i + 1; j < centres.Length; j++)
            {
                Assert.True(Vector3.Distance(centres[i], centres[j]) > 0.05f, $"parts {i} and {j} coincide");
            }
        }
    }

    [Theory]
    [InlineData("Hood", true)]
    [InlineData("Trunk", false)]
    [InlineData("Door_FL", false)]
    [InlineData("Door_FR", false)]
    [InlineData("Door_RL", false)]
    [InlineData("Door_RR", false)]
    public void Hinged_parts_have_their_origin_on_the_hinge_edge(string kind, bool hingeAtRearEdge)
    {
        var b = SceneKit.MeshOf(_car.Parts[kind])!.Bounds;
        // Z runs forward, so the rear edge is the smallest Z. The hood spans 0 to 1.01: its hinge
        // edge is 0 and its free edge 1.01. The trunk hinges at its front edge and spans -0.719 to
        // 0, so its free edge is 0.719 away, past the 0.6 required.
        float hingeEdge = hingeAtRearEdge ? b.Min.Z : b.Max.Z;
        float freeEdge = hingeAtRearEdge ? b.Max.Z : b.Min.Z;
        Assert.InRange(hingeEdge, -0.04f, 0.04f);
        Assert.True(MathF.Abs(freeEdge) > 0.6f, $"{kind} swings on a hinge at its middle");
    }

    // The shell's openings and the slots saved games refer to were laid out round these panels:
    // reshaping a panel must keep it inside the same box, to the centimetre.
    [Theory]
    [InlineData("Hood", -0.72f, -0.08f, 0f, 0.72f, 0.046f, 1.01f)]
    [InlineData("Trunk", -0.71f, -0.105f, -0.719f, 0.71f, 0.035f, 0f)]
    [InlineData("Bump_F", -0.85f, -0.09f, -0.29f, 0.85f, 0.13f, 0.075f)]
    [InlineData("Bump_R", -0.85f, -0.09f, -0.075f, 0.85f, 0.13f, 0.29f)]
    [InlineData("Door_FL", -0.055f, 0f, -0.975f, 0.03f, 1.038f, -0.005f)]
    [InlineData("Door_FR", -0.03f, 0f, -0.975f, 0.055f, 1.038f, -0.005f)]
    [InlineData("Door_RL", -0.055f, 0f, -0.735f, 0.03f, 1.038f, -0.002f)]
    [InlineData("Door_RR", -0.03f, 0f, -0.735f, 0.055f, 1.038f, -0.002f)]
    [InlineData("Fara_FL", -0.095f, -0.095f, -0.035f, 0.095f, 0.095f, 0.02f)]
    [InlineData("Fara_RR", -0.15f, -0.08f, -0.02f, 0.15f, 0.08f, 0.02f)]
    public void Body_panels_keep_the_size_their_openings_and_slots_were_made_for(string kind, float x0, float y0, float z0, float x1, float y1, float z1)
    {
        var b = SceneKit.MeshOf(_car.Parts[kind])!.Bounds;
        // Applies to the distance between corners and not to each axis: an error of 0.006 on all
        // three axes gives about 0.0104 and fails.
        const float tolerance = 0.01f;
        Assert.True(Vector3.Distance(b.Min, new Vector3(x0, y0, z0)) < tolerance, $"{kind} reaches {b.Min}");
        Assert.True(Vector3.Distance(b.Max, new Vector3(x1, y1, z1)) < tolerance, $"{kind} reaches {b.Max}");
    }

    [Fact]
    public void Wheels_carry_the_tags_the_starter_looks_up_and_sit_on_the_ground()
    {
        // The order runs round the car, so index 2 is the rear right and index 3 the rear left.
        // WheelModels and WheelPoints must both keep it.
        string[] tags = ["FL_Car", "FR_Car", "RR_Car", "RL_Car"];
        Assert.Equal(4, _car.WheelModels.Count);
        Assert.Equal(4, _car.WheelPoints.Count);
        for (int i = 0; i < 4; i++)
        {
            var w = _car.WheelModels[i];
            Assert.Equal(tags[i], w.Tag);
            Assert.Equal(_car.WheelPoints[i].Transform.Position, w.Transform.Position);
            // Half the mesh's height below the wheel's centre is where the tyre meets the ground,
            // which lies at zero and may be missed by a centimetre at most.
            float bottom = w.Transform.Position.Y - (SceneKit.MeshOf(w)!.Bounds.Size.Y * 0.5f);
            Assert.InRange(bottom, -0.01f, 0.01f);
        }
        // Taken back into the car's own space, where negative X is left and positive Z is front
        // whichever way the car stands.
        var local = _car.WheelModels.Select(w => _car.Root.Transform.InverseTransformPoint(w.Transform.Position)).ToArray();
        Assert.True(local[0].X < 0 && local[0].Z > 0, "front left is on the left at the front");
        Assert.True(local[2].X > 0 && local[2].Z < 0, "rear right is on the right at the back");
    }

    [Fact]
    public void The_engine_bay_holds_the_carburettor_and_battery_under_the_hood()
    {
        // The hood's skin lies on its hinge line; only its front lip hangs lower.
        float underside = _car.Parts["Hood"].Transform.LocalPosition.Y;
        foreach (var name in new[] { "Carburetor", "Accumulator" })
        {
            var o = _car.Extras[name];
            Assert.Equal(name, o.Name);
            // The highest point of the mesh added to the object's local height. This compares with
            // the hood only while the object stands unrotated and unscaled under the same parent.
            var top = o.Transform.LocalPosition.Y + SceneKit.MeshOf(o)!.Bounds.Max.Y;
            Assert.True(top < underside, $"{name} pokes through the hood");
        }
    }

    [Fact]
    public void The_steering_wheel_rests_at_the_pose_the_starter_restores()
    {
        var e = _car.SteeringWheel!.Transform.LocalEulerAngles;
        Assert.Equal(31f, e.X, 0.01f);
        // An angle just below zero may come back as 359.999; wrapped, it is -0.001 and within the
        // tolerance.
        Assert.Equal(0f, MathX.Wrap180(e.Y), 0.01f);
        Assert.Equal(0f, MathX.Wrap180(e.Z), 0.01f);
    }

    /// <summary>
    /// The middle of the mesh's box carried into world space, which can lie far from the object's
    /// origin.
    /// </summary>
    private static Vector3 WorldCentre(SceneObject o) => o.Transform.TransformPoint(SceneKit.MeshOf(o)!.Bounds.Center);
}
