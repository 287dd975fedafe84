/*
 * Prints position, bend and radius every 40 units along the track plan, without asserting
 * anything.
 */
using Xunit.Abstractions;

namespace Wrenchtown.Scenes.Tests.Race;

public class RaceBendProbe(ITestOutputHelper output)
{
    [Fact]
    public void Bends()
    {
        for (float s = 0; s < RaceTrackPlan.Length; s += 40f)
        {
            float b = RaceTrackPlan.Bend(s);
            var (p, _) = RaceTrackPlan.At(s);
            // Dividing 57.3 degrees per radian by the bend gives the radius: 0.5 prints 115.
            // Nearly straight stretches print 9999 instead of dividing by almost zero.
            output.WriteLine($"s={s:0} p=({p.X:0},{p.Y:0}) bend={b:0.00} radius={(MathF.Abs(b) > 1e-3f ? 57.3f / MathF.Abs(b) : 9999):0}");
        }
    }
}
