using Wrenchtown.Bench;

// Each benchmark prints its figures one per line as "name: value unit".
var benchmarks = new Dictionary<string, Action>(StringComparer.Ordinal)
{
    ["prefs.write"] = PrefsWriteBench.Run,
};

if (args.Length > 0 && !benchmarks.ContainsKey(args[0]))
{
    Console.Error.WriteLine($"Unknown benchmark '{args[0]}'. Known: {string.Join(", ", benchmarks.Keys)}");
    return 1;
}
foreach (var (name, run) in benchmarks)
{
    if (args.Length == 0 || args[0] == name)
    {
        run();
    }
}
return 0;
