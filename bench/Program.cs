using Wrenchtown.Bench;

// One line per benchmark: name -> entry point. `-- NAME` runs one, no argument runs all.
var benches = new SortedDictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["ui"] = UiBench.Run,
    ["text"] = TextBench.Run,
};

if (args.Length > 0)
{
    if (!benches.TryGetValue(args[0], out var one))
    {
        Console.Error.WriteLine("unknown benchmark " + args[0] + "; known: " + string.Join(", ", benches.Keys));
        return 2;
    }
    one();
    return 0;
}
foreach (var run in benches.Values)
{
    run();
}
return 0;
