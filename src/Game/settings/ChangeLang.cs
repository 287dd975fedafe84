using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Settings;

/// <summary>
/// The language menu's choice and the first-run language panel. The labels it refreshes come with the
/// localized texts; until then a change reaches them at their next start.
/// </summary>
public sealed class ChangeLang : Behaviour
{
    public const string PanelKey = "Panelint2";

    public int LangInt1;
    public SceneObject? Panel;
    public int PanelInt;

    public override void Start()
    {
        LangInt1 = PreferencesStore.GetInt(PrefsKeys.LangSave, LangInt1);
        PanelInt = PreferencesStore.GetInt(PanelKey, PanelInt);
        if (PanelInt == 1)
        {
            Panel?.SetActive(false);
        }
    }

    /// <summary>A language button: stores <paramref name="LangInt"/> and closes the first-run panel.</summary>
    public void Change(int LangInt)
    {
        PreferencesStore.SetInt(PrefsKeys.LangSave, LangInt);
        ClosePanel();
        LangInt1 = LangInt;
    }

    /// <summary>Confirms the language shown.</summary>
    public void Save()
    {
        PreferencesStore.SetInt(PrefsKeys.LangSave, LangInt1);
        ClosePanel();
    }

    private void ClosePanel()
    {
        Panel?.SetActive(false);
        PanelInt = 1;
        PreferencesStore.SetInt(PanelKey, 1);
    }
}
