using Wrenchtown.Engine;

namespace Wrenchtown.Game.Shared;

/// <summary>Boolean flags kept as integers: 1 is set, any other stored value is clear.</summary>
public static class PrefsFlag
{
    /// <summary>The stored flag, or <paramref name="fallback"/> when the key is absent.</summary>
    public static bool Read(string key, bool fallback) =>
        PreferencesStore.HasKey(key) ? PreferencesStore.GetInt(key) == 1 : fallback;

    public static void Write(string key, bool value) => PreferencesStore.SetInt(key, value ? 1 : 0);
}
