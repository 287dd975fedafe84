namespace Wrenchtown.Engine;

/// <summary>
/// The persistent key-value store of the current run (<c>prefs.db</c> in the data folder).
/// A key holds one type; reading it as another type gives the default.
/// </summary>
public static class PreferencesStore
{
    private static PreferencesDatabase Db => GameRuntime.Require().Prefs;

    /// <summary>The store of the current run itself (for snapshots and what opening it ran into).</summary>
    public static PreferencesDatabase Database => Db;

    public static int GetInt(string key, int defaultValue = 0) => Db.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Db.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Db.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Db.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Db.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Db.SetString(key, value);

    public static bool HasKey(string key) => Db.HasKey(key);

    public static void DeleteKey(string key) => Db.DeleteKey(key);

    public static void DeleteAll() => Db.DeleteAll();

    /// <summary>Commits pending writes now.</summary>
    public static void Save() => Db.Save();
}
