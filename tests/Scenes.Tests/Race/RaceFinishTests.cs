/*
 * Checks both ends of a race through RaceRun, which stores the menu's choices and prizes, loads
 * the track and hands over the player's car. One test lets a computer driver take that car from
 * the countdown to the paid finish and back to town. The other stores torques, upgrades and a
 * wheel state before the track loads and checks what the race car makes of them.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Racing;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Race;

public class RaceFinishTests
{
    [Fact]
    public void A_fair_driver_in_the_first_car_beats_easy_opponents_and_is_paid_at_the_line()
    {
        // The callback runs after the prizes are stored and before the track loads, so the race
        // begins with 700 in hand.
        using var run = new RaceRun(3, 1, host => host.Prefs.SetInt(Money.MoneyKey, 700));
        var host = run.Host;
        // The car takes its driver on the grid; the count holds both until the release.
        run.DrivePlayer(lane: 4.2f, top: 125f, lateral: 4.4f, braking: 4.2f);
        // This check and the next lie 0.2 seconds apart, around FirstWait plus two count steps;
        // control has to be released between them.
        host.StepSeconds(SpawnCars.FirstWait + (2 * SpawnCars.CountStep) - 0.1f);
        Assert.False(run.Car.CanControl);
        Assert.True(run.Car.Speed < 0.5f);
        host.StepSeconds(0.2f);
        Assert.True(run.Car.CanControl);
        Assert.True(SceneProbe.Root("RaceCanvas").ActiveSelf);

        Assert.True(host.StepUntil(() => run.Finish.Paid, 50 * 200), $"no finish; {RaceTrigger2.PlayerIndex} checkpoints passed");
        Assert.True(RaceTrigger2.PlayerIndex >= RaceTrigger2.FinishArmsAt);
        Assert.Equal(1, RaceTrigger2.LineInt);
        // RaceRun stores 1000 * (6 - place) as prizes, so first place pays 5000 and the total
        // comes to 5700.
        Assert.Equal(700 + 5000, host.Prefs.GetInt(Money.MoneyKey));
        host.Step();
        Assert.True(SceneProbe.Root("ResultCanvas").ActiveSelf);
        Assert.False(SceneProbe.Root("RaceCanvas").ActiveSelf);
        Assert.True(SceneProbe.Root("ResultCamera").ActiveSelf);
        Assert.False(SceneProbe.Root("CarCamera").ActiveSelf);
        Assert.Equal("5000$", Label("EarnText"));
        Assert.Equal("1 vs 4", Label("ModeText"));
        Assert.Equal("1st", Label("StText"));
        Assert.Equal(Money.Format(5700), Label("MoneyText"));

        host.Press(SceneProbe.Named("BackToTown").Single().GetComponent<Button>()!);
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == TownScene.BuildIndex, 50 * 10));
        host.Step(2);
        Assert.NotNull(host.Find("Vaz_Car"));
    }

    /// <summary>
    /// The rows cover no upgrade, power alone, and both upgrades with the rear right wheel missing.
    /// An upgrade replaces the stored torque rather than adding to it: 320 becomes 420, and 4100
    /// becomes 5200.
    /// </summary>
    [Theory]
    [InlineData(false, false, 320f, 4100f, 1)]
    [InlineData(true, false, 420f, 4100f, 1)]
    [InlineData(true, true, 420f, 5200f, 0)]
    public void The_first_car_comes_with_its_stored_torques_upgrades_and_wheels(bool power, bool brakes, float engine, float brake, int rearRight)
    {
        using var run = new RaceRun(1, 1, host =>
        {
            host.Prefs.SetFloat("CarSpeedSave", 320f);
            host.Prefs.SetFloat("BrakeSave", 4100f);
            // Without the upgrade its key stays unwritten, which is the case where the stored
            // torque has to hold.
            if (power)
            {
                host.Prefs.SetInt("Vaz_CarPower", 420);
            }
            if (brakes)
            {
                host.Prefs.SetInt("Vaz_CarBrakePower", 5200);
            }
            host.Prefs.SetInt("WheelCollider_RRSave", rearRight);
        });
        Assert.Equal("Vaz_Car", run.Car.Name);
        Assert.Equal(engine, run.Car.MaxEngineTorque);
        Assert.Equal(brake, run.Car.MaxBrakeTorque);
        // The wheel is off during the countdown even when it is stored as fitted, so its real
        // state can be checked only after the release.
        Assert.False(run.Car.RearRightWheel!.Enabled);
        // Waits a full count step longer than the release checked in the test above.
        run.Host.StepSeconds(SpawnCars.FirstWait + (3 * SpawnCars.CountStep) + 0.1f);
        Assert.True(run.Car.FrontLeftWheel!.Enabled);
        Assert.Equal(rearRight == 1, run.Car.RearRightWheel.Enabled);
        Assert.Equal(rearRight == 1, run.Car.RearRightWheelModel!.SceneObject.ActiveSelf);
        Assert.True(run.Car.EngineRunning);
        // The race writes nothing back to the town's car.
        Assert.Equal(320f, run.Host.Prefs.GetFloat("CarSpeedSave"));
    }

    private static string Label(string name) => SceneProbe.Named(name).Single().GetComponent<Text>()!.Value;
}
