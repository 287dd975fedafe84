/*
 * Opens a preferences database in a fresh temporary folder and compares one Save for 1,000 writes
 * with a Save after each of them. Burst does the writes, Best repeats it and keeps the fastest
 * round, and Run turns the results into per-write and per-burst figures. The folder is deleted at
 * the end, so no run sees another's data.
 */
using System.Diagnostics;
using Wrenchtown.Engine;

namespace Wrenchtown.Bench;

/// <summary>Cost of preference writes on a real prefs.db: a burst of 1,000 SetInt in one frame, and per-write commits.</summary>
public static class PrefsWriteBench
{
    private const int Writes = 1000;
    private const int Rounds = 20;

    public static void Run()
    {
        Log.EchoToConsole = false;
        string dir = Path.Combine(Path.GetTempPath(), "wrenchtown-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var db = PreferencesDatabase.Open(dir);
            // Round 0 creates the keys untimed, so the timed rounds overwrite existing ones.
            Burst(db, 0, commitEach: false);
            double burst = Best(round => Burst(db, round, commitEach: false));
            double each = Best(round => Burst(db, round, commitEach: true));
            var open = Stopwatch.StartNew();
            db.Dispose();
            using (PreferencesDatabase.Open(dir))
            {
                Print("prefs.open.1000keys", open.Elapsed.TotalMilliseconds, "ms");
            }
            Print("prefs.write.setint.frame", burst * 1000.0 / Writes, "us");
            Print("prefs.write.1000setint.frame", burst, "ms");
            Print("prefs.write.setint.committed", each * 1000.0 / Writes, "us");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>1,000 changed ints then Save (one frame), or a Save after each (write-through).</summary>
    private static void Burst(PreferencesDatabase db, int round, bool commitEach)
    {
        for (int i = 0; i < Writes; i++)
        {
            // Values differ from round to round, 1001 for key0 in round 1 and 2001 in round 2, so
            // no write repeats the stored value.
            db.SetInt("key" + i, (round * Writes) + i + 1);
            if (commitEach)
            {
                db.Save();
            }
        }
        db.Save();
    }

    private static double Best(Action<int> body)
    {
        double best = double.MaxValue;
        // Starts at 1 because round 0's values are already stored.
        for (int round = 1; round <= Rounds; round++)
        {
            var sw = Stopwatch.StartNew();
            body(round);
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
        }
        return best;
    }

    private static void Print(string name, double value, string unit) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.000} {unit}"));
}
