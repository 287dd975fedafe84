using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Assembly;

/// <summary>The menu's new game: wipes the stored state but keeps the language.</summary>
public sealed class NewGame : Behaviour
{
    public ChangeLang? langsave;

    public void NewGaming()
    {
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
}
