using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Settings;

/// <summary>
/// The language menu's choice and the first-run language panel: a choice is stored and the labels in
/// <see cref="texts"/> show it at once; everything else shows it from its next start.
/// </summary>
public sealed class ChangeLang : Behaviour
{
    public const string PanelKey = "Panelint2";

    public int LangInt1;
    public SceneObject? Panel;
    public int PanelInt;
    public List<SelectLang> texts = new();

    /// <summary>Called after every change of language, for the screens that build their words themselves.</summary>
    public event Action<int>? Changed;

    public override void Start()
    {
        LangInt1 = PreferencesStore.GetInt(PrefsKeys.LangSave, LangInt1);
        PanelInt = PreferencesStore.GetInt(PanelKey, PanelInt);
        if (PanelInt == 1)
        {
            Panel?.SetActive(false);
        }
        if (LanguageIndex.IsValid(LangInt1))
        {
            Refresh();
        }
    }

    /// <summary>A language button: stores <paramref name="LangInt"/> and closes the first-run panel.</summary>
    public void Change(int LangInt)
    {
        PreferencesStore.SetInt(PrefsKeys.LangSave, LangInt);
        ClosePanel();
        if (LanguageIndex.IsValid(LangInt))
        {
            Refresh();
        }
        LangInt1 = LangInt;
        Changed?.Invoke(LangInt);
    }

    /// <summary>Confirms the language shown.</summary>
    public void Save()
    {
        PreferencesStore.SetInt(PrefsKeys.LangSave, LangInt1);
        ClosePanel();
    }

    private void Refresh()
    {
        foreach (var label in texts)
        {
            label?.change();
        }
    }

    private void ClosePanel()
    {
        Panel?.SetActive(false);
        PanelInt = 1;
        PreferencesStore.SetInt(PanelKey, 1);
    }
}
