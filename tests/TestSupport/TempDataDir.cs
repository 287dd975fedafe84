using Wrenchtown.Engine;

namespace Wrenchtown.TestSupport;

/// <summary>
/// A fresh temporary folder for tests that run the game more than once on the same data, or that need a
/// folder of their own beside it; deleted on dispose. A host started without a folder makes and deletes its own.
/// </summary>
public sealed class TempDataDir : IDisposable
{
    public TempDataDir()
        : this(GameHost.NewDataDir())
    {
    }

    /// <summary>Makes the folder <paramref name="path"/> and deletes it on dispose.</summary>
    public TempDataDir(string path)
    {
        Path = path;
        Directory.CreateDirectory(path);
    }

    public string Path { get; }

    public void Dispose() => GameHost.DeleteFolder(Path);
}
