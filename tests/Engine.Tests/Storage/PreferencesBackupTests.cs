/*
 * Checks the way of a preferences store into a copy and back: BackupTo writes a database file,
 * ReadCopy loads it or returns null with a reason, and ReplaceWith puts the loaded values into the
 * running store. Each test has its own DataFolder, created before the host, so that the host is
 * disposed before the folder is deleted.
 */
using Microsoft.Data.Sqlite;

namespace Wrenchtown.Engine.Tests.Storage;

public class PreferencesBackupTests
{
    [Fact]
    public void A_backup_holds_every_value_including_the_frames_uncommitted_writes_and_stands_alone()
    {
        using var data = new DataFolder();
        using var host = GameHost.Start(_ => { }, data.Path);
        host.Prefs.SetInt("money", 1500);
        // Ends the frame in which money was set. The writes after it, the deletion of money among
        // them, are still pending when the backup is made and must be in it.
        host.Step();
        host.Prefs.SetFloat("Hood_Vaz_Car_P_X", float.NaN);
        host.Prefs.SetString("name", "written this frame");
        host.Prefs.DeleteKey("money");
        string copy = Path.Combine(data.Path, "copy.db");

        host.Prefs.BackupTo(copy);

        // A file left beside the copy would mean that the copy is not complete by itself; the
        // journal mode "delete", checked at the end, shows the same.
        Assert.False(File.Exists(copy + "-wal"));
        var read = PreferencesDatabase.ReadCopy(copy, out string error);
        Assert.True(read != null, error);
        Assert.Equal(host.Prefs.Keys.Order(), read.Keys.Order());
        // SQLite stores a NaN bound as a real number as NULL, so this value needs a check of its
        // own.
        Assert.True(float.IsNaN(read.GetFloat("Hood_Vaz_Car_P_X")));
        Assert.Equal("written this frame", read.GetString("name"));
        Assert.False(read.HasKey("money"));
        // Without pooling the connection lets go of the file on dispose, so it does not hinder
        // deleting the folder.
        using var check = new SqliteConnection($"Data Source={copy};Pooling=False");
        check.Open();
        using var cmd = check.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode";
        Assert.Equal("delete", cmd.ExecuteScalar());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    [InlineData("half")]
    [InlineData("another database")]
    public void A_copy_that_is_not_a_sound_store_reads_as_null_with_a_reason(string kind)
    {
        using var data = new DataFolder();
        string copy = Path.Combine(data.Path, "copy.db");
        using (var host = GameHost.Start(_ => { }, data.Path))
        {
            // 200 values of 400 characters come to about 80 KB, enough that cutting the file in
            // half loses stored data.
            for (int i = 0; i < 200; i++)
            {
                host.Prefs.SetString("k" + i, new string('v', 400));
            }
            host.Prefs.BackupTo(copy);
        }
        switch (kind)
        {
            case "missing":
                File.Delete(copy);
                break;
            case "garbage":
                File.WriteAllBytes(copy, Enumerable.Repeat((byte)0x5A, 5000).ToArray());
                break;
            case "half":
                byte[] whole = File.ReadAllBytes(copy);
                File.WriteAllBytes(copy, whole[..(whole.Length / 2)]);
                break;
            // A sound SQLite file that lacks the store's content, so being a readable database is
            // not enough to be accepted.
            case "another database":
                File.Delete(copy);
                using (var other = new SqliteConnection($"Data Source={copy};Pooling=False"))
                {
                    other.Open();
                    using var cmd = other.CreateCommand();
                    cmd.CommandText = "CREATE TABLE t (a)";
                    cmd.ExecuteNonQuery();
                }
                break;
        }
        // Null stands for a file that does not exist, so the last check fails both if ReadCopy
        // changes a damaged file and if it creates a missing one.
        byte[]? before = File.Exists(copy) ? File.ReadAllBytes(copy) : null;

        Assert.Null(PreferencesDatabase.ReadCopy(copy, out string error));

        Assert.NotEqual("", error);
        Assert.Equal(before, File.Exists(copy) ? File.ReadAllBytes(copy) : null);
    }

    [Fact]
    public void Replacing_the_store_with_a_copy_takes_its_values_and_keeps_them_across_a_restart()
    {
        using var data = new DataFolder();
        string copy = Path.Combine(data.Path, "copy.db");
        using var host = GameHost.Start(_ => { }, data.Path);
        host.Prefs.SetInt("money", 900);
        host.Prefs.SetInt("only then", 1);
        host.Prefs.BackupTo(copy);
        // The store now differs from its copy in three ways: a changed value, a removed key and an
        // added key. Replacing must undo all three, so it has to drop keys as well as write them.
        host.Prefs.SetInt("money", 5);
        host.Prefs.DeleteKey("only then");
        host.Prefs.SetInt("only now", 1);

        host.Prefs.ReplaceWith(PreferencesDatabase.ReadCopy(copy, out _)!);
        Assert.Equal(900, host.Prefs.GetInt("money"));
        // The restart shows that the replaced values were saved to the data folder and not only
        // held in memory.
        host.Restart();

        Assert.Equal(900, host.Prefs.GetInt("money"));
        Assert.True(host.Prefs.HasKey("only then"));
        Assert.False(host.Prefs.HasKey("only now"));
    }
}
