/*
 * Checks the backup copies of a saved game: taking them, listing them, pruning old ones, rejecting
 * damaged ones and restoring one. Game writes a small save into the host's data folder,
 * Snapshots.Take copies it to a folder under "backups", and the tests change the live game or the
 * copy before calling List or Restore. Times are passed in explicitly, so order and age do not
 * depend on the clock. The pruning rules are also tested on bare SnapshotInfo values, without any
 * files.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;

namespace Wrenchtown.Game.Tests.AutoSave;

public class SnapshotTests
{
    /// <summary>
    /// A fixed time gives predictable folder names, which consist of the date, a hyphen and the
    /// time down to the second. Tests that take several snapshots shift it so that each has its own
    /// folder.
    /// </summary>
    private static readonly DateTime _noon = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Local);

    [Fact]
    public void A_snapshot_holds_the_store_and_every_damage_and_product_file_as_they_are_live()
    {
        using var host = GameHost.Start(_ => { });
        var live = Game(host, money: 1500, damage: "dented");
        // Set after the Step inside Game and followed directly by Take, so the snapshot must
        // include values that no later frame has handled.
        host.Prefs.SetInt("written this frame", 1);

        var snap = Snapshots.Take(host.Prefs, host.DataDir, _noon, SnapshotKind.Autosave)!;

        Assert.Equal(Path.Combine(host.DataDir, "backups", "20260610-120000"), snap.Folder);
        // Game stores 1 for the hood and the engine and 0 for the trunk, which makes two fitted
        // parts. The total is the number of known part kinds.
        Assert.Equal((1500, 2, PartKindNames.Kinds.Count), (snap.Money, snap.Fitted, snap.Total));
        // The first entry is the store, which is compared by its keys below instead of byte by
        // byte.
        foreach (string file in live.Skip(1))
        {
            Assert.Equal(File.ReadAllBytes(Path.Combine(host.DataDir, file)), File.ReadAllBytes(Path.Combine(snap.Folder, file)));
        }
        var copy = PreferencesDatabase.ReadCopy(Path.Combine(snap.Folder, "prefs.db"), out _)!;
        Assert.Equal(host.Prefs.Keys.Order(), copy.Keys.Order());
        Assert.Equal(1, copy.GetInt("written this frame"));
        Assert.Empty(Directory.GetDirectories(Path.Combine(host.DataDir, "backups"), "*.tmp"));
    }

    [Fact]
    public void An_unchanged_game_is_not_snapshotted_twice_and_a_changed_one_is()
    {
        using var host = GameHost.Start(_ => { });
        Game(host, money: 10, damage: "a");
        var first = Snapshots.Take(host.Prefs, host.DataDir, _noon, SnapshotKind.Autosave)!;

        // Nothing has changed in the minute between, so Take returns the existing snapshot instead
        // of making another.
        Assert.Equal(first, Snapshots.Take(host.Prefs, host.DataDir, _noon.AddMinutes(1), SnapshotKind.Autosave));
        // First only a damage file changes, then only the store, so either one alone must be
        // enough for a new snapshot.
        File.WriteAllText(Path.Combine(host.DataDir, "Memory Card", "Vaz_Car_Damage.txt"), "b");
        var second = Snapshots.Take(host.Prefs, host.DataDir, _noon.AddMinutes(2), SnapshotKind.Autosave)!;
        host.Prefs.SetInt("money", 11);
        var third = Snapshots.Take(host.Prefs, host.DataDir, _noon.AddMinutes(3), SnapshotKind.Autosave)!;

        Assert.Equal([third.Folder, second.Folder, first.Folder], Snapshots.List(host.DataDir, verify: true).Select(s => s.Folder));
    }

    /// <summary>
    /// Counting back from noon, 0 to 10 hours all fall on the same day, so the eleventh snapshot
    /// has no day of its own and goes. 30 and 31 hours ago are both the previous day, at 06:00 and
    /// 05:00, so 31 goes. 150 hours is just over six days and stays, while 174 is over seven and
    /// goes.
    /// </summary>
    public static TheoryData<string, int[], int[]> Rings => new()
    {
        // Name, hours before noon of each autosave snapshot, which of them go.
        { "ten or fewer all stay", [0, 1, 2, 3, 4, 5, 6, 7, 8, 9], [] },
        { "the eleventh of one day goes", [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10], [10] },
        { "the newest of each older day stays for a week", [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 30, 31, 54, 150, 174], [31, 174] },
        { "older than a week goes", [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 200], [200] },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void Pruning_keeps_the_newest_ten_and_one_a_day_for_a_week(string name, int[] hoursAgo, int[] removed)
    {
        Assert.NotEmpty(name);
        var all = hoursAgo.Select(h => Info(h, SnapshotKind.Autosave)).ToList();
        // Info names each folder after its age, so the removed ones can be compared with the row's
        // hours. Both sides are sorted, which leaves the order of ToRemove open.
        var gone = SnapshotPruning.ToRemove(all, _noon).Select(s => s.Folder).Order();
        Assert.Equal(removed.Select(h => "h" + h).Order(), gone);
    }

    [Fact]
    public void A_replaced_games_snapshot_is_never_pruned_and_does_not_count_among_the_ten()
    {
        // Twelve autosaves lie within one day, so the two beyond the newest ten go. The NewGame
        // snapshot is 500 hours old, far past the week, and still stays.
        var all = Enumerable.Range(0, 12).Select(h => Info(h, SnapshotKind.Autosave)).Append(Info(500, SnapshotKind.NewGame)).ToList();
        Assert.Equal(["h10", "h11"], SnapshotPruning.ToRemove(all, _noon).Select(s => s.Folder).Order());
    }

    [Fact]
    public void Taking_snapshots_prunes_on_disk()
    {
        using var host = GameHost.Start(_ => { });
        Game(host, money: 0, damage: "d");
        for (int i = 0; i < 14; i++)
        {
            // Each round must change the store, or Take would return the previous snapshot.
            host.Prefs.SetInt("money", i);
            Snapshots.Take(host.Prefs, host.DataDir, _noon.AddMinutes(i), SnapshotKind.Autosave);
        }
        var left = Snapshots.List(host.DataDir, verify: true);
        // Money counts from 0 to 13, so the ten that remain hold 13 down to 4, newest first.
        Assert.Equal(Enumerable.Range(4, 10).Reverse(), left.Select(s => s.Money));
    }

    /// <summary>
    /// Each name here has a matching case in Spoil; a name without one would leave the snapshot
    /// intact.
    /// </summary>
    public static TheoryData<string> Damage => new() { "no manifest", "manifest garbage", "file changed", "file missing", "store truncated", "unfinished" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_snapshot_is_skipped_with_a_log_line_and_never_restored(string kind)
    {
        using var host = GameHost.Start(_ => { });
        Game(host, money: 100, damage: "old");
        var good = Snapshots.Take(host.Prefs, host.DataDir, _noon, SnapshotKind.Autosave)!;
        // The amounts differ at each stage: 100 in the good snapshot, 200 in the one to be spoiled
        // and 300 in the live game. That makes the second snapshot a separate one and shows below
        // whether a refused restore changed anything.
        host.Prefs.SetInt("money", 200);
        var bad = Snapshots.Take(host.Prefs, host.DataDir, _noon.AddMinutes(1), SnapshotKind.Autosave)!;
        Spoil(bad.Folder, kind);
        host.Prefs.SetInt("money", 300);

        var listed = Snapshots.List(host.DataDir, verify: true);

        Assert.Equal([good.Folder], listed.Select(s => s.Folder));
        // In the "unfinished" case the folder has been renamed, so bad.Folder no longer exists and
        // only its absence from the list is checked.
        if (kind != "unfinished")
        {
            Assert.Contains(host.Log, l => l.StartsWith("WARN:", StringComparison.Ordinal) && l.Contains(bad.Folder, StringComparison.Ordinal));
            Assert.False(SnapshotRestore.Restore(host.Prefs, host.DataDir, bad, _noon.AddMinutes(2)));
            Assert.Equal(300, host.Prefs.GetInt("money"));
        }
    }

    [Fact]
    public void Restoring_keeps_the_current_game_first_then_brings_back_the_store_and_files_but_not_the_language()
    {
        using var host = GameHost.Start(_ => { });
        Game(host, money: 700, damage: "then");
        // The language is 7 in the snapshot and 2 when restoring. It must still be 2 afterwards,
        // unlike the other keys, which go back.
        host.Prefs.SetInt("LangSave", 7);
        var then = Snapshots.Take(host.Prefs, host.DataDir, _noon, SnapshotKind.Autosave)!;
        host.Prefs.SetInt("money", 5);
        host.Prefs.SetInt("LangSave", 2);
        host.Prefs.SetInt("Hood_Vaz_Car_Save", 0);
        File.WriteAllText(Path.Combine(host.DataDir, "Memory Card", "Vaz_Car_Damage.txt"), "now");
        // This file did not exist when the snapshot was taken, so restoring has to delete it. The
        // product file deleted next is the opposite case and has to return.
        File.WriteAllText(Path.Combine(host.DataDir, "Memory Card", "Gazel_Damage.txt"), "only now");
        File.Delete(Path.Combine(host.DataDir, "product.count1"));

        Assert.True(SnapshotRestore.Restore(host.Prefs, host.DataDir, then, _noon.AddHours(1)));

        Assert.Equal(700, host.Prefs.GetInt("money"));
        Assert.Equal(1, host.Prefs.GetInt("Hood_Vaz_Car_Save"));
        Assert.Equal(2, host.Prefs.GetInt("LangSave"));
        Assert.Equal("then", File.ReadAllText(Path.Combine(host.DataDir, "Memory Card", "Vaz_Car_Damage.txt")));
        Assert.False(File.Exists(Path.Combine(host.DataDir, "Memory Card", "Gazel_Damage.txt")));
        Assert.True(File.Exists(Path.Combine(host.DataDir, "product.count1")));
        // The list is newest first, so this is the snapshot that Restore took of the current game
        // an hour after noon. It holds the money of 5 and the file that the restore then removed,
        // so the replaced game is not lost.
        var before = Snapshots.List(host.DataDir, verify: true)[0];
        Assert.Equal((SnapshotKind.BeforeRestore, 5), (before.Kind, before.Money));
        Assert.Equal("only now", File.ReadAllText(Path.Combine(before.Folder, "Memory Card", "Gazel_Damage.txt")));
        // A restart shows that the restored values outlast the running host.
        host.Restart();
        Assert.Equal(700, host.Prefs.GetInt("money"));
    }

    [Fact]
    public void Leftovers_of_an_interrupted_save_are_removed_and_nothing_else()
    {
        using var host = GameHost.Start(_ => { });
        var live = Game(host, money: 1, damage: "d");
        File.WriteAllText(Path.Combine(host.DataDir, "Memory Card", "Vaz_Car_Damage.txt.tmp"), "half");
        File.WriteAllText(Path.Combine(host.DataDir, "product10.tmp"), "half");
        Directory.CreateDirectory(Path.Combine(host.DataDir, "backups", "20260101-000000.tmp"));

        // The count covers the two half-written files and the unfinished snapshot folder, one
        // each.
        Assert.Equal(3, SaveFolderTidy.Clean(host.DataDir));

        Assert.Empty(Directory.GetFileSystemEntries(host.DataDir, "*.tmp", SearchOption.AllDirectories));
        Assert.All(live, f => Assert.True(File.Exists(Path.Combine(host.DataDir, f))));
    }

    /// <summary>A small saved game: money, two fitted parts, a damage file and two product files.</summary>
    internal static string[] Game(GameHost host, int money, string damage)
    {
        host.Prefs.SetInt("money", money);
        host.Prefs.SetInt("ContinueSave", 1);
        host.Prefs.SetInt("Hood_Vaz_Car_Save", 1);
        host.Prefs.SetInt("Engine_Vaz_Car_Save", 1);
        host.Prefs.SetInt("Trunk_Vaz_Car_Save", 0);
        Directory.CreateDirectory(Path.Combine(host.DataDir, "Memory Card"));
        File.WriteAllText(Path.Combine(host.DataDir, "Memory Card", "Vaz_Car_Damage.txt"), damage);
        File.WriteAllBytes(Path.Combine(host.DataDir, "product.count1"), [1, 2, 3]);
        File.WriteAllBytes(Path.Combine(host.DataDir, "product10"), [4, 5, 6]);
        host.Step();
        // The store comes first because a caller skips it by position when comparing files.
        return ["prefs.db", "Memory Card/Vaz_Car_Damage.txt", "product.count1", "product10"];
    }

    /// <summary>
    /// Pruning is tested on folder name, time and kind; the remaining numbers are the same for
    /// every entry and play no part in the expected results.
    /// </summary>
    private static SnapshotInfo Info(int hoursAgo, SnapshotKind kind) => new("h" + hoursAgo, _noon.AddHours(-hoursAgo), kind, 0, 0, 25);

    private static void Spoil(string folder, string kind)
    {
        switch (kind)
        {
            case "no manifest":
                File.Delete(Path.Combine(folder, "snapshot.json"));
                break;
            case "manifest garbage":
                // The JSON breaks off inside an array, so the manifest is there but cannot be
                // parsed.
                File.WriteAllText(Path.Combine(folder, "snapshot.json"), "{\"files\": [");
                break;
            case "file changed":
                // Three bytes replace the three that Game wrote, so the file's length stays the
                // same and only its content gives the change away.
                File.WriteAllBytes(Path.Combine(folder, "product10"), [9, 9, 9]);
                break;
            case "file missing":
                File.Delete(Path.Combine(folder, "Memory Card", "Vaz_Car_Damage.txt"));
                break;
            case "store truncated":
                string store = Path.Combine(folder, "prefs.db");
                byte[] bytes = File.ReadAllBytes(store);
                // The second half is replaced by zeros, which keeps the file at its full length,
                // so comparing sizes would not reveal the damage.
                File.WriteAllBytes(store, bytes[..(bytes.Length / 2)].Concat(new byte[bytes.Length - (bytes.Length / 2)]).ToArray());
                break;
            case "unfinished":
                // The suffix ".tmp" is what marks a snapshot folder as unfinished, so renaming a
                // complete one is enough to make List pass over it.
                Directory.Move(folder, folder + ".tmp");
                break;
        }
    }
}
