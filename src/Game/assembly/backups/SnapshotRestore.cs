using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// Puts a snapshot back as the live game: first snapshots the current state, then replaces the store's values
/// and the damage and product files with the snapshot's. The language stays as the player has it now.
/// </summary>
public static class SnapshotRestore
{
    /// <summary>True when <paramref name="snapshot"/> is now the live game; false (logged) when it did not check out or the current state could not be kept first.</summary>
    public static bool Restore(PreferencesDatabase db, string dataFolder, SnapshotInfo snapshot, DateTime now)
    {
        if (Snapshots.Check(snapshot.Folder, verify: true, out string problem) == null)
        {
            Log.Warn($"Snapshot {snapshot.Folder} is damaged ({problem}); not restored.");
            return false;
        }
        var copy = PreferencesDatabase.ReadCopy(Path.Combine(snapshot.Folder, Snapshots.StoreFile), out string error);
        if (copy == null)
        {
            Log.Warn($"Snapshot {snapshot.Folder} is damaged (store: {error}); not restored.");
            return false;
        }
        if (Snapshots.Take(db, dataFolder, now, SnapshotKind.BeforeRestore) == null)
        {
            Log.Error($"Snapshot {snapshot.Folder} not restored: the current game could not be kept first.");
            return false;
        }
        try
        {
            ReplaceFiles(dataFolder, snapshot.Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Snapshot {snapshot.Folder} only partly restored ({e.Message}); the game before it is in the newest snapshot.");
            return false;
        }
        bool hadLanguage = db.HasKey(PrefsKeys.LangSave);
        int language = db.GetInt(PrefsKeys.LangSave);
        db.ReplaceWith(copy);
        if (hadLanguage)
        {
            db.SetInt(PrefsKeys.LangSave, language);
            db.SetInt(ChangeLang.PanelKey, 1);
        }
        db.Save();
        Log.Info($"Restored the snapshot of {snapshot.Taken:yyyy-MM-dd HH:mm:ss} from {snapshot.Folder}.");
        return true;
    }

    // The live files were just kept in the snapshot before the restore, so the ones the chosen snapshot lacks can go.
    private static void ReplaceFiles(string dataFolder, string snapshotFolder)
    {
        var wanted = LiveSaveFiles.In(snapshotFolder);
        foreach (string relative in LiveSaveFiles.In(dataFolder).Except(wanted, StringComparer.Ordinal))
        {
            File.Delete(Path.Combine(dataFolder, relative));
        }
        foreach (string relative in wanted)
        {
            string target = LiveSaveFiles.Resolve(dataFolder, relative)!;
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            AtomicFile.Write(target, File.ReadAllBytes(Path.Combine(snapshotFolder, relative)));
        }
    }
}
