using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// In the town: a snapshot of the game after every autosave (each pause, and each round of the clock's
/// save), once a game has been started from the menu.
/// </summary>
public sealed class BackupKeeper : Behaviour
{
    /// <summary>The newest snapshot this run took (for checks).</summary>
    public SnapshotInfo? Last { get; private set; }

    public override void Awake()
    {
        SaveFolderTidy.Clean(Application.PersistentDataPath);
        var hook = GameRuntime.Current?.GetOrAddSystem(() => new PauseSnapshots());
        if (hook != null)
        {
            hook.Keeper = this;
        }
    }

    /// <summary>Snapshots the store and the save files as they are on disk now.</summary>
    public void Snapshot()
    {
        var db = PreferencesStore.Database;
        // A store just replaced after damage holds no game; its snapshots would push the good ones out.
        if (!db.IsPersistent || !PreferencesStore.HasKey(MenuScript.ContinueKey))
        {
            return;
        }
        Last = Snapshots.Take(db, Application.PersistentDataPath, Time.Now, SnapshotKind.Autosave) ?? Last;
    }
}
