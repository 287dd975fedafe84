/*
 * Checks the pure arithmetic of 3D sound: gain by distance, and gain and pan for a source at a
 * given position and blend.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Audio;

public class AudioSpatialTests
{
    /// <summary>
    /// At distance 2, with limits 1 and 10, the inverse falloff 1/2 is multiplied by a fade (10 -
    /// 2) / (10 - 1) = 8/9, which brings the gain to exactly 0 at the maximum.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f * (8f / 9f))]
    [InlineData(10f, 0f)]
    [InlineData(50f, 0f)]
    public void Distance_gain_falls_off_and_reaches_silence_at_the_maximum(float distance, float expected)
    {
        Assert.Equal(expected, AudioSpatial.DistanceGain(distance, 1f, 10f), 4);
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 1f, 0f)]       // 2D: distance and side do not matter
    [InlineData(1f, 5f, 0f, 0.5f, 0.8f)]   // 3D, to the right
    [InlineData(1f, -5f, 0f, 0.5f, -0.8f)] // 3D, to the left
    [InlineData(0.5f, 0f, 5f, 0.75f, 0f)]  // half 3D, straight ahead
    public void Sources_are_attenuated_and_panned_by_their_blend(float blend, float x, float z, float gain, float pan)
    {
        using var host = GameHost.Start(_ => { });
        var o = new SceneObject("src");
        o.Transform.Position = new Vector3(x, 0, z);
        // The large maximum makes the fade negligible, so at distance 5 the gain is close to 2.5 /
        // 5 = 0.5. A blend of 0.5 lies halfway between that and 1, at 0.75.
        var s = new AudioSource { SpatialBlend = blend, MinDistance = 2.5f, MaxDistance = 1000f, PlayOnAwake = false };
        o.AddComponent(s);
        Assert.Equal(gain, AudioSpatial.Gain(s, Vector3.Zero), 2);
        Assert.Equal(pan, AudioSpatial.Pan(s, Vector3.Zero, Vector3.UnitX), 3);
    }
}
