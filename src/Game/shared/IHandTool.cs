namespace Wrenchtown.Game.Shared;

/// <summary>
/// The working part of a carried grinder or polisher: enabled while the tool is in the hand and
/// disabled when it is let go. The grinder component implements it.
/// </summary>
public interface IHandTool
{
    bool Enabled { get; set; }
}
