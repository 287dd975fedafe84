/*
 * Checks what the menu offers when the preference store is damaged or its folder cannot be
 * created. The damage tests first run a bare host to fill the store and take snapshots, dispose
 * it, overwrite prefs.db and only then open the menu on the same folder. From there one test
 * restores a snapshot and plays on, and another declines and keeps a fresh store. The last test
 * blocks the data folder itself and expects a notice, followed by a game that leaves the disk
 * untouched.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.TestSupport;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>The menu after a damaged store or on a folder that cannot be written.</summary>
public sealed class RestoreMenuTests
{
    [Fact]
    public void A_damaged_store_at_start_offers_the_newest_good_snapshot_and_restoring_it_goes_on_into_the_town()
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        var start = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);
        // The first host is disposed before any file is overwritten, so it can neither hold the
        // store open nor write over the planted damage.
        using (var first = GameHost.Start(_ => { }, dir))
        {
            first.Prefs.SetInt("ContinueSave", 1);
            // Gives three snapshots that can be told apart: 1100 at 09:10, 1200 at 09:20 and 1300
            // at 09:30. With the last one spoilt below, the offer has to show 09:20:00 and 1200$.
            for (int i = 1; i <= 3; i++)
            {
                first.Prefs.SetInt("money", 1000 + (i * 100));
                Snapshots.Take(first.Prefs, dir, start.AddMinutes(i * 10), SnapshotKind.Autosave);
            }
        }
        // The newest is damaged too: the offer skips it.
        var newest = Snapshots.List(dir, verify: true)[0];
        File.WriteAllText(Path.Combine(newest.Folder, "prefs.db"), "not a database at all, and long enough to pass for one at a glance");
        // Bytes that are all 7 carry no SQLite header. The offer text is later expected to name a
        // prefs.db.corrupt- file, so the player can see where the damaged store went.
        File.WriteAllBytes(Path.Combine(dir, "prefs.db"), Enumerable.Repeat((byte)7, 8192).ToArray());

        using var host = Menu(dir);

        var offer = SceneProbe.Named(RestoreMenuBuilder.OfferName).Single();
        Assert.True(offer.ActiveSelf, "no offer");
        Assert.False(SceneProbe.Named("MenuPanel").Single().ActiveSelf, "the menu's buttons are live under the offer");
        string text = SceneProbe.Named("OfferText").Single().GetComponent<Text>()!.Value;
        Assert.Contains("09:20:00", text, StringComparison.Ordinal);
        Assert.Contains("1200$", text, StringComparison.Ordinal);
        Assert.Contains("prefs.db.corrupt-", text, StringComparison.Ordinal);
        PressIntoTown(host, "OfferRestoreButton");
        Assert.Equal(1200, host.Prefs.GetInt("money"));
    }

    [Fact]
    public void Declining_the_offer_keeps_the_fresh_store_and_the_menu()
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        using (var first = GameHost.Start(_ => { }, dir))
        {
            first.Prefs.SetInt("ContinueSave", 1);
            Snapshots.Take(first.Prefs, dir, new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local), SnapshotKind.Autosave);
        }
        File.WriteAllText(Path.Combine(dir, "prefs.db"), "");

        using var host = Menu(dir);
        host.Press(host.FindButton("OfferDeclineButton"));

        Assert.False(SceneProbe.Named(RestoreMenuBuilder.OfferName).Single().ActiveSelf);
        Assert.True(SceneProbe.Named("MenuPanel").Single().ActiveSelf);
        // This key was set before the damage, so its absence shows that the store began anew. The
        // snapshot must still be listed, since declining does not discard it.
        Assert.False(host.Prefs.HasKey("ContinueSave"));
        Assert.Single(Snapshots.List(dir, verify: true));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_says_so_with_its_path_and_the_game_still_plays_without_saving()
    {
        using var scratch = new TempDataDir();
        string parent = scratch.Path;
        string dir = Path.Combine(parent, "Wrenchtown");
        // A plain file under the folder's name stops the directory from being created, whatever
        // rights the test runs with.
        File.WriteAllText(dir, "a file where the data folder should be");

        using var host = Menu(dir);

        Assert.True(SceneProbe.Named(RestoreMenuBuilder.NoticeName).Single().ActiveSelf, "no notice");
        string text = SceneProbe.Named("NoticeText").Single().GetComponent<Text>()!.Value;
        Assert.Contains(parent, text, StringComparison.Ordinal);
        Assert.Contains("cannot save", text, StringComparison.Ordinal);
        host.Press(host.FindButton("NoticeOkButton"));
        Assert.False(host.FindButton(RestoreMenuBuilder.EntryName).Interactable);
        PressIntoTown(host, "NewGameButton");
        // Pausing is a moment when the game saves, so it is provoked here before checking that
        // nothing reached the disk.
        host.Pause();
        host.Step();
        Assert.Equal("a file where the data folder should be", File.ReadAllText(dir));
        // The blocking file must be the sole entry in the parent, which rules out a store or
        // backup placed beside it.
        Assert.Equal([dir], Directory.GetFileSystemEntries(parent));
    }
}
