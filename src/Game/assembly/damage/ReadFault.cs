namespace Wrenchtown.Game.Assembly;

/// <summary>Why a damage file gave no record.</summary>
internal enum ReadFault
{
    TooLarge,
    NotJson,
    Unreadable,
}
