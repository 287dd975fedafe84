/*
 * Runs the game in a child process, kills it without warning and inspects the data folder it
 * leaves behind. The child reports progress on standard output, and each test reads those lines to
 * know what must already be on disk. After the kill the same folder is opened by a host in this
 * process, which has to find the reported state. One test covers a moved part and a fitted wheel,
 * the other a kill amid repeated snapshots.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Microsoft.Data.Sqlite;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.TestSupport;
using Wrenchtown.Tests.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>The town killed without a pause or a quit: what was done or saved before stays.</summary>
public sealed class TownKillTests
{
    [Fact]
    public void A_part_put_down_and_a_wheel_fitted_survive_a_kill_right_after()
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        string[] done;
        using (var child = Process.Start(ChildGame.Start("TownWriter", dir, "put-down"))!)
        {
            try
            {
                // Blocks until the child reports, and gives null if its output ends first. The
                // line reads "done x y z n", where n is compared with the wheel's ActiveInt below.
                string? line = child.StandardOutput.ReadLine();
                Assert.NotNull(line);
                done = line.Split(' ');
                Assert.Equal("done", done[0]);
            }
            finally
            {
                // Being in finally, the kill also happens when an assertion fails. Waiting for the
                // exit matters because the child's files are opened next.
                child.Kill();
                child.WaitForExit();
            }
        }
        var put = new Vector3(Float(done[1]), Float(done[2]), Float(done[3]));

        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, dir);
        host.Step(2);

        var trunk = Scene.FindObjectsOfType<Save>().Single(s => s.SaveName == "Trunk_Vaz_Car_Save").Transform;
        Assert.True(Vector3.Distance(put, trunk.Position) < 0.1f, $"the trunk lid is at {trunk.Position}, put down at {put}");
        Assert.Equal(int.Parse(done[4], CultureInfo.InvariantCulture), Scene.Find("WheelCollider_FL")!.GetComponent<VehicleWheel>()!.ActiveInt);
    }

    [Fact]
    public void A_kill_during_a_snapshot_leaves_the_store_and_the_finished_snapshots_intact()
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        int lastReported = 0;
        using (var child = Process.Start(ChildGame.Start("TownWriter", dir, "snapshots"))!)
        {
            try
            {
                // Past the tenth, so pruning runs too; then killed wherever it is.
                while (lastReported < 1014)
                {
                    string? line = child.StandardOutput.ReadLine();
                    Assert.NotNull(line);
                    // Cuts off the five characters of "snap ", so "snap 1014" gives 1014. The
                    // number is also the money value expected in the snapshots.
                    lastReported = int.Parse(line["snap ".Length..], CultureInfo.InvariantCulture);
                }
            }
            finally
            {
                child.Kill();
                child.WaitForExit();
            }
        }

        // Without pooling, disposing the connection really closes the file, so no handle is left
        // when the host opens the store.
        using (var check = new SqliteConnection($"Data Source={Path.Combine(dir, "prefs.db")};Pooling=False"))
        {
            check.Open();
            using var cmd = check.CreateCommand();
            cmd.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", cmd.ExecuteScalar());
        }
        // Folders ending in .tmp are unfinished snapshots and are left out; every other folder
        // must pass verification. This is read before the host starts, because the leftovers are
        // expected to be gone afterwards.
        var before = Directory.GetDirectories(Path.Combine(dir, "backups")).Where(d => !d.EndsWith(".tmp", StringComparison.Ordinal)).ToList();
        var good = Snapshots.List(dir, verify: true);
        Assert.Equal(before.Order(), good.Select(s => s.Folder).Order());
        // The kill can land between finishing a snapshot and reporting it. With 1014 reported
        // last, some good snapshot must hold at least 1013, and none may exceed 1015.
        Assert.Contains(good, s => s.Money >= lastReported - 1);
        Assert.All(good, s => Assert.InRange(s.Money, 1000, lastReported + 1));

        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, dir);
        host.Step();
        Assert.True(host.Prefs.GetInt("money") >= lastReported);
        Assert.Null(host.Prefs.Problem);
        // Starting the town on this folder has to clear away whatever half-made snapshot the kill
        // left.
        Assert.Empty(Directory.GetDirectories(Path.Combine(dir, "backups"), "*.tmp"));
    }

    private static float Float(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
