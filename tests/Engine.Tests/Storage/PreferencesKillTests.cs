using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wrenchtown.Engine.Tests.Storage;

public class PreferencesKillTests
{
    private const int FramesBeforeKill = 30;

    [Fact]
    public void Killing_the_game_mid_write_keeps_every_committed_value_and_a_sound_file()
    {
        using var data = new DataFolder();
        int lastReported;
        using (var child = Process.Start(WriterStart(data.Path))!)
        {
            try
            {
                Assert.Equal("committed A", child.StandardOutput.ReadLine());
                lastReported = ReadFramesUntil(child, FramesBeforeKill);
            }
            finally
            {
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
            last = int.Parse(line["frame ".Length..], CultureInfo.InvariantCulture);
        }
        return last;
    }

    private static ProcessStartInfo WriterStart(string dataDir)
    {
        // tests/Engine.Tests/bin/<config>/net10.0/ -> tests/PrefsWriter/bin/<config>/net10.0/
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string config = output.Parent!.Name;
        string tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        string dll = Path.Combine(tests, "PrefsWriter", "bin", config, framework, "Wrenchtown.PrefsWriter.dll");
        Assert.True(File.Exists(dll), "The writer is built with the tests; not found at " + dll);

        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add(dataDir);
        return start;
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }
        string? self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
