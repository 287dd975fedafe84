/*
 * Runs the benchmarks named on the command line in the order given, or all of them when there are
 * no arguments, each to its end before the next starts.
 */
using Wrenchtown.Bench;

// One line per benchmark: name -> runner. `dotnet run -c Release --project bench -- NAME` runs one.
var benchmarks = new Dictionary<string, Action>
{
    ["core.behaviours"] = CoreBench.Run,
    ["prefs.write"] = PrefsWriteBench.Run,
    ["physics.step"] = PhysicsBench.Run,
    ["vehicles.ai12"] = VehiclesBench.Run,
    ["ui"] = UiBench.Run,
    ["text"] = TextBench.Run,
    ["sound"] = SoundLibraryBench.Run,
    ["animator"] = AnimatorBench.Run,
    ["render.boxes"] = RenderBoxesBench.Run,
    ["town"] = TownBench.Run,
    ["town.frames"] = TownFramesBench.Run,
    ["town.profile"] = TownProfileBench.Run,
    ["damage"] = DamageBench.Run,
    ["town.fps"] = TownFpsBench.Run,
    ["town.start"] = TownStartBench.Run,
    ["menu.to_town"] = MenuToTownBench.Run,
    ["race"] = RaceBench.Run,
};

var selected = args.Length > 0 ? args : benchmarks.Keys.ToArray();
foreach (var name in selected)
{
    if (benchmarks.TryGetValue(name, out var run))
    {
        run();
    }
    else
    {
        // An unknown name ends the program with exit code 2: benchmarks named before it have
        // already run, those after it do not.
        Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", benchmarks.Keys)}");
        return 2;
    }
}
return 0;
