using Wrenchtown.Engine;

namespace Wrenchtown.Game.Jobs;

/// <summary>The job board's refresh button.</summary>
public sealed class RestartOrders : Behaviour
{
    public CreateJob? job;

    public void JobRes() => job?.Restart();
}
