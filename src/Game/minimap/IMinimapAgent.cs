using Wrenchtown.Engine;

namespace Wrenchtown.Game.Minimap;

/// <summary>Something the map shows as an icon.</summary>
public interface IMinimapAgent
{
    AgentPose Pose { get; }

    Sprite? MapIcon { get; }

    string Name { get; }

    Color IconColor { get; }
}
