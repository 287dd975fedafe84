/*
 * Checks how the preferences store starts on a bad file or an unusable folder, and how it behaves
 * when writes fail later. Most tests first put something damaged where the database belongs, then
 * start a host on that folder and look at three things: what was moved aside, what was logged, and
 * which problem the store reports. The damage must be in place before the host starts. A restart
 * then shows that the replacement store keeps values.
 */
using Microsoft.Data.Sqlite;

namespace Wrenchtown.Engine.Tests.Storage;

public class PreferencesRecoveryTests
{
    /// <summary>
    /// Each name is matched by a case in MakeBadFile; a name without one would write no file, and
    /// reading the bytes back would throw.
    /// </summary>
    public static TheoryData<string> BadFiles => new() { "garbage", "truncated", "empty", "foreign table" };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_database_is_moved_aside_with_one_warning_and_a_fresh_store_is_used(string kind)
    {
        using var data = new DataFolder();
        // The bytes are taken before the host starts, so they can be compared with the file that
        // was moved aside.
        byte[] original = MakeBadFile(kind, data);

        using var host = GameHost.Start(_ => { }, data.Path);

        var warning = Assert.Single(DataFolder.WarningsAbout(host.Log, "prefs.db"));
        // The pattern also matches companion files ending in -wal and -shm, so the filter leaves
        // the main database file to be counted alone.
        string aside = Assert.Single(Directory.GetFiles(data.Path, "prefs.db.corrupt-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Contains(aside, warning);
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.False(host.Prefs.HasKey("money"));
        Assert.True(host.Prefs.IsPersistent);
        // Reason is taken from the reported problem itself, so the comparison pins down the kind
        // and both paths but leaves the wording free.
        Assert.Equal(new StoreProblem(StoreProblemKind.Replaced, data.Prefs, aside, host.Prefs.Problem!.Reason), host.Prefs.Problem);

        // The fresh store is a real one: it keeps values and the next start is quiet.
        host.Prefs.SetInt("money", 10);
        host.Restart();
        Assert.Equal(10, host.Prefs.GetInt("money"));
        Assert.DoesNotContain(host.Log, l => l.StartsWith("WARN:", StringComparison.Ordinal));
        Assert.Null(host.Prefs.Problem);
    }

    [Fact]
    public void A_folder_in_place_of_the_store_is_moved_aside_whole_and_the_next_start_is_quiet()
    {
        using var data = new DataFolder();
        Directory.CreateDirectory(data.Prefs);
        // The file inside shows that the folder is moved with its contents and not recreated
        // empty.
        File.WriteAllText(Path.Combine(data.Prefs, "inside.txt"), "kept");

        using var host = GameHost.Start(_ => { }, data.Path);

        string aside = Assert.Single(Directory.GetDirectories(data.Path, "prefs.db.corrupt-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        Assert.Contains(aside, Assert.Single(DataFolder.WarningsAbout(host.Log, "prefs.db")));
        Assert.Equal(StoreProblemKind.Replaced, host.Prefs.Problem?.Kind);
        host.Prefs.SetInt("money", 10);
        host.Restart();
        Assert.Equal(10, host.Prefs.GetInt("money"));
        Assert.Null(host.Prefs.Problem);
    }

    [Fact]
    public void The_wal_and_shm_of_a_bad_database_move_with_it()
    {
        using var data = new DataFolder();
        // The three lengths differ, so a companion file that ended up under the wrong name would
        // fail the byte comparison below.
        File.WriteAllBytes(data.Prefs, Garbage(9000));
        File.WriteAllBytes(data.Prefs + "-wal", Garbage(5000));
        File.WriteAllBytes(data.Prefs + "-shm", Garbage(32768));

        using var host = GameHost.Start(_ => { }, data.Path);

        string aside = Assert.Single(Directory.GetFiles(data.Path, "prefs.db.corrupt-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal(Garbage(5000), File.ReadAllBytes(aside + "-wal"));
        Assert.Equal(Garbage(32768), File.ReadAllBytes(aside + "-shm"));
        Assert.Single(DataFolder.WarningsAbout(host.Log, "prefs.db"));
        host.Prefs.SetInt("k", 1);
        host.Restart();
        Assert.Equal(1, host.Prefs.GetInt("k"));
    }

    [Fact]
    public void Two_bad_files_in_the_same_second_get_different_names()
    {
        using var data = new DataFolder();
        File.WriteAllBytes(data.Prefs, Garbage(100));
        using var host = GameHost.Start(_ => { }, data.Path);
        // The first run must let go of the folder before another bad file is written there. The
        // using declaration disposes the host again at the end of the test, so a second Dispose
        // has to be harmless.
        host.Dispose();
        File.WriteAllBytes(data.Prefs, Garbage(200));
        using var again = GameHost.Start(_ => { }, data.Path);
        // A count of two means that the second file neither overwrote the first nor was left in
        // place.
        Assert.Equal(2, Directory.GetFiles(data.Path, "prefs.db.corrupt-*").Length);
    }

    [Theory]
    [InlineData("a file on the way to the data folder")]
    [InlineData("the data folder is a file")]
    public void An_unusable_folder_logs_an_error_and_keeps_the_store_in_memory(string kind)
    {
        using var data = new DataFolder();
        string dir = Path.Combine(data.Path, "blocker");
        File.WriteAllText(dir, "");
        // One case passes the blocking file itself as the data folder; the other passes a folder
        // below it, which cannot be created because its parent is a file.
        if (kind == "a file on the way to the data folder")
        {
            dir = Path.Combine(dir, "Wrenchtown");
        }

        using var host = GameHost.Start(_ => { }, dir);
        host.Prefs.SetInt("money", 5);
        host.Step();

        Assert.False(host.Prefs.IsPersistent);
        Assert.Equal(5, host.Prefs.GetInt("money"));
        Assert.Single(host.Log, l => l.StartsWith("ERROR:", StringComparison.Ordinal) && l.Contains("prefs.db", StringComparison.Ordinal));
        // The search is in the enclosing folder, which is still a real one: the blocking file must
        // not be moved aside like a bad database.
        Assert.Empty(Directory.GetFileSystemEntries(data.Path, "*corrupt*"));
        Assert.Equal(StoreProblemKind.Unwritable, host.Prefs.Problem?.Kind);
    }

    [Fact]
    public void A_failed_write_is_logged_once_kept_in_memory_and_saved_when_writing_works_again()
    {
        using var data = new DataFolder();
        using var host = GameHost.Start(_ => { }, data.Path);
        host.Prefs.SetInt("before", 1);
        // Ends the frame, so this value is written before file growth is limited.
        host.Step();
        host.Prefs.LimitFileGrowth(true);
        // Asks for about 100,000 characters over 50 frames, so writing fails on many frames while
        // just one error may be logged.
        for (int i = 0; i < 50; i++)
        {
            host.Prefs.SetString("part" + i, new string('p', 2000));
            host.Step();
        }
        Assert.Single(host.Log, l => l.StartsWith("ERROR:", StringComparison.Ordinal));
        Assert.Equal(new string('p', 2000), host.Prefs.GetString("part49"));

        host.Prefs.LimitFileGrowth(false);
        // Gives the store a frame in which writing works again, so the values held in memory can
        // reach the file before the restart.
        host.Step();
        host.Restart();
        Assert.Equal(1, host.Prefs.GetInt("before"));
        Assert.Equal(50, Enumerable.Range(0, 50).Count(i => host.Prefs.HasKey("part" + i)));
    }

    /// <summary>
    /// Writes the kind of damage asked for and returns the resulting bytes, read back from disk so
    /// that all kinds go through the same path.
    /// </summary>
    private static byte[] MakeBadFile(string kind, DataFolder data)
    {
        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(data.Prefs, Garbage(10_000));
                break;
            case "empty":
                File.WriteAllBytes(data.Prefs, Array.Empty<byte>());
                break;
            case "truncated":
                using (var db = PreferencesDatabase.Open(data.Path))
                {
                    // At least 300 * 500 = 150,000 characters are stored, so cutting the file in
                    // half removes real content and not just spare space.
                    for (int i = 0; i < 300; i++)
                    {
                        db.SetString("key" + i, new string('v', 500) + i);
                    }
                }
                byte[] whole = File.ReadAllBytes(data.Prefs);
                File.WriteAllBytes(data.Prefs, whole[..(whole.Length / 2)]);
                break;
            case "foreign table":
                using (var other = new SqliteConnection($"Data Source={data.Prefs};Pooling=False"))
                {
                    other.Open();
                    using var cmd = other.CreateCommand();
                    // This is a sound SQLite file with a table of the expected name but other
                    // columns, so an integrity check alone would not reveal it.
                    cmd.CommandText = "CREATE TABLE prefs (name TEXT, setting BLOB); INSERT INTO prefs VALUES ('volume', x'01')";
                    cmd.ExecuteNonQuery();
                }
                break;
        }
        return File.ReadAllBytes(data.Prefs);
    }

    /// <summary>
    /// The bytes depend on the position alone (7, 138, 13, ...), so a test can call this again with
    /// the same length to get the expected content.
    /// </summary>
    private static byte[] Garbage(int length) => Enumerable.Range(0, length).Select(i => (byte)((i * 131) + 7)).ToArray();
}
