using Wrenchtown.Bench;

// One line per benchmark: name -> entry point. Figures print as "name: value unit".
var benchmarks = new SortedDictionary<string, Action>(StringComparer.Ordinal)
{
    ["render.boxes"] = RenderBoxesBench.Run,
};

if (args.Length > 0 && !benchmarks.ContainsKey(args[0]))
{
    Console.Error.WriteLine($"unknown benchmark '{args[0]}'; known: {string.Join(", ", benchmarks.Keys)}");
    return 2;
}
foreach (var (name, run) in benchmarks)
{
    if (args.Length == 0 || args[0] == name)
    {
        run();
    }
}
return 0;
