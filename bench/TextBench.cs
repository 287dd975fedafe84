/*
 * Loads one font face, timing that too, then reports layout through BenchTimer in two ways: with a
 * new engine for each call, and with one engine kept for all calls.
 */
using System.Diagnostics;
using System.Globalization;
using Wrenchtown.Engine;
using Wrenchtown.Engine.Desktop;

namespace Wrenchtown.Bench;

/// <summary>Shaping and layout of UI labels in the game's languages, fresh and from the cache.</summary>
internal static class TextBench
{
    private static readonly string[] _labels =
    [
        "Капот", "Hood", "غطاء المحرك", "Zażółć gęślą jaźń", "Kaputu İğneli şöğüt",
        "The quick brown fox jumps over the lazy dog and keeps running along the road",
        "السعر 250$ (Lada 2107)", "<b>1250$</b> <color=#8FE388>+40$</color>",
    ];

    public static void Run()
    {
        var sw = Stopwatch.StartNew();
        using var face = FontFace.Load(Path.Combine(AppContext.BaseDirectory, "assets", TextRenderer.FontFile));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"text.face.load: {sw.Elapsed.TotalMilliseconds:0.00} ms"));
        int i = 0;
        BenchTimer.Report("text.layout.fresh", 5000, () =>
        {
            // A new engine starts with nothing cached, so the full layout is paid each time,
            // engine construction included.
            var engine = new TextLayoutEngine(face);
            engine.Get(new TextRequest(_labels[i++ % _labels.Length], true, "", 24f, 300f));
        });
        var cached = new TextLayoutEngine(face);
        // The labels give only eight different requests, and the 20,000 warm-up calls have been
        // through them all, so the timed calls can come from the cache.
        BenchTimer.Report("text.layout.cached", 200000, () => cached.Get(new TextRequest(_labels[i++ % _labels.Length], true, "", 24f, 300f)));
    }
}
