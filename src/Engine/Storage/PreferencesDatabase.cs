using Microsoft.Data.Sqlite;

namespace Wrenchtown.Engine;

/// <summary>
/// Typed key-value store persisted in <c>prefs.db</c> (SQLite, WAL mode) in the data folder.
/// Reads come from an in-memory copy loaded at open. Each write goes to the database at once, in a
/// transaction that <see cref="Save"/> commits (the runtime saves at the end of every frame and on
/// pause and quit). A key holds one type; reading it as another type gives the default.
/// The store never throws on a bad file or disk: it logs and carries on in memory.
/// </summary>
public sealed class PreferencesDatabase : IDisposable
{
    private readonly Dictionary<string, PreferenceEntry> _values = new(StringComparer.Ordinal);
    private PreferencesFile? _file;
    private bool _failing;

    private PreferencesDatabase()
    {
    }

    /// <summary>What went wrong when the store was opened; null when it opened cleanly.</summary>
    public StoreProblem? Problem { get; private set; }

    /// <summary>True when values are persisted to a file (false in memory, or after the folder could not be used).</summary>
    public bool IsPersistent => _file != null;

    /// <summary>
    /// Opens <c>prefs.db</c> in <paramref name="dataFolder"/>, creating folder and file when missing.
    /// A damaged or foreign file is moved to <c>prefs.db.corrupt-yyyyMMdd-HHmmss</c> with one warning
    /// in the log and a fresh store is used; an unusable folder logs an error and keeps the store in memory.
    /// </summary>
    public static PreferencesDatabase Open(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var db = new PreferencesDatabase();
        db._file = PreferencesFileOpener.Open(dataFolder, db._values, out var problem);
        db.Problem = problem;
        return db;
    }

    /// <summary>
    /// A copy of the store file at <paramref name="path"/> (a snapshot), read into memory without writing
    /// to the file; null, with the reason in <paramref name="error"/>, when it is not a sound store.
    /// </summary>
    public static PreferencesDatabase? ReadCopy(string path, out string error)
    {
        ArgumentNullException.ThrowIfNull(path);
        var db = new PreferencesDatabase();
        try
        {
            if (!File.Exists(path))
            {
                error = "missing";
                return null;
            }
            PreferencesFile.ReadCopy(path, db._values);
            error = "";
            return db;
        }
        catch (Exception e) when (e is SqliteException or PreferencesFileException or IOException or UnauthorizedAccessException)
        {
            error = e.Message.ReplaceLineEndings(" ");
            return null;
        }
    }

    /// <summary>A store that lives only in memory (nothing is written).</summary>
    public static PreferencesDatabase InMemory() => new();

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var e) ? e.Number : defaultValue;

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceEntry.OfInt(value));

    /// <summary>The float stored under <paramref name="key"/> (bit for bit as written), or <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var e) ? e.FloatValue : defaultValue;

    /// <summary>Stores a float under <paramref name="key"/>; NaN and infinities come back as written.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceEntry.OfFloat(value));

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var e) ? e.Text! : defaultValue;

    /// <summary>Stores a string under <paramref name="key"/>; null is stored as "".</summary>
    public void SetString(string key, string value) => Set(key, PreferenceEntry.OfString(value ?? ""));

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> and its value, if present.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
        {
            Write(f => f.Remove(key));
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        Write(f => f.Clear());
    }

    /// <summary>Commits pending writes now. After a failed write, rewrites the whole store from memory.</summary>
    public void Save()
    {
        var file = _file;
        if (file == null)
        {
            return;
        }
        try
        {
            if (_failing)
            {
                file.Rewrite(_values);
            }
            file.Commit();
            if (_failing)
            {
                _failing = false;
                Log.Info($"Preferences: writes to {file.Path} work again; the store is saved.");
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            Fail(file, e);
        }
    }

    /// <summary>
    /// Commits, then writes a consistent copy of the store to <paramref name="path"/> through SQLite's online
    /// backup. Throws <see cref="InvalidOperationException"/> when the store is not kept in a file, and the
    /// SQLite or I/O error when the copy cannot be written.
    /// </summary>
    public void BackupTo(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Save();
        if (_file == null || _failing)
        {
            throw new InvalidOperationException("The store is not being saved to a file.");
        }
        _file.BackupTo(path);
    }

    /// <summary>Replaces every value with those of <paramref name="copy"/> and commits them in one transaction.</summary>
    public void ReplaceWith(PreferencesDatabase copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        _values.Clear();
        foreach (var (key, entry) in copy._values)
        {
            _values[key] = entry;
        }
        Write(f => f.Rewrite(_values));
        Save();
    }

    /// <summary>Every key, in no particular order.</summary>
    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>Commits pending writes and closes the file. Later writes stay in memory.</summary>
    public void Dispose()
    {
        Save();
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            Log.Error($"Preferences: closing {file!.Path} failed ({e.Message.ReplaceLineEndings(" ")}).");
        }
    }

    /// <summary>Caps the file at its current size, so writes fail as on a full disk, or lifts the cap (tests).</summary>
    internal void LimitFileGrowth(bool limit)
    {
        Save();
        _file?.LimitGrowth(limit);
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out entry) && entry.Kind == kind;
    }

    private void Set(string key, PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Games write the same value every frame; an unchanged value costs no database work.
        if (_values.TryGetValue(key, out var old) && old == entry)
        {
            return;
        }
        _values[key] = entry;
        Write(f => f.Put(key, entry));
    }

    private void Write(Action<PreferencesFile> write)
    {
        var file = _file;
        if (file == null || _failing)
        {
            // While failing, Save rewrites everything from memory.
            return;
        }
        try
        {
            write(file);
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            Fail(file, e);
        }
    }

    private void Fail(PreferencesFile file, Exception e)
    {
        file.Abandon();
        if (!_failing)
        {
            _failing = true;
            Log.Error($"Preferences: writing {file.Path} failed ({e.Message.ReplaceLineEndings(" ")}); changes are kept in memory and saved again at the next save.");
        }
    }
}
