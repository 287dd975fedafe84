using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// The menu's new game: snapshots the game it replaces (taking its damage and product files along, so the new
/// game starts clean), then wipes the stored state but keeps the language.
/// </summary>
public sealed class NewGame : Behaviour
{
    public ChangeLang? langsave;

    /// <summary>The snapshot of the replaced game, when there was one to keep (for checks).</summary>
    public SnapshotInfo? Replaced { get; private set; }

    public void NewGaming()
    {
        KeepReplacedGame();
        // Without a language menu in the scene the language would go with everything else.
        bool hadLanguage = PreferencesStore.HasKey(PrefsKeys.LangSave);
        int language = PreferencesStore.GetInt(PrefsKeys.LangSave);
        PreferencesStore.DeleteAll();
        if (langsave != null)
        {
            langsave.Save();
            return;
        }
        if (hadLanguage)
        {
            PreferencesStore.SetInt(PrefsKeys.LangSave, language);
            PreferencesStore.SetInt(ChangeLang.PanelKey, 1);
        }
    }

    private void KeepReplacedGame()
    {
        var db = PreferencesStore.Database;
        string folder = Application.PersistentDataPath;
        if (db.IsPersistent && (PreferencesStore.HasKey(MenuScript.ContinueKey) || LiveSaveFiles.In(folder).Count > 0))
        {
            Replaced = Snapshots.Take(db, folder, Time.Now, SnapshotKind.NewGame);
        }
    }
}
