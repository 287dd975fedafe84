using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// Rolling snapshots of the game's progress in "backups/" of the data folder: the store (through SQLite's
/// online backup), the damage files and the product files, each snapshot in a folder named by its time.
/// A snapshot is built under a temporary name and renamed when whole; one that does not check out is
/// skipped with a log line and never loaded.
/// </summary>
public static class Snapshots
{
    public const string Folder = "backups";
    public const string StoreFile = "prefs.db";
    public const string ManifestFile = "snapshot.json";
    public const string TempSuffix = ".tmp";

    /// <summary>The car whose assembly the Restore list shows.</summary>
    public const string FirstCar = "Vaz_Car";

    private const long MaxManifestBytes = 1024 * 1024;

    /// <summary>
    /// Takes a snapshot of the store and the save files now on disk. A snapshot identical to the newest one is
    /// not kept twice (the newest is returned). A new game's snapshot takes the save files away from the live
    /// folder once it is whole, so the new game starts clean. Null, with an error logged, when it failed;
    /// the live files are then left as they were.
    /// </summary>
    public static SnapshotInfo? Take(PreferencesDatabase db, string dataFolder, DateTime now, SnapshotKind kind)
    {
        string root = Path.Combine(dataFolder, Folder);
        string name = UniqueName(root, now);
        string temp = Path.Combine(root, name + TempSuffix);
        List<string> live;
        try
        {
            Directory.CreateDirectory(temp);
            var files = new List<SnapshotFileDto>();
            db.BackupTo(Path.Combine(temp, StoreFile));
            files.Add(Describe(temp, StoreFile));
            live = LiveSaveFiles.In(dataFolder);
            foreach (string relative in live)
            {
                string target = Path.Combine(temp, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(Path.Combine(dataFolder, relative), target);
                files.Add(Describe(temp, relative));
            }
            var manifest = new SnapshotManifestDto
            {
                Taken = now,
                Kind = kind,
                Money = db.GetInt("money"),
                Fitted = Fitted(db),
                Total = PartKindNames.Kinds.Count,
                Files = files,
            };
            var existing = List(dataFolder, verify: false);
            var newest = kind == SnapshotKind.NewGame ? null : existing.FirstOrDefault();
            if (newest != null && SameFiles(newest.Folder, files))
            {
                Directory.Delete(temp, recursive: true);
                return newest;
            }
            File.WriteAllBytes(Path.Combine(temp, ManifestFile), JsonSerializer.SerializeToUtf8Bytes(manifest, SnapshotJsonContext.Default.SnapshotManifestDto));
            string final = Path.Combine(root, name);
            Directory.Move(temp, final);
            var info = ToInfo(final, manifest);
            if (kind == SnapshotKind.NewGame)
            {
                RemoveLive(dataFolder, live);
            }
            existing.Add(info);
            Prune(dataFolder, now, existing);
            return info;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException or InvalidOperationException)
        {
            Log.Error($"Snapshot not taken in {root}: {e.Message.ReplaceLineEndings(" ")}");
            TryDelete(temp);
            return null;
        }
    }

    /// <summary>
    /// The snapshots in the data folder, newest first. With <paramref name="verify"/>, every file is checked
    /// against the manifest and the store copy is opened; a snapshot that fails is left out with a warning.
    /// </summary>
    public static List<SnapshotInfo> List(string dataFolder, bool verify)
    {
        var found = new List<SnapshotInfo>();
        string root = Path.Combine(dataFolder, Folder);
        if (!Directory.Exists(root))
        {
            return found;
        }
        foreach (string dir in Directory.EnumerateDirectories(root))
        {
            if (dir.EndsWith(TempSuffix, StringComparison.Ordinal))
            {
                continue;
            }
            var info = Check(dir, verify, out string problem);
            if (info == null)
            {
                Log.Warn($"Snapshot {dir} is damaged ({problem}); skipped.");
                continue;
            }
            found.Add(info);
        }
        return found.OrderByDescending(s => s.Taken).ThenByDescending(s => s.Folder, StringComparer.Ordinal).ToList();
    }

    /// <summary>The snapshot in <paramref name="dir"/> when it checks out, else null with the reason.</summary>
    public static SnapshotInfo? Check(string dir, bool verify, out string problem)
    {
        var manifest = ReadManifest(dir, out problem);
        if (manifest == null)
        {
            return null;
        }
        foreach (var file in manifest.Files!)
        {
            string? path = LiveSaveFiles.Resolve(dir, file.Name);
            if (path == null || !File.Exists(path))
            {
                problem = "missing " + file.Name;
                return null;
            }
            if (new FileInfo(path).Length != file.Length || (verify && Hash(path) != file.Sha256))
            {
                problem = "changed " + file.Name;
                return null;
            }
        }
        if (!manifest.Files!.Any(f => f.Name == StoreFile))
        {
            problem = "no store";
            return null;
        }
        if (verify && PreferencesDatabase.ReadCopy(Path.Combine(dir, StoreFile), out string error) == null)
        {
            problem = "store: " + error;
            return null;
        }
        return ToInfo(dir, manifest);
    }

    /// <summary>Removes the snapshots that the rolling rule no longer keeps (leftovers of interrupted ones go at the next start).</summary>
    public static void Prune(string dataFolder, DateTime now) => Prune(dataFolder, now, null);

    private static void Prune(string dataFolder, DateTime now, List<SnapshotInfo>? known)
    {
        string root = Path.Combine(dataFolder, Folder);
        if (!Directory.Exists(root))
        {
            return;
        }
        foreach (var old in SnapshotPruning.ToRemove(known ?? List(dataFolder, verify: false), now))
        {
            // Renamed first, so a snapshot cut short while being removed is a leftover, never a damaged snapshot.
            string doomed = old.Folder + TempSuffix;
            try
            {
                Directory.Move(old.Folder, doomed);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"Could not remove the old snapshot {old.Folder}: {e.Message}");
                continue;
            }
            // Unlinking a megabyte of files can take milliseconds; nothing else touches a renamed leftover,
            // and one that outlives a quit is cleared at the next start.
            Task.Run(() => DeleteQuietly(doomed));
        }
    }

    /// <summary>How many of the first car's parts the store has fitted.</summary>
    public static int Fitted(PreferencesDatabase db) =>
        PartKindNames.Kinds.Count(kind => db.GetInt(kind + "_" + FirstCar + "_Save") == 1);

    internal static string Hash(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexString(SHA256.HashData(stream));
    }

    private static SnapshotManifestDto? ReadManifest(string dir, out string problem)
    {
        string path = Path.Combine(dir, ManifestFile);
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length > MaxManifestBytes)
            {
                problem = "no manifest";
                return null;
            }
            var manifest = JsonSerializer.Deserialize(File.ReadAllBytes(path), SnapshotJsonContext.Default.SnapshotManifestDto);
            problem = manifest?.Files == null ? "empty manifest" : "";
            return manifest?.Files == null ? null : manifest;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = "manifest: " + e.Message.ReplaceLineEndings(" ");
            return null;
        }
    }

    private static SnapshotFileDto Describe(string dir, string relative)
    {
        string path = Path.Combine(dir, relative);
        return new SnapshotFileDto { Name = relative, Length = new FileInfo(path).Length, Sha256 = Hash(path) };
    }

    private static bool SameFiles(string dir, List<SnapshotFileDto> files)
    {
        var other = ReadManifest(dir, out _)?.Files;
        return other != null && other.Count == files.Count &&
            other.Zip(files).All(p => p.First.Name == p.Second.Name && p.First.Length == p.Second.Length && p.First.Sha256 == p.Second.Sha256);
    }

    private static SnapshotInfo ToInfo(string dir, SnapshotManifestDto m) => new(dir, m.Taken, m.Kind, m.Money, m.Fitted, m.Total);

    private static string UniqueName(string root, DateTime now)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = stamp;
        for (int n = 2; Directory.Exists(Path.Combine(root, name)) || Directory.Exists(Path.Combine(root, name + TempSuffix)); n++)
        {
            name = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return name;
    }

    private static void RemoveLive(string dataFolder, List<string> live)
    {
        foreach (string relative in live)
        {
            TryDelete(Path.Combine(dataFolder, relative));
        }
    }

    private static void DeleteQuietly(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    internal static void TryDelete(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
            else if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not remove {path}: {e.Message}");
        }
    }
}
