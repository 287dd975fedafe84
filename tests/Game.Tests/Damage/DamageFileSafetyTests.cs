/*
 * Checks where car damage is saved and what survives a bad save. Each test starts a car through
 * DamageFixture in a temporary data folder, dents it with Crash and calls Memory.Save. Tests of
 * valid saves then restart the host and compare the loaded vertices with a snapshot taken before.
 * The failure tests also compare the file's bytes, since the last good file must stay unchanged
 * when a write is refused or breaks off.
 */
using Wrenchtown.Engine;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Damage;

/// <summary>The damage file never lands outside "Memory Card", and a failed write never costs the last good file.</summary>
public class DamageFileSafetyTests
{
    // "{t}" is a fresh token per case, "{abs}" a fresh folder outside the data folder.
    [Theory]
    [InlineData("../{t}")]
    [InlineData("../../{t}")]
    [InlineData("{abs}/{t}")]
    [InlineData("sub/{t}")]
    [InlineData("sub\\{t}")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(" {t}")]
    [InlineData("{t}\u0000x")]
    [InlineData("{t}\nx")]
    [InlineData("{t}:x")]
    [InlineData("{t}*")]
    [InlineData("{t}?")]
    [InlineData("<{t}>")]
    [InlineData("{t}|x")]
    [InlineData("\"{t}\"")]
    public void A_car_name_that_could_leave_the_folder_writes_no_file_anywhere(string template)
    {
        // A random token makes a stray file recognisable by name, even in the temp folder that
        // other programs share.
        string token = "dmg" + Guid.NewGuid().ToString("N")[..8];
        using var outsideFolder = new TempDataDir(Path.Combine(Path.GetTempPath(), "wrenchtown-outside-" + token));
        string outside = outsideFolder.Path;
        // For example, "../{t}" becomes "../dmg" plus eight hex digits. Both slash directions are
        // among the cases, so the outcome does not depend on the platform's separator.
        string name = template.Replace("{t}", token, StringComparison.Ordinal).Replace("{abs}", outside, StringComparison.Ordinal);
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;

        // The inner block disposes of the host before the disk is searched, so a file written
        // during shutdown would be found too.
        using (var host = DamageFixture.StartReady(out var car, dataDir, carName: name))
        {
            car.Crash();
            car.Memory.Save();
            Assert.Null(car.Memory.DamageFilePath);
            // The refusal has to be visible in the log, and the success message must be absent.
            Assert.Contains(host.Log, l => l.StartsWith("ERROR: Damage of", StringComparison.Ordinal));
            Assert.DoesNotContain("Damage Saved", host.Log);
        }

        // GetFiles throws if the folder is missing, so this also requires "Memory Card" to exist.
        // It covers names such as ".." or blanks, which contain no token to search for.
        Assert.Empty(Directory.GetFiles(Path.Combine(dataDir, "Memory Card"), "*", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(outside, "*", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(dataDir, "*" + token + "*", SearchOption.AllDirectories));
        // Two levels up from "Memory Card" is the parent of the data folder, where "../../{t}"
        // would land. The search stays at the top level because that parent is not the test's own.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(dataDir)!, "*" + token + "*", SearchOption.TopDirectoryOnly));
    }

    /// <summary>
    /// The counterpart to the refused names: brackets, Cyrillic letters, inner spaces and dots are
    /// all allowed. "..car" starts like a parent path but is an ordinary file name.
    /// </summary>
    [Theory]
    [InlineData("Vaz_Car")]
    [InlineData("Vaz_Car(Clone)")]
    [InlineData("Газель 2")]
    [InlineData("Car.v2")]
    [InlineData("..car")]
    public void An_ordinary_car_name_keeps_its_file_in_the_folder(string name)
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = DamageFixture.StartReady(out var car, dataDir, carName: name);
        car.Crash();
        var dented = car.Vertices();
        car.Memory.Save();
        Assert.True(File.Exists(DamageFixture.DamageFile(dataDir, name)));
        host.Restart();
        host.StepSeconds(0.5f);
        // Equal vertices after a restart show that the file was also found and read under this
        // name, not just written.
        Assert.Equal(dented, car.Vertices());
    }

    [Fact]
    public void A_write_that_fails_half_way_keeps_the_last_good_file()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = DamageFixture.StartReady(out var car, dataDir);
        car.Crash();
        var dented = car.Vertices();
        car.Memory.Save();
        string path = DamageFixture.DamageFile(dataDir);
        var good = File.ReadAllBytes(path);

        // Something in the way of the temporary file makes the next write fail before the rename.
        Directory.CreateDirectory(path + ".tmp");
        car.Crash();
        // Makes sure the second shape differs. Otherwise a save that did overwrite the file could
        // produce the same bytes and the test would prove nothing.
        Assert.NotEqual(dented, car.Vertices());
        car.Memory.Save();
        Assert.Contains(host.Log, l => l.StartsWith("ERROR: Damage of", StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal));
        Assert.Equal(good, File.ReadAllBytes(path));
        // The obstacle is removed before the restart, so that loading is tested on the good file
        // alone.
        Directory.Delete(path + ".tmp");

        host.Restart();
        host.StepSeconds(0.5f);
        // The first dent comes back, not the second, whose save failed.
        Assert.Equal(dented, car.Vertices());
    }

    [Fact]
    public void A_car_shape_with_invalid_numbers_is_not_written_over_the_last_good_file()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = DamageFixture.StartReady(out var car, dataDir);
        car.Crash();
        car.Memory.Save();
        string path = DamageFixture.DamageFile(dataDir);
        var good = File.ReadAllBytes(path);

        var broken = car.Damage.GetDamagedVertices(1);
        // One NaN coordinate in a single vertex is enough to make the whole save be refused.
        broken[3] = new System.Numerics.Vector3(float.NaN, 0f, 0f);
        // The changed array is handed back explicitly, so the test does not depend on whether the
        // getter returns a copy.
        car.Damage.SetDamagedVertices(1, broken);
        car.Memory.Save();

        Assert.Equal(good, File.ReadAllBytes(path));
        Assert.Contains(host.Log, l => l.Contains("invalid numbers", StringComparison.Ordinal));
    }

    [Fact]
    public void A_half_written_temporary_file_left_by_a_crash_is_ignored_and_replaced()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = DamageFixture.StartReady(out var car, dataDir);
        car.Crash();
        var dented = car.Vertices();
        car.Memory.Save();
        string path = DamageFixture.DamageFile(dataDir);
        // JSON cut off in the middle of a key, as an interrupted write would leave it. The real
        // file beside it is still complete.
        File.WriteAllText(path + ".tmp", "{\"deformedMeshes\":[{\"vert");

        host.Restart();
        host.StepSeconds(0.5f);
        Assert.Equal(dented, car.Vertices());
        car.Memory.Save();
        // The leftover must not block the next save, and that save must not leave a temporary file
        // of its own.
        Assert.False(File.Exists(path + ".tmp"));
        host.Restart();
        host.StepSeconds(0.5f);
        // The second restart shows that the new save holds the full shape and not the cut-off
        // text.
        Assert.Equal(dented, car.Vertices());
    }
}
