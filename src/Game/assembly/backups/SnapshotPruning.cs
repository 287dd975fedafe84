namespace Wrenchtown.Game.Assembly;

/// <summary>
/// Which snapshots stay: the newest <see cref="KeepNewest"/>, the newest of each of the last
/// <see cref="KeepDays"/> days, and every snapshot of a game that a new game replaced.
/// </summary>
public static class SnapshotPruning
{
    public const int KeepNewest = 10;
    public const int KeepDays = 7;

    /// <summary>The snapshots of <paramref name="all"/> to remove, given the date <paramref name="now"/>.</summary>
    public static List<SnapshotInfo> ToRemove(IEnumerable<SnapshotInfo> all, DateTime now)
    {
        var newestFirst = all.OrderByDescending(s => s.Taken).ThenByDescending(s => s.Folder, StringComparer.Ordinal).ToList();
        var keep = new HashSet<SnapshotInfo>(newestFirst.Where(s => s.Kind != SnapshotKind.NewGame).Take(KeepNewest));
        DateTime firstDay = now.Date.AddDays(1 - KeepDays);
        foreach (var day in newestFirst.Where(s => s.Taken.Date >= firstDay && s.Taken.Date <= now.Date).GroupBy(s => s.Taken.Date))
        {
            keep.Add(day.First());
        }
        return newestFirst.Where(s => s.Kind != SnapshotKind.NewGame && !keep.Contains(s)).ToList();
    }
}
