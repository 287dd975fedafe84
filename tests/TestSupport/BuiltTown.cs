using Wrenchtown.Engine;
using Wrenchtown.Scenes;

namespace Wrenchtown.TestSupport;

/// <summary>
/// One town, built once for a test class whose tests only look at it (xunit's class fixture): tables of
/// names, tags and places need no fresh town per row. A test that changes the town starts its own.
/// </summary>
public sealed class BuiltTown : IDisposable
{
    public GameHost Host { get; } = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);

    public void Dispose() => Host.Dispose();
}
