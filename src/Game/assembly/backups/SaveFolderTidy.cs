using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>Clears what an interrupted save leaves behind: temporary files beside the save files and half-built snapshots.</summary>
public static class SaveFolderTidy
{
    /// <summary>Removes the game's leftover temporary files in <paramref name="dataFolder"/>; how many went.</summary>
    public static int Clean(string dataFolder)
    {
        int removed = 0;
        foreach (string folder in new[] { dataFolder, Path.Combine(dataFolder, DamageFileName.Folder) })
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }
            foreach (string temp in Directory.EnumerateFiles(folder, "*" + AtomicFile.TempSuffix))
            {
                Snapshots.TryDelete(temp);
                removed++;
            }
        }
        string backups = Path.Combine(dataFolder, Snapshots.Folder);
        if (Directory.Exists(backups))
        {
            foreach (string temp in Directory.EnumerateDirectories(backups, "*" + Snapshots.TempSuffix))
            {
                Snapshots.TryDelete(temp);
                removed++;
            }
        }
        if (removed > 0)
        {
            Log.Info($"Removed {removed} unfinished save files left in {dataFolder}.");
        }
        return removed;
    }
}
