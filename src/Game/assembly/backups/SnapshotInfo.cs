namespace Wrenchtown.Game.Assembly;

/// <summary>One snapshot in <c>backups/</c>: its folder, when and why it was taken, and what the Restore list shows of it.</summary>
public sealed record SnapshotInfo(string Folder, DateTime Taken, SnapshotKind Kind, int Money, int Fitted, int Total);
