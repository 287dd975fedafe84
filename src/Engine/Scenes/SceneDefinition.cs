namespace Wrenchtown.Engine;

/// <summary>
/// A scene by build number: a builder that creates its objects. A stepwise builder yields its
/// progress (0..1) between chunks of work, so an asynchronous load spreads it over frames.
/// </summary>
public sealed class SceneDefinition
{
    private readonly Func<Scene, IEnumerable<float>> _builder;

    public SceneDefinition(int buildIndex, string name, Func<Scene, IEnumerable<float>> builder)
    {
        BuildIndex = buildIndex;
        Name = name;
        _builder = builder;
    }

    public SceneDefinition(int buildIndex, string name, Action<Scene> builder)
        : this(buildIndex, name, s => Once(builder, s))
    {
    }

    public int BuildIndex { get; }

    public string Name { get; }

    internal IEnumerable<float> Build(Scene scene) => _builder(scene);

    private static IEnumerable<float> Once(Action<Scene> builder, Scene scene)
    {
        builder(scene);
        yield return 1f;
    }
}
