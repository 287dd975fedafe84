using Wrenchtown.Engine;

namespace Wrenchtown.Game.Minimap;

/// <summary>An agent that is where its object is: a place on the map, or a car it rides on.</summary>
public sealed class StaticNPCAgent : Behaviour, IMinimapAgent
{
    public Sprite? MapIcon;
    public string AgentName = "";
    public Color IconColor = Color.White;

    AgentPose IMinimapAgent.Pose => new(Transform.Position, Transform.Rotation);

    Sprite? IMinimapAgent.MapIcon => MapIcon;

    string IMinimapAgent.Name => AgentName;

    Color IMinimapAgent.IconColor => IconColor;
}
