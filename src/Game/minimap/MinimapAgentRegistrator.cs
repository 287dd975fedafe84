using Wrenchtown.Engine;

namespace Wrenchtown.Game.Minimap;

/// <summary>Puts the player and a list of agents on the map when the scene starts.</summary>
public sealed class MinimapAgentRegistrator : Behaviour
{
    public SceneObject? _player;
    public List<SceneObject> _minimapAgents = new();
    public Minimap? _minimap;

    public override void Start()
    {
        if (_minimap == null)
        {
            return;
        }
        if (AgentOf(_player) is { } player)
        {
            _minimap.RegisterPlayer(player);
        }
        foreach (var o in _minimapAgents)
        {
            if (AgentOf(o) is { } agent)
            {
                _minimap.Register(agent);
            }
        }
    }

    /// <summary>Drops entries that are empty or carry no agent, and a player object that carries none.</summary>
    public void OnValidate()
    {
        _minimapAgents.RemoveAll(o => AgentOf(o) == null);
        if (AgentOf(_player) == null)
        {
            _player = null;
        }
    }

    private static IMinimapAgent? AgentOf(SceneObject? o) =>
        o == null || o.IsDestroyed ? null : o.GetComponents<Behaviour>().OfType<IMinimapAgent>().FirstOrDefault();
}
