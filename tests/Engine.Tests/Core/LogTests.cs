/*
 * Runs a hosted session with the console streams swapped for string writers, once with info output
 * off and once with it on, then compares the captured text with the log file. The streams and the
 * info flag are process-wide, so they are saved first and put back in a finally block even when
 * the session throws.
 */
namespace Wrenchtown.Engine.Tests.Core;

/// <summary>Every log line reaches player.log; the console shows warnings and errors, and the rest only when asked.</summary>
public class LogTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_shows_warnings_and_errors_and_the_file_keeps_everything(bool verbose)
    {
        using var folder = new Storage.DataFolder();
        var dir = folder.Path;
        var (outWas, errWas, infoWas) = (Console.Out, Console.Error, Log.ConsoleShowsInfo);
        var output = new StringWriter();
        var errors = new StringWriter();
        Console.SetOut(output);
        Console.SetError(errors);
        Log.ConsoleShowsInfo = verbose;
        try
        {
            // The inner using ends the host before the streams are restored and before player.log
            // is read.
            using (GameHost.Start(_ => { }, dir))
            {
                Log.Info("Damage Saved");
                Log.Warn("store moved aside");
                Log.Error("could not write a file");
            }
        }
        finally
        {
            Console.SetOut(outWas);
            Console.SetError(errWas);
            Log.ConsoleShowsInfo = infoWas;
        }
        // Comparing with the flag tests both ways: the info line must be present when verbose and
        // absent when not.
        Assert.Equal(verbose, output.ToString().Contains("Damage Saved", StringComparison.Ordinal));
        Assert.Contains("WARN: store moved aside", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains("ERROR: could not write a file", errors.ToString(), StringComparison.Ordinal);
        var file = File.ReadAllText(Path.Combine(dir, "player.log"));
        Assert.Contains("Damage Saved", file, StringComparison.Ordinal);
        Assert.Contains("WARN: store moved aside", file, StringComparison.Ordinal);
    }
}
