namespace Wrenchtown.Engine;

/// <summary>
/// The platform's debug log. Every line goes to <c>player.log</c> in the data folder and to an in-memory
/// list that tests read; the console shows only warnings and errors (on the error stream), and the
/// informational lines too when <see cref="ConsoleShowsInfo"/> asks for them.
/// </summary>
public static class Log
{
    private static readonly List<string> _lines = new();
    private static readonly object _gate = new();
    private static StreamWriter? _file;

    /// <summary>When false, lines are not echoed to the console at all (benchmarks and quiet test runs).</summary>
    public static bool EchoToConsole { get; set; } = true;

    /// <summary>When true, the console also shows the informational lines (<c>--verbose</c>).</summary>
    public static bool ConsoleShowsInfo { get; set; }

    /// <summary>Every line written since the current run started.</summary>
    public static IReadOnlyList<string> Lines
    {
        get { lock (_gate) { return _lines.ToArray(); } }
    }

    public static void Info(string text) => Write("INFO", text);

    public static void Warn(string text) => Write("WARN", text);

    public static void Error(string text) => Write("ERROR", text);

    /// <summary>True when some line contains <paramref name="fragment"/>.</summary>
    public static bool Contains(string fragment)
    {
        lock (_gate)
        {
            return _lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
        }
    }

    /// <summary>Starts a new log for a run: clears the memory sink and opens <c>player.log</c> in <paramref name="dataFolder"/>.</summary>
    internal static void BeginRun(string? dataFolder)
    {
        lock (_gate)
        {
            _lines.Clear();
            _file?.Dispose();
            _file = null;
            if (dataFolder == null)
            {
                return;
            }
            try
            {
                Directory.CreateDirectory(dataFolder);
                _file = new StreamWriter(Path.Combine(dataFolder, "player.log"), append: false) { AutoFlush = true };
            }
            catch (IOException)
            {
                _file = null;
            }
            catch (UnauthorizedAccessException)
            {
                _file = null;
            }
        }
    }

    internal static void EndRun()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void Write(string level, string text)
    {
        string line = level == "INFO" ? text : level + ": " + text;
        lock (_gate)
        {
            _lines.Add(line);
            _file?.WriteLine(line);
        }
        if (!EchoToConsole)
        {
            return;
        }
        if (level != "INFO")
        {
            Console.Error.WriteLine(line);
        }
        else if (ConsoleShowsInfo)
        {
            Console.WriteLine(line);
        }
    }
}
