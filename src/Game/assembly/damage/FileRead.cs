namespace Wrenchtown.Game.Assembly;

/// <summary>A damage file as read from disk: the parsed record, or why there is none.</summary>
internal sealed record FileRead(DamageFileDto? File, ReadFault? Fault, string? Message);
