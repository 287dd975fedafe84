/*
 * Checks two kinds of stored value: the running count that names instantiated copies, and the flag
 * a wheel stores under its own name. Scenes are built in the callback given to GameHost.Start,
 * which fills the captured locals before the assertions read them. The count test goes through
 * that callback again on Restart, so its locals then hold new copies. The wheel tests call
 * ActiveLoad and ActiveSave directly and need no step.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Vehicles;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Assembly;

public class CopyAndWheelKeyTests
{
    [Theory]
    [InlineData(null, "1Hash", "2Hash", 2)]
    [InlineData(0, "1Hash", "2Hash", 2)]
    [InlineData(41, "42Hash", "43Hash", 43)]
    public void Copies_take_the_next_numbers_and_the_count_goes_on_across_runs(int? stored, string first, string second, int hasher)
    {
        SceneObject a = null!;
        SceneObject b = null!;
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        // The seed host is disposed at the end of this block, before the tested host starts on the
        // same directory, so the stored count reaches it through that directory.
        if (stored is int s)
        {
            using var seed = GameHost.Start(_ => { }, dir);
            seed.Prefs.SetInt("hasher", s);
        }
        using var host = GameHost.Start(_ =>
        {
            var template = new SceneObject("Crate");
            template.AddComponent<SaveInstantiate>();
            template.SetActive(false);
            a = SceneObject.Instantiate(template);
            b = SceneObject.Instantiate(template);
            a.SetActive(true);
            b.SetActive(true);
        }, dir);
        host.Step();
        Assert.Equal((first, second), (a.Name, b.Name));
        Assert.Equal(hasher, host.Prefs.GetInt("hasher"));
        // The count already stands at b's number, so a's own is one less: from a stored 41, a has
        // 42 and the count is 43.
        Assert.Equal(hasher - 1, a.GetComponent<SaveInstantiate>()!.hash);

        // A new run hands out new numbers, so keys built from a copy's name start empty each run.
        host.Restart();
        host.Step();
        Assert.Equal(((hasher + 1) + "Hash", (hasher + 2) + "Hash"), (a.Name, b.Name));
    }

    /// <summary>
    /// A stored flag wins over the scene's even when it is 0; a missing key keeps the scene's
    /// value.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 1)]
    [InlineData(null, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 1)]
    public void A_wheel_keeps_its_flag_under_its_name_and_Save(int? stored, int sceneValue, int loaded)
    {
        VehicleWheel wheel = null!;
        using var host = GameHost.Start(_ =>
        {
            wheel = new SceneObject("WheelCollider_FL").AddComponent<VehicleWheel>();
            wheel.ActiveInt = sceneValue;
        });
        if (stored is int s)
        {
            host.Prefs.SetInt("WheelCollider_FLSave", s);
        }
        wheel.ActiveLoad();
        Assert.Equal(loaded, wheel.ActiveInt);

        wheel.ActiveInt = 7;
        wheel.ActiveSave();
        Assert.Equal(7, host.Prefs.GetInt("WheelCollider_FLSave"));
    }

    [Fact]
    public void Wheels_of_the_same_name_share_their_flag()
    {
        VehicleWheel first = null!;
        VehicleWheel second = null!;
        using var host = GameHost.Start(_ =>
        {
            first = new SceneObject("WheelCollider_RR").AddComponent<VehicleWheel>();
            second = new SceneObject("WheelCollider_RR").AddComponent<VehicleWheel>();
        });
        first.ActiveInt = 0;
        first.ActiveSave();
        second.ActiveLoad();
        Assert.Equal(0, second.ActiveInt);
    }
}
