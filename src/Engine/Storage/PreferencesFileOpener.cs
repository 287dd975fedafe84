using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wrenchtown.Engine;

/// <summary>
/// Opens <c>prefs.db</c> so that the game always starts: a file that is not a usable database is
/// moved aside (with its -wal and -shm) and replaced by a fresh one; a folder that cannot be written
/// leaves the store in memory. Each outcome writes one log line.
/// </summary>
internal static class PreferencesFileOpener
{
    public const string FileName = "prefs.db";

    private static readonly string[] _companions = { "-wal", "-shm", "-journal" };

    /// <summary>
    /// The open file with its entries loaded into <paramref name="into"/>, or null when the store must stay in memory;
    /// <paramref name="problem"/> says what went wrong, if anything.
    /// </summary>
    public static PreferencesFile? Open(string dataFolder, Dictionary<string, PreferenceEntry> into, out StoreProblem? problem)
    {
        problem = null;
        string path = System.IO.Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (Directory.Exists(path))
            {
                // Left alone, the same failure would come back at every start.
                throw new PreferencesFileException(false, "a folder stands where the file should be");
            }
            CheckHeader(path);
            return PreferencesFile.Open(path, into);
        }
        catch (Exception e) when (IsBadFile(e))
        {
            into.Clear();
            return Replace(path, Describe(e), into, out problem);
        }
        catch (Exception e)
        {
            // The folder, the disk or the file's permissions are at fault: keep the file as it is.
            into.Clear();
            Log.Error($"Preferences: cannot use {path} ({Describe(e)}); preferences stay in memory for this run.");
            problem = new StoreProblem(StoreProblemKind.Unwritable, path, null, Describe(e));
            return null;
        }
    }

    private static PreferencesFile? Replace(string path, string reason, Dictionary<string, PreferenceEntry> into, out StoreProblem problem)
    {
        string aside;
        try
        {
            aside = MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: {path} is unusable ({reason}) and could not be moved aside ({Describe(e)}); preferences stay in memory for this run.");
            problem = new StoreProblem(StoreProblemKind.Unwritable, path, null, Describe(e));
            return null;
        }
        Log.Warn($"Preferences: {path} was unusable ({reason}); moved it to {aside} and started with fresh preferences.");
        try
        {
            var file = PreferencesFile.Open(path, into);
            problem = new StoreProblem(StoreProblemKind.Replaced, path, aside, reason);
            return file;
        }
        catch (Exception e)
        {
            into.Clear();
            Log.Error($"Preferences: cannot create a fresh {path} ({Describe(e)}); preferences stay in memory for this run.");
            problem = new StoreProblem(StoreProblemKind.Unwritable, path, aside, Describe(e));
            return null;
        }
    }

    /// <summary>
    /// Rejects a file that is not a SQLite database before SQLite opens it, so SQLite cannot tidy away
    /// the -wal and -shm beside it. An empty file counts as bad: the header is written at creation.
    /// </summary>
    private static void CheckHeader(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }
        Span<byte> header = stackalloc byte[16];
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            if (stream.Length == 0)
            {
                throw new PreferencesFileException(false, "the file is empty");
            }
            if (stream.Length < 100 || stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length ||
                !header.SequenceEqual("SQLite format 3\0"u8))
            {
                throw new PreferencesFileException(false, "not a SQLite database");
            }
        }
    }

    /// <summary>Moves the database and its companions to <c>prefs.db.corrupt-yyyyMMdd-HHmmss</c>; returns the new database path.</summary>
    private static string MoveAside(string path)
    {
        // The wall clock only names the file for whoever looks at the folder later.
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + ".corrupt-" + stamp;
        for (int n = 2; System.IO.Path.Exists(target) || _companions.Any(c => File.Exists(target + c)); n++)
        {
            target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        foreach (string companion in _companions)
        {
            if (File.Exists(path + companion))
            {
                File.Move(path + companion, target + companion);
            }
        }
        if (Directory.Exists(path))
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }
        return target;
    }

    /// <summary>The file's content is at fault: not a database, damaged, or not our table.</summary>
    private static bool IsBadFile(Exception e) => e switch
    {
        PreferencesFileException p => !p.Environmental,
        SqliteException s => !IsEnvironmentalCode(s.SqliteErrorCode),
        _ => false,
    };

    // Permission, locking, memory, read-only, I/O, disk full, cannot open, authorisation.
    private static bool IsEnvironmentalCode(int code) => code is 3 or 5 or 6 or 7 or 8 or 10 or 13 or 14 or 23;

    private static string Describe(Exception e) => e.Message.ReplaceLineEndings(" ");
}
