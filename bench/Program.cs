using Wrenchtown.Bench;

// One line per benchmark: name -> what it runs. `-- NAME` runs one, no argument runs all.
var benchmarks = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["sound"] = SoundLibraryBench.Run,
    ["animator"] = AnimatorBench.Run,
};

if (args.Length > 0)
{
    if (!benchmarks.TryGetValue(args[0], out var one))
    {
        Console.Error.WriteLine($"Unknown benchmark '{args[0]}'. Known: {string.Join(", ", benchmarks.Keys)}");
        return 1;
    }
    one();
    return 0;
}
foreach (var run in benchmarks.Values)
{
    run();
}
return 0;
