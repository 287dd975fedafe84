namespace Wrenchtown.Engine;

/// <summary>The two ways opening the store can go wrong.</summary>
public enum StoreProblemKind
{
    /// <summary>The file was damaged or not ours: it was moved aside and a fresh store is in use.</summary>
    Replaced,

    /// <summary>The data folder cannot be written: the store lives in memory and nothing is saved this run.</summary>
    Unwritable,
}
