/*
 * Loads scenes by build number and holds a second scene for objects that outlive a load.
 * RequestLoad and BeginAsync only record work; EndOfFrame carries it out, as one whole build or
 * one builder step per call. Both routes end in Swap, which destroys the old active scene before
 * activating the new one.
 */
namespace Wrenchtown.Engine;

/// <summary>The run's scenes: the active one, the objects kept across loads, and loads in progress.</summary>
internal sealed class SceneDirector
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<int, SceneDefinition> _definitions = new();
    private int? _pendingLoad;
    private AsyncOperation? _async;

    public SceneDirector(GameRuntime runtime, IReadOnlyList<SceneDefinition> definitions)
    {
        _runtime = runtime;
        foreach (var d in definitions)
        {
            _definitions[d.BuildIndex] = d;
        }
        Active = new Scene("Empty", -1) { IsActivated = true };
        Kept = new Scene("DontDestroyOnLoad", -1) { IsActivated = true };
    }

    public IReadOnlyDictionary<int, SceneDefinition> Definitions => _definitions;

    public Scene Active { get; private set; }

    public Scene Kept { get; }

    /// <summary>The scene whose builder is running now, if any.</summary>
    public Scene? Building { get; private set; }

    public void RequestLoad(int buildIndex)
    {
        // Looked up only so that an unknown number throws at the caller rather than at the end of
        // the frame.
        Definition(buildIndex);
        _pendingLoad = buildIndex;
    }

    public AsyncOperation BeginAsync(int buildIndex)
    {
        var def = Definition(buildIndex);
        var op = new AsyncOperation(def, new Scene(def.Name, def.BuildIndex));
        // An earlier operation still building or held is dropped and gets no further steps.
        _async = op;
        return op;
    }

    public void Keep(SceneObject obj)
    {
        // The whole tree moves, so passing a child keeps its root as well.
        var root = obj.Transform.Root.SceneObject;
        if (root.Scene == Kept)
        {
            return;
        }
        root.Scene.RemoveRoot(root);
        Kept.AddRoot(root);
        root.SetSceneRecursive(Kept);
    }

    public void LoadNow(int buildIndex) => LoadNow(Definition(buildIndex));

    public void LoadNow(SceneDefinition def)
    {
        var scene = new Scene(def.Name, def.BuildIndex);
        Building = scene;
        try
        {
            // Enumerating runs the lazy builder to its end; if it throws, Active stays as it was.
            foreach (var _ in def.Build(scene))
            {
            }
        }
        finally
        {
            Building = null;
        }
        Swap(scene);
    }

    /// <summary>End of frame: a whole load asked for this frame, or one step of an asynchronous one.</summary>
    public void EndOfFrame()
    {
        if (_pendingLoad is int index)
        {
            // Cleared before loading, so a load requested during the build or activation waits for
            // the next call. A whole load also drops the asynchronous one.
            _pendingLoad = null;
            _async = null;
            LoadNow(index);
            return;
        }
        var op = _async;
        if (op == null)
        {
            return;
        }
        if (!op.Built)
        {
            op.Steps ??= op.Definition.Build(op.Scene).GetEnumerator();
            Building = op.Scene;
            bool more;
            try
            {
                more = op.Steps.MoveNext();
                if (more)
                {
                    // A yield of 0.5 gives 0.45. A yield of 1 gives 0.9, but Built waits until
                    // MoveNext returns false.
                    op.Progress = Math.Clamp(op.Steps.Current, 0f, 1f) * 0.9f;
                }
            }
            finally
            {
                Building = null;
            }
            if (!more)
            {
                op.Built = true;
                op.Progress = 0.9f;
            }
            // Activation therefore comes at the earliest in the call after the one that finished
            // the build.
            return;
        }
        if (op.AllowSceneActivation)
        {
            _async = null;
            Swap(op.Scene);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    public void UnloadAll()
    {
        DestroyScene(Active);
        DestroyScene(Kept);
    }

    private void Swap(Scene scene)
    {
        DestroyScene(Active);
        // Set before activation, so code run by ActivateScene already sees the new scene as
        // active.
        Active = scene;
        _runtime.ActivateScene(scene);
    }

    private void DestroyScene(Scene scene)
    {
        // Iterates a copy, so roots can leave the list during the loop.
        foreach (var root in scene.RootObjects.ToArray())
        {
            _runtime.DestroyNow(root);
        }
    }

    private SceneDefinition Definition(int buildIndex) =>
        _definitions.TryGetValue(buildIndex, out var d) ? d : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build number {buildIndex}.");
}
