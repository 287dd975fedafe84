namespace Wrenchtown.Engine;

/// <summary>
/// What went wrong when the store was opened, for the game to tell the player: the file was
/// unusable and moved aside (<see cref="MovedTo"/>), or the folder cannot be written at all.
/// </summary>
/// <param name="Kind">Which of the two happened.</param>
/// <param name="Path">The store file (or the folder that should hold it).</param>
/// <param name="MovedTo">Where the unusable file went; null when nothing was moved.</param>
/// <param name="Reason">One line on why, as logged.</param>
public sealed record StoreProblem(StoreProblemKind Kind, string Path, string? MovedTo, string Reason);
