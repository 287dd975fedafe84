using Microsoft.Data.Sqlite;

namespace Wrenchtown.Engine;

/// <summary>
/// The SQLite side of the store: one connection to <c>prefs.db</c> in WAL mode with prepared
/// statements. Writes join one transaction that <see cref="Commit"/> ends, so a frame's writes
/// cost one commit; everything committed survives a killed process.
/// </summary>
internal sealed class PreferencesFile : IDisposable
{
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _put;
    private readonly SqliteParameter _putKey;
    private readonly SqliteParameter _putKind;
    private readonly SqliteParameter _putValue;
    private readonly SqliteCommand _remove;
    private readonly SqliteParameter _removeKey;
    private readonly SqliteCommand _clear;
    private SqliteTransaction? _transaction;
    private string? _maxPages;

    private PreferencesFile(SqliteConnection connection)
    {
        _connection = connection;
        _put = Prepare(
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        _putKey = _put.Parameters.Add("$key", SqliteType.Text);
        _putKind = _put.Parameters.Add("$kind", SqliteType.Integer);
        _putValue = _put.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _remove = Prepare("DELETE FROM prefs WHERE key = $key");
        _removeKey = _remove.Parameters.Add("$key", SqliteType.Text);
        _clear = Prepare("DELETE FROM prefs");
    }

    /// <summary>The database file.</summary>
    public string Path => _connection.DataSource;

    /// <summary>
    /// Opens <paramref name="path"/> (creating it when missing), checks its integrity, switches it to
    /// WAL and loads every entry. Throws <see cref="SqliteException"/> or
    /// <see cref="PreferencesFileException"/> when the file cannot be used.
    /// </summary>
    public static PreferencesFile Open(string path, Dictionary<string, PreferenceEntry> into)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            string check = Scalar(connection, "PRAGMA integrity_check(1)");
            if (check != "ok")
            {
                throw new PreferencesFileException(false, "integrity check failed: " + check);
            }
            // Read before anything is written, so a file that is not ours is moved aside untouched.
            bool exists = Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'") != "0";
            if (exists)
            {
                Load(connection, into);
            }
            string mode = Scalar(connection, "PRAGMA journal_mode = WAL");
            if (!mode.Equals("wal", StringComparison.OrdinalIgnoreCase))
            {
                throw new PreferencesFileException(true, "cannot switch to WAL (journal mode " + mode + ")");
            }
            // In WAL mode NORMAL keeps every commit across a killed process and never corrupts the file;
            // only a power cut can drop the last commits. FULL would fsync every frame that writes.
            Scalar(connection, "PRAGMA synchronous = NORMAL");
            Scalar(connection, Schema);
            return new PreferencesFile(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Commits, then copies the database page by page into a new file at <paramref name="path"/> through
    /// SQLite's online backup (never a file copy of the live database). The copy is a standalone file
    /// without a -wal beside it.
    /// </summary>
    public void BackupTo(string path)
    {
        Commit();
        using var copy = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        copy.Open();
        // A copy cut short by a crash is found out when it is read back, so it need not wait for the disk.
        Scalar(copy, "PRAGMA synchronous = OFF");
        _connection.BackupDatabase(copy);
        Scalar(copy, "PRAGMA journal_mode = DELETE");
    }

    /// <summary>
    /// Loads the entries of the database file at <paramref name="path"/> without writing to it; throws
    /// <see cref="SqliteException"/> or <see cref="PreferencesFileException"/> when it is not a sound store.
    /// </summary>
    public static void ReadCopy(string path, Dictionary<string, PreferenceEntry> into)
    {
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        string check = Scalar(connection, "PRAGMA integrity_check(1)");
        if (check != "ok")
        {
            throw new PreferencesFileException(false, "integrity check failed: " + check);
        }
        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'") == "0")
        {
            throw new PreferencesFileException(false, "no preferences table");
        }
        Load(connection, into);
    }

    public void Put(string key, PreferenceEntry entry)
    {
        Begin();
        _putKey.Value = key;
        _putKind.Value = (int)entry.Kind;
        _putValue.Value = entry.Kind == PreferenceKind.String ? entry.Text ?? "" : entry.Number;
        _put.ExecuteNonQuery();
    }

    public void Remove(string key)
    {
        Begin();
        _removeKey.Value = key;
        _remove.ExecuteNonQuery();
    }

    public void Clear()
    {
        Begin();
        _clear.ExecuteNonQuery();
    }

    /// <summary>Replaces the whole table with <paramref name="entries"/> (after a failed write) in the pending transaction.</summary>
    public void Rewrite(IReadOnlyDictionary<string, PreferenceEntry> entries)
    {
        Clear();
        foreach (var (key, entry) in entries)
        {
            Put(key, entry);
        }
    }

    /// <summary>Commits the pending writes, if any.</summary>
    public void Commit()
    {
        var transaction = _transaction;
        if (transaction == null)
        {
            return;
        }
        // On failure the transaction stays pending, for Abandon to roll back.
        transaction.Commit();
        Detach();
        transaction.Dispose();
    }

    /// <summary>Drops the pending writes (after a failure left the transaction unusable).</summary>
    public void Abandon()
    {
        var transaction = _transaction;
        if (transaction == null)
        {
            return;
        }
        Detach();
        try
        {
            transaction.Rollback();
            transaction.Dispose();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            // SQLite may already have rolled it back itself.
        }
    }

    /// <summary>Caps the file at its current page count (or lifts the cap), to stand in for a full disk.</summary>
    public void LimitGrowth(bool limit)
    {
        Commit();
        _maxPages ??= Scalar(_connection, "PRAGMA max_page_count");
        string pages = limit ? Scalar(_connection, "PRAGMA page_count") : _maxPages;
        // PRAGMA takes no parameters; the value is a number SQLite gave us.
        Scalar(_connection, "PRAGMA max_page_count = " + long.Parse(pages, System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        try
        {
            Commit();
        }
        finally
        {
            _put.Dispose();
            _remove.Dispose();
            _clear.Dispose();
            // Closing rolls back whatever could not be committed.
            _connection.Dispose();
        }
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose (restart, moving a bad file aside).
        Pooling = false,
    }.ToString();

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    private SqliteCommand Prepare(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }

    private void Begin()
    {
        if (_transaction != null)
        {
            return;
        }
        _transaction = _connection.BeginTransaction();
        SetTransaction(_transaction);
    }

    private void Detach()
    {
        _transaction = null;
        SetTransaction(null);
    }

    private void SetTransaction(SqliteTransaction? transaction)
    {
        _put.Transaction = transaction;
        _remove.Transaction = transaction;
        _clear.Transaction = transaction;
    }

    private static void Load(SqliteConnection connection, Dictionary<string, PreferenceEntry> into)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        int skipped = 0;
        while (reader.Read())
        {
            if (TryRead(reader, out var entry))
            {
                into[reader.GetString(0)] = entry;
            }
            else
            {
                skipped++;
            }
        }
        if (skipped > 0)
        {
            Log.Warn($"Preferences: ignored {skipped} unreadable entries in {connection.DataSource}.");
        }
    }

    private static bool TryRead(SqliteDataReader reader, out PreferenceEntry entry)
    {
        entry = default;
        var kind = (PreferenceKind)reader.GetInt64(1);
        var type = reader.GetFieldType(2);
        switch (kind)
        {
            case PreferenceKind.Int or PreferenceKind.Float when type == typeof(long):
                long n = reader.GetInt64(2);
                if (n < int.MinValue || n > int.MaxValue)
                {
                    return false;
                }
                entry = new PreferenceEntry(kind, (int)n, null);
                return true;
            case PreferenceKind.String when type == typeof(string):
                entry = PreferenceEntry.OfString(reader.GetString(2));
                return true;
            default:
                return false;
        }
    }
}
