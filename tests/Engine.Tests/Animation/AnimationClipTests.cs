/*
 * Checks how an AnimationClip is sampled onto a hierarchy, with no animator and no frame stepping.
 * Clip() builds a two-second clip whose four tracks each target a child by name; the theory
 * creates those children under a root, samples once per row and compares their local transforms. A
 * separate fact checks that one track refuses to mix Euler and quaternion keys.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// E, Q and S have their last key at 1 s and P at 2 s, so the 1.5 s row shows three tracks
    /// holding while P is still moving, at (4, 1, 0). E is expected to interpolate its angles as
    /// numbers: 135 at 0.5 s, where a shortest-path quaternion blend towards 270 would turn the
    /// other way.
    /// </summary>
    private static AnimationClip Clip() => AnimationClip.Create("Keys", 2f)
        .Position("P", 0, Vector3.Zero).Position("P", 1, new Vector3(4, 0, 0)).Position("P", 2, new Vector3(4, 2, 0))
        .Rotation("E", 0, Vector3.Zero).Rotation("E", 1, new Vector3(0, 270, 0))
        .Rotation("Q", 0, Quaternion.Identity).Rotation("Q", 1, MathX.Euler(0, 90, 0))
        .Scale("S", 0, Vector3.One).Scale("S", 1, new Vector3(3));

    public static TheoryData<float, Vector3, float, float, float> Samples => new()
    {
        // time, P position, E yaw, Q yaw, S scale
        { 0f, Vector3.Zero, 0f, 0f, 1f },
        { 0.25f, new Vector3(1, 0, 0), 67.5f, 22.5f, 1.5f },
        { 0.5f, new Vector3(2, 0, 0), 135f, 45f, 2f },
        { 1.5f, new Vector3(4, 1, 0), 270f, 90f, 3f },
        { -1f, Vector3.Zero, 0f, 0f, 1f },
        { 5f, new Vector3(4, 2, 0), 270f, 90f, 3f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sampling_interpolates_between_keys_and_holds_outside_them(float time, Vector3 p, float eulerYaw, float quatYaw, float scale)
    {
        using var host = GameHost.Start(_ => { });
        var root = new SceneObject("Root");
        foreach (var n in new[] { "P", "E", "Q", "S" })
        {
            new SceneObject(n, root.Transform);
        }
        Clip().SampleAnimation(root, time);
        var t = root.Transform;
        Assert.True(Vector3.Distance(p, t.Find("P")!.LocalPosition) < 1e-4f, t.Find("P")!.LocalPosition.ToString());
        Assert.Equal(eulerYaw, t.Find("E")!.LocalEulerAngles.Y, 2);
        Assert.Equal(quatYaw, t.Find("Q")!.LocalEulerAngles.Y, 2);
        Assert.Equal(scale, t.Find("S")!.LocalScale.Y, 4);
    }

    [Fact]
    public void A_track_takes_euler_or_quaternion_keys_but_not_both()
    {
        var clip = AnimationClip.Create("Mixed", 1f).Rotation("Door", 0, Vector3.Zero);
        Assert.Throws<InvalidOperationException>(() => clip.Rotation("Door", 1, Quaternion.Identity));
    }
}
