namespace Wrenchtown.Engine.Tests.Storage;

/// <summary>A fresh temporary data folder, deleted on dispose.</summary>
internal sealed class DataFolder : IDisposable
{
    public string Path { get; } = GameHost.NewDataDir();

    public string Prefs => System.IO.Path.Combine(Path, "prefs.db");

    public static IEnumerable<string> WarningsAbout(IEnumerable<string> log, string fragment) =>
        log.Where(l => l.StartsWith("WARN:", StringComparison.Ordinal) && l.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
    }
}
