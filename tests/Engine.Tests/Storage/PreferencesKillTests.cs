/*
 * Checks that a preferences store survives the killing of the process that writes it. A child
 * process writes to a temporary data folder and reports its progress on standard output; the test
 * reads those lines, kills the child, then inspects the file with plain SQLite and again through a
 * new game host. The child must be gone before either inspection, and the last frame number read
 * is the least the store may hold.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Wrenchtown.Tests.Shared;

namespace Wrenchtown.Engine.Tests.Storage;

public class PreferencesKillTests
{
    private const int FramesBeforeKill = 30;

    [Fact]
    public void Killing_the_game_mid_write_keeps_every_committed_value_and_a_sound_file()
    {
        using var data = new DataFolder();
        int lastReported;
        using (var child = Process.Start(ChildGame.Start("PrefsWriter", data.Path))!)
        {
            try
            {
                Assert.Equal("committed A", child.StandardOutput.ReadLine());
                // The child may have written further frames whose lines were not read yet, so this
                // is a lower bound and not the exact final value.
                lastReported = ReadFramesUntil(child, FramesBeforeKill);
            }
            finally
            {
                // Runs after a failed assertion too, so the child does not outlive the test, and
                // the wait ensures it no longer has the database open.
                child.Kill();
                child.WaitForExit();
            }
        }

        using (var check = new SqliteConnection($"Data Source={data.Prefs};Pooling=False"))
        {
            check.Open();
            using var cmd = check.CreateCommand();
            cmd.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", cmd.ExecuteScalar());
        }

        using var host = GameHost.Start(_ => { }, data.Path);
        Assert.Equal(4242, host.Prefs.GetInt("A"));
        Assert.Equal("first write", host.Prefs.GetString("A.name"));
        Assert.True(host.Prefs.GetInt("frame") >= lastReported, $"frame {host.Prefs.GetInt("frame")} < reported {lastReported}");
        Assert.Empty(Directory.GetFiles(data.Path, "*corrupt*"));
        Assert.DoesNotContain(host.Log, l => l.Contains("Preferences", StringComparison.Ordinal));
    }

    private static int ReadFramesUntil(Process child, int frames)
    {
        int last = 0;
        while (last < frames)
        {
            string? line = child.StandardOutput.ReadLine();
            Assert.NotNull(line);
            // Drops the six characters of the prefix, so "frame 12" gives 12.
            last = int.Parse(line["frame ".Length..], CultureInfo.InvariantCulture);
        }
        return last;
    }
}
