/*
 * Checks how DamageMemory saves a car's dents to its damage file, loads them back and clears them.
 * A typical test starts a ready car, damages it, saves, restarts the host and compares vertices.
 * The restart rebuilds the scene undamaged, so dents seen later must have come from the file.
 * Loading waits for a start-up routine that takes simulated time, hence the half second stepped
 * after a restart. The temporary directory is declared before the host, so the host is disposed
 * first.
 */
using Wrenchtown.Engine;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Damage;

public class DamageMemoryTests
{
    [Fact]
    public void Dents_saved_before_a_restart_are_on_the_car_again_after_it()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = DamageFixture.StartReady(out var car, dataDir);
        var original = car.Vertices();
        car.Crash();
        var dented = car.Vertices();
        Assert.NotEqual(original[0], dented[0]);
        Assert.NotEqual(original[1], dented[1]);
        car.Memory.Save();
        Assert.Contains("Damage Saved", host.Log);
        Assert.True(File.Exists(DamageFixture.DamageFile(dataDir)));

        host.Restart();
        // Right after the restart the rebuilt car still has its scene shape, which shows that the
        // dents below come from the load.
        Assert.Equal(original, car.Vertices());
        host.StepSeconds(0.5f);
        Assert.Equal(dented, car.Vertices());
        Assert.False(car.Damage.Repaired);
        Assert.Contains("Damage Loaded", host.Log);
    }

    [Fact]
    public void A_car_saved_undamaged_keeps_its_shape_and_stays_repaired()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = DamageFixture.StartReady(out var car, dataDir);
        var original = car.Vertices();
        car.Memory.Save();
        host.Restart();
        // A file is present, so a load runs here; vertices equal to the scene's must not count as
        // damage.
        host.StepSeconds(0.5f);
        Assert.Equal(original, car.Vertices());
        Assert.True(car.Damage.Repaired);
    }

    [Fact]
    public void The_file_is_json_with_its_three_members_in_order()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = DamageFixture.StartReady(out var car, dataDir);
        car.Memory.Save();
        string text = File.ReadAllText(DamageFixture.DamageFile(dataDir));
        int meshes = text.IndexOf("\"deformedMeshes\"", StringComparison.Ordinal);
        int parts = text.IndexOf("\"detachedParts\"", StringComparison.Ordinal);
        int damage = text.IndexOf("\"damage\":0", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing name, so this chain proves presence as well as order. The
        // message is cut to 200 characters because the text lists 169 + 49 = 218 vertices.
        Assert.True(meshes >= 0 && meshes < parts && parts < damage, text[..Math.Min(200, text.Length)]);
        Assert.Contains("\"vertices\":[{\"x\":", text);
        Assert.Contains("\"strength\":100", text);
    }

    [Fact]
    public void Without_a_file_nothing_loads_and_the_car_keeps_its_scene_shape()
    {
        using var host = DamageFixture.StartReady(out var car);
        Assert.Null(car.Memory.allDeformedMeshes);
        Assert.DoesNotContain("Damage Loaded", host.Log);
        Assert.True(car.Damage.Repaired);
    }

    [Fact]
    public void Clear_repairs_the_car_and_deletes_the_file()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = DamageFixture.StartReady(out var car, dataDir);
        var original = car.Vertices();
        car.Crash();
        car.Memory.Save();
        // No step follows, so the shape, the file and the loaded data must all be reset by the
        // time Clear returns.
        car.Memory.Clear();
        Assert.Equal(original, car.Vertices());
        Assert.False(File.Exists(DamageFixture.DamageFile(dataDir)));
        Assert.Null(car.Memory.allDeformedMeshes);
        Assert.Contains("Damage Cleared", host.Log);
    }

    [Fact]
    public void A_save_asked_for_before_the_start_up_routine_keeps_the_saved_damage()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = DamageFixture.StartReady(out var car, dataDir);
        car.Crash();
        var dented = car.Vertices();
        car.Memory.Save();
        string file = DamageFixture.DamageFile(dataDir);
        var saved = File.ReadAllBytes(file);

        host.Restart();
        // One step is too short for the start-up routine: the car is still in its scene shape
        // while the file holds dents. Writing now would replace them with an undamaged car.
        host.Step();
        Assert.False(car.Memory.IsReady);
        car.Memory.Save();
        // Pausing at this moment must leave the file alone too, not just the explicit Save.
        host.Pause();
        Assert.Equal(saved, File.ReadAllBytes(file));
        Assert.Contains(host.Log, l => l.Contains("not saved", StringComparison.Ordinal));

        host.Pause(false);
        host.StepSeconds(0.5f);
        Assert.Equal(dented, car.Vertices());
    }

    [Fact]
    public void A_load_asked_for_before_the_start_up_routine_happens_once_the_lists_are_built()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        // With loadAtFirst off, the restarted car does not load by itself. The dents can return
        // only through the early Load call, which has to be remembered until the lists exist.
        using var host = DamageFixture.StartReady(out var car, dataDir, loadAtFirst: false);
        car.Crash();
        var dented = car.Vertices();
        car.Memory.Save();

        host.Restart();
        host.Step();
        car.Memory.Load();
        host.StepSeconds(0.5f);
        Assert.Equal(dented, car.Vertices());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_test_keys_work_only_in_a_development_build_or_with_their_setting(bool setting, bool works)
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        // J saves, so a file in the fresh directory shows that the key worked. The false row
        // relies on a test run not counting as a development build.
        using var host = DamageFixture.StartReady(out var car, dataDir, extra: f => f.Memory.DesktopTestKeys = setting);
        host.Input.Tap(Key.J);
        host.Step(2);
        Assert.Equal(works, File.Exists(DamageFixture.DamageFile(dataDir)));
    }
}
