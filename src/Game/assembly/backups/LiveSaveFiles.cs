namespace Wrenchtown.Game.Assembly;

/// <summary>
/// The game's save files besides the store, by their path inside the data folder: every car's damage file in
/// "Memory Card/" and the product files in the folder itself. Whatever of them exists is what a snapshot holds.
/// </summary>
internal static class LiveSaveFiles
{
    /// <summary>Product files start with this (water, beef, burger and soda items and their counts).</summary>
    public const string ProductPrefix = "product";

    /// <summary>The relative paths of the save files now in <paramref name="dataFolder"/>, '/'-separated, in ordinal order.</summary>
    public static List<string> In(string dataFolder)
    {
        var found = new List<string>();
        if (!Directory.Exists(dataFolder))
        {
            return found;
        }
        foreach (string file in Directory.EnumerateFiles(dataFolder, ProductPrefix + "*"))
        {
            Add(found, Path.GetFileName(file), null);
        }
        string damage = Path.Combine(dataFolder, DamageFileName.Folder);
        if (Directory.Exists(damage))
        {
            foreach (string file in Directory.EnumerateFiles(damage, "*" + DamageFileName.Suffix))
            {
                Add(found, Path.GetFileName(file), DamageFileName.Folder);
            }
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    /// <summary>The full path of <paramref name="relative"/> under <paramref name="folder"/>, or null when it would leave the folder.</summary>
    public static string? Resolve(string folder, string relative)
    {
        string root = Path.GetFullPath(folder);
        string full = Path.GetFullPath(Path.Combine(root, relative));
        return full.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    private static void Add(List<string> found, string name, string? folder)
    {
        if (name.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal))
        {
            return;
        }
        found.Add(folder == null ? name : folder + "/" + name);
    }
}
