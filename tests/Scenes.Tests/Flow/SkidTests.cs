/*
 * Drives one car through three phases and reads the slide amount, sound and smoke from its
 * VehicleSkid. It first accelerates in a straight line, where the tyres must stay quiet, then
 * pulls the handbrake at full steering, and at last waits for the car to stop. Each phase starts
 * from the speed the previous one left.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;
using Xunit.Abstractions;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>Tyres squeal and smoke in a handbrake turn and keep quiet while the car simply drives.</summary>
public sealed class SkidTests(ITestOutputHelper output)
{
    [Fact]
    public void A_handbrake_turn_squeals_and_smokes_and_plain_driving_does_not()
    {
        using var host = SceneProbe.Load(TownScene.BuildIndex);
        host.StepSeconds(1f);
        var car = CrashDriver.TakeTheWheel(host, "AZLK_2141", new Vector3(-260f, 0.6f, -3f), 90f);
        var skid = car.GetComponent<VehicleSkid>()!;

        host.Input.Press(Key.W);
        float cruising = 0f;
        // The condition also samples on every check: it keeps the largest slide seen above 25
        // km/h, so pulling away is not counted, and ends the run above 50.
        Assert.True(host.StepUntil(
            () =>
            {
                if (car.Speed > 25f)
                {
                    cruising = MathF.Max(cruising, skid.Amount);
                }
                return car.Speed > 50f;
            },
            1800), $"the car made only {car.Speed:F0} km/h");
        host.Input.Release(Key.W);
        Assert.True(cruising < 0.05f, $"the tyres slid ({cruising:F2}) while the car just drove");
        Assert.False(skid.Source!.IsPlaying);

        host.Input.Press(Key.Space);
        host.Input.SetGamepadAxis(GamepadAxis.LeftX, 1f);
        float hardest = 0f;
        bool squealed = false;
        bool smoked = false;
        // Peaks and flags are gathered over 90 frames, so sound and smoke may start on different
        // frames and still count.
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            hardest = MathF.Max(hardest, skid.Amount);
            squealed |= skid.Source.IsPlaying;
            smoked |= skid.Smoke!.IsPlaying;
        }
        host.Input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        output.WriteLine($"cruising slide {cruising:F3}, handbrake turn slide {hardest:F3}");
        Assert.True(hardest > 0.3f, $"the handbrake turn slid only {hardest:F2}");
        Assert.True(squealed, "no squeal");
        Assert.True(smoked, "no smoke");

        // The handbrake stays on until the car is nearly still, and a few more frames let the
        // effects end before they are checked.
        Assert.True(host.StepUntil(() => car.Speed < 1f, 900));
        host.Input.Release(Key.Space);
        host.Step(5);
        Assert.False(skid.Source.IsPlaying, "the squeal went on after the car stopped");
        Assert.False(skid.Smoke!.IsPlaying);
    }
}
