namespace Wrenchtown.Engine;

/// <summary>
/// Steps every enabled <see cref="Animator"/> and legacy <see cref="Animation"/> once per frame, at the
/// end of the frame (after LateUpdate and destroys, before drawing), in the order they were enabled.
/// So parameters set in Update or LateUpdate take effect in the same frame, and Update and LateUpdate
/// see the pose of the previous frame's end. Players start being stepped after their Start.
/// </summary>
internal sealed class AnimationSystem : IRuntimeSystem
{
    private readonly List<Behaviour> _players = new();
    private Behaviour[] _snapshot = Array.Empty<Behaviour>();
    private bool _dirty;

    public static AnimationSystem Current => GameRuntime.Require().GetOrAddSystem(static () => new AnimationSystem());

    public void Add(Behaviour player)
    {
        if (!_players.Contains(player))
        {
            _players.Add(player);
            _dirty = true;
        }
    }

    public void Remove(Behaviour player)
    {
        if (_players.Remove(player))
        {
            _dirty = true;
        }
    }

    void IRuntimeSystem.OnFrameEnd()
    {
        if (_players.Count == 0)
        {
            return;
        }
        if (_dirty)
        {
            _snapshot = _players.ToArray();
            _dirty = false;
        }
        var rt = GameRuntime.Require();
        float scaled = Time.DeltaTime;
        float unscaled = Time.UnscaledDeltaTime;
        foreach (var b in _snapshot)
        {
            if (b.Started && b.IsActiveAndEnabled && b is IAnimationPlayer p)
            {
                // Guarded in place: a closure per player and frame adds up.
                try
                {
                    p.Step(scaled, unscaled);
                }
                catch (Exception e) when (!rt.Options.RethrowExceptions)
                {
                    GameRuntime.LogFault(b, e);
                }
            }
        }
    }
}
