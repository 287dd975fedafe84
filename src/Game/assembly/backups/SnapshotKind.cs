namespace Wrenchtown.Game.Assembly;

/// <summary>Why a snapshot was taken; a replaced game's snapshot is never pruned.</summary>
public enum SnapshotKind
{
    Autosave,
    NewGame,
    BeforeRestore,
}
