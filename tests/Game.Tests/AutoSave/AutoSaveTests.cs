/*
 * Checks what AutoSave writes to the preferences store and how the next start uses it. Each test
 * starts an AutoSaveFixture and steps once so that the saved values or the new-game figures are
 * applied, then looks at the car and the keys. Tests that need two runs share a TempDataDir and
 * dispose the first host before starting the second.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.AutoSave;

public class AutoSaveTests
{
    [Fact]
    public void A_first_start_sets_the_new_game_torques_and_marks_them()
    {
        using var host = AutoSaveFixture.Start(out var f);
        host.Step();
        // The scene builds the car with 100 for both torques, so 280 and 4500 can only come from
        // the first-start code.
        Assert.Equal(280f, f.Car.MaxEngineTorque);
        Assert.Equal(4500f, f.Car.MaxBrakeTorque);
        Assert.Equal(1, host.Prefs.GetInt("firstActive", -1));
    }

    /// <summary>
    /// The stored condition must win even when the "firstActive" marker is missing. In that row the
    /// start also has to write the marker, since both rows expect 1 afterwards.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_saved_condition_wins_over_the_new_game_torques(bool firstActiveStored)
    {
        // Declared before the host, so it is disposed after it and the folder outlives the host
        // using it.
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        SaveCondition(dir, firstActiveStored);
        using var host = AutoSaveFixture.Start(out var f, dir);
        host.Step();
        Assert.Equal(263.5f, f.Car.MaxEngineTorque);
        Assert.Equal(4400f, f.Car.MaxBrakeTorque);
        Assert.Equal(55f, f.Condition.EngineValue);
        Assert.Equal(1, host.Prefs.GetInt("firstActive", -1));
    }

    [Fact]
    public void A_condition_stored_without_its_torques_leaves_the_car_drivable()
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        using (var host = AutoSaveFixture.Start(out _, dir))
        {
            // Only the engine value is stored, with neither "CarSpeedSave" nor "BrakeSave". The
            // next run takes 40 from the store and still ends with torques of 280 and 4500, not
            // zero.
            host.Prefs.SetInt("EngineValueRepair", 40);
        }
        using (var host = AutoSaveFixture.Start(out var f, dir))
        {
            host.Step();
            Assert.Equal(40f, f.Condition.EngineValue);
            Assert.Equal(280f, f.Car.MaxEngineTorque);
            Assert.Equal(4500f, f.Car.MaxBrakeTorque);
        }
    }

    [Fact]
    public void Pausing_saves_everything_and_the_next_run_gets_it_back()
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        using (var host = AutoSaveFixture.Start(out var f, dir))
        {
            host.Step();
            // Only the right wheel is taken off, so the second run shows that each wheel gets its
            // own flag back.
            f.Right.ActiveInt = 0;
            f.Condition.EngineValue = 61f;
            f.Car.MaxEngineTorque = 250f;
            f.Hood.Transform.Position = new Vector3(3f, 0.2f, -1f);
            host.Pause();
            host.Step();
            Assert.Contains(host.Log, l => l == "PauseTrue");
        }
        using (var host = AutoSaveFixture.Start(out var f, dir))
        {
            host.Step();
            Assert.Equal(1, f.Left.ActiveInt);
            Assert.Equal(0, f.Right.ActiveInt);
            Assert.Equal(61f, f.Condition.EngineValue);
            Assert.Equal(250f, f.Car.MaxEngineTorque);
            Assert.Equal(new Vector3(3f, 0.2f, -1f), f.Hood.Transform.Position);
            // The hood was saved lying loose, so its flag is stored as 0; the default of -1 would
            // show a key that was never written.
            Assert.Equal(0, host.Prefs.GetInt("HoodS", -1));
        }
    }

    [Fact]
    public void Resuming_writes_nothing_and_no_savers_still_saves_the_rest()
    {
        using var host = AutoSaveFixture.Start(out var f, withSavers: false);
        host.Step();
        f.Right.ActiveInt = 0;
        host.Pause();
        host.Step();
        Assert.Equal(0, host.Prefs.GetInt("WheelFRSave", -1));
        Assert.True(host.Prefs.HasKey("EngineValueRepair"));
        Assert.False(host.Prefs.HasKey("HoodX"));

        // A wheel's flag is written when it changes in play; the resume itself writes nothing.
        f.Right.ActiveInt = 1;
        host.Pause(false);
        Assert.Equal(0, host.Prefs.GetInt("WheelFRSave", -1));
    }

    [Fact]
    public void The_parts_only_save_leaves_wheels_and_condition_alone()
    {
        using var host = AutoSaveFixture.Start(out var f);
        host.Step();
        // A null entry in the list must not stop the save from reaching the hood.
        f.Saver.Savers.Add(null!);
        // This call writes the keys of the listed savers only; the save call further down adds the
        // wheels and the condition.
        f.Saver.huyublik();
        Assert.True(host.Prefs.HasKey("HoodX"));
        Assert.False(host.Prefs.HasKey("WheelFLSave"));
        Assert.False(host.Prefs.HasKey("EngineValueRepair"));

        f.Saver.save();
        Assert.True(host.Prefs.HasKey("WheelFLSave"));
        // 280 is the torque that the first start gave the car, now written out by the full save.
        Assert.Equal(280f, host.Prefs.GetFloat("CarSpeedSave", -1f));
    }

    private static void SaveCondition(string dir, bool firstActiveStored)
    {
        using var host = AutoSaveFixture.Start(out _, dir);
        var p = host.Prefs;
        // Starting the host may already have stored something, so the store is emptied first and
        // holds just the keys set below. No Step runs here, which keeps the new-game figures out.
        p.DeleteAll();
        p.SetInt("EngineValueRepair", 55);
        p.SetFloat("CarSpeedSave", 263.5f);
        p.SetFloat("BrakeSave", 4400f);
        if (firstActiveStored)
        {
            p.SetInt("firstActive", 1);
        }
    }
}
