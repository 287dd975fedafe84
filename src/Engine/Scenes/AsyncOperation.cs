namespace Wrenchtown.Engine;

/// <summary>A scene loading in the background. Progress rises to 0.9 while it builds and waits there until activation is allowed.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(SceneDefinition definition, Scene scene)
    {
        Definition = definition;
        Scene = scene;
    }

    /// <summary>0..0.9 while building, 0.9 when built and held, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false the built scene waits at 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal SceneDefinition Definition { get; }

    internal Scene Scene { get; }

    internal IEnumerator<float>? Steps { get; set; }

    internal bool Built { get; set; }
}
