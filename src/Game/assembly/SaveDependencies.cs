using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Assembly;

/// <summary>On a slot: writes the part's fitted flag the moment the player fits it or takes it out.</summary>
public sealed class SaveDependencies : Component, ISlotSaveHook
{
    /// <summary>The fitted-flag key; on a generated slot the same as its player part's <see cref="Save.SaveName"/>.</summary>
    public string SaveName = "";

    public void Save1() => PreferencesStore.SetInt(SaveName, 1);

    public void Save0() => PreferencesStore.SetInt(SaveName, 0);
}
