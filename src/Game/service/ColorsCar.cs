using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Settings;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Service;

/// <summary>The paint presets of the car: one index for every painted renderer, stored under "CarColor".</summary>
public sealed class ColorsCar : Behaviour
{
    public const string Key = "CarColor";

    public List<ColorLoad> parts = new();
    public int index2;
    public Money? mon;

    public override void Start()
    {
        SetAll();
        index2 = PreferencesStore.GetInt(Key, index2);
    }

    /// <summary>A preset's button.</summary>
    public void select(int index)
    {
        PreferencesStore.SetInt(Key, index);
        SetAll();
        index2 = index;
    }

    /// <summary>A new game that keeps the chosen colour and the money in hand; the language stays too, as in every new game.</summary>
    public void newgame()
    {
        bool hadLanguage = PreferencesStore.HasKey(PrefsKeys.LangSave);
        int language = PreferencesStore.GetInt(PrefsKeys.LangSave);
        PreferencesStore.DeleteAll();
        if (hadLanguage)
        {
            PreferencesStore.SetInt(PrefsKeys.LangSave, language);
            PreferencesStore.SetInt(ChangeLang.PanelKey, 1);
        }
        PreferencesStore.SetInt(Key, index2);
        mon?.save();
        SetAll();
    }

    private void SetAll()
    {
        foreach (var part in parts)
        {
            part?.set();
        }
    }
}
