/*
 * Checks how EngineRepair keeps a car's condition and torques in the preferences. Save writes six
 * condition figures as whole numbers and the two torques as floats, and Load puts them back on the
 * component and its car. Each test steps the host once before it sets figures, so the scene has
 * already started. The last tests cover what Load does when some or all of the keys are missing.
 */
using Wrenchtown.Engine;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Service;

public class ConditionStoreTests
{
    /// <summary>
    /// The fraction is cut toward zero, not rounded or floored: 99.99 gives 99, and -0.1 gives 0
    /// where a floor would give -1.
    /// </summary>
    [Theory]
    [InlineData(55.9f, 55)]
    [InlineData(100f, 100)]
    [InlineData(0.9f, 0)]
    [InlineData(-0.1f, 0)]
    [InlineData(99.99f, 99)]
    public void Saving_drops_the_fraction_of_a_figure(float figure, int stored)
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        f.Condition.EngineValue = figure;
        f.Condition.Save();
        // The fallback -999 matches no expected value, so a key that was never written fails even
        // in the rows that expect 0.
        Assert.Equal(stored, host.Prefs.GetInt("EngineValueRepair", -999));
    }

    [Fact]
    public void Save_writes_the_eight_keys_with_their_types()
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        var c = f.Condition;
        (c.EngineValue, c.engHp, c.OilValue, c.OilHp, c.BrakeValue, c.BrakeHp) = (55.9f, 12.7f, 70.2f, 3.9f, 40.5f, 61.25f);
        // The torques belong to the car, not to the condition, yet the same Save call must store
        // them.
        f.Car.MaxEngineTorque = 263.4f;
        f.Car.MaxBrakeTorque = 4438.75f;

        c.Save();

        var p = host.Prefs;
        Assert.Equal(55, p.GetInt("EngineValueRepair", -1));
        Assert.Equal(12, p.GetInt("EngineHpRepair", -1));
        Assert.Equal(70, p.GetInt("OilValueRepair", -1));
        Assert.Equal(3, p.GetInt("OilHpRepair", -1));
        Assert.Equal(40, p.GetInt("BrakeValueRepair", -1));
        Assert.Equal(61, p.GetInt("BrakeHpRepair", -1));
        Assert.Equal(263.4f, p.GetFloat("CarSpeedSave", -1f));
        Assert.Equal(4438.75f, p.GetFloat("BrakeSave", -1f));
    }

    [Fact]
    public void Load_in_a_new_run_brings_back_the_saved_condition_and_torques()
    {
        // Both hosts use this directory, so it has to outlive them. The first host is disposed
        // before the second one opens.
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        using (var host = ServiceFixture.Start(out var f, dataDir: dir))
        {
            host.Step();
            var c = f.Condition;
            (c.EngineValue, c.engHp, c.OilValue, c.OilHp, c.BrakeValue, c.BrakeHp) = (55.9f, 12.7f, 70.2f, 3.9f, 40.5f, 61.25f);
            f.Car.MaxEngineTorque = 263.4f;
            f.Car.MaxBrakeTorque = 4438.75f;
            c.Save();
        }
        // The new fixture builds a car with torques 280 and 4500 and a condition of 100, and its
        // setup writes just money keys. The saved figures can therefore come only from the stored
        // data.
        using (var host = ServiceFixture.Start(out var f, dataDir: dir))
        {
            host.Step();
            f.Condition.Load();
            var c = f.Condition;
            // The condition comes back without its fractions, 55.9 as 55 for instance, while the
            // torques return exactly.
            Assert.Equal((55f, 12f, 70f, 3f, 40f, 61f), (c.EngineValue, c.engHp, c.OilValue, c.OilHp, c.BrakeValue, c.BrakeHp));
            Assert.Equal(263.4f, f.Car.MaxEngineTorque);
            Assert.Equal(4438.75f, f.Car.MaxBrakeTorque);
        }
    }

    [Fact]
    public void Load_without_a_stored_condition_keeps_the_figures_but_still_takes_the_torques()
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        PreferencesStore.SetFloat("CarSpeedSave", 300f);
        f.Condition.EngineValue = 80f;

        f.Condition.Load();

        Assert.Equal(80f, f.Condition.EngineValue);
        Assert.Equal(300f, f.Car.MaxEngineTorque);
        // The torques are read even when no condition is stored. BrakeSave is missing, so the
        // car's 4500 is replaced by 0 rather than kept.
        Assert.Equal(0f, f.Car.MaxBrakeTorque);
    }

    [Fact]
    public void A_condition_key_missing_beside_a_stored_one_loads_as_0()
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        // One stored condition key is enough for Load to read the whole set, so the oil value of
        // 100 from the fixture is overwritten with 0.
        PreferencesStore.SetInt("EngineValueRepair", 64);
        f.Condition.Load();
        Assert.Equal(64f, f.Condition.EngineValue);
        Assert.Equal(0f, f.Condition.OilValue);
        Assert.Equal(0f, f.Condition.BrakeHp);
    }
}
