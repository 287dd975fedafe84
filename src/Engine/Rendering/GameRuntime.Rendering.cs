namespace Wrenchtown.Engine;

public sealed partial class GameRuntime
{
    /// <summary>The run's drawable state: live renderers, lights, cameras, render and quality settings.</summary>
    public RenderWorld Render { get; } = new();
}
