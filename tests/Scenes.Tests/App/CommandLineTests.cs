/*
 * Runs the program's entry point in-process with good and bad arguments and checks its exit code
 * and error output. Run splits a command line, swaps the error stream for a buffer during the call
 * and returns both results. The script files that the cases name are written to a scratch folder
 * first.
 */
using Wrenchtown.App;
using Wrenchtown.Engine;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.App;

/// <summary>Bad command-line input gets one clear line on the error stream and a clean exit, never an exception.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every case, so no two cases share a folder.
    /// </summary>
    private readonly TempDataDir _folder = new();

    private string Dir => _folder.Path;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("--scene 42", "no scene 42")]
    [InlineData("--scene -1", "no scene -1")]
    [InlineData("--scene two", "--scene needs a whole number")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--size 100", "--size wants WIDTHxHEIGHT")]
    [InlineData("--size 100000x100000", "--size wants WIDTHxHEIGHT")]
    [InlineData("--size 800x", "--size wants WIDTHxHEIGHT")]
    [InlineData("--bogus", "unknown option \"--bogus\"")]
    [InlineData("--headless --script {dir}/missing.txt", "there is no file")]
    [InlineData("--headless --script {dir}", "is a folder, not a script file")]
    [InlineData("--headless --script {dir}/bad.txt", "bad.txt:2:")]
    public void A_bad_argument_gets_one_line_and_exit_code_2(string args, string says)
    {
        File.WriteAllText(Path.Combine(Dir, "bad.txt"), "at 10 tap E\nat ten tap E\n");
        var (code, error) = Run(args);
        Assert.Equal(2, code);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A stack trace or a usage text would add lines and fail here.
        Assert.Single(lines);
        Assert.Contains(says, lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Good_arguments_run_headless_to_the_end()
    {
        // The script quits at frame 5, ahead of the limit of 10 frames.
        File.WriteAllText(Path.Combine(Dir, "ok.txt"), "at 2 tap Enter\nat 5 quit\n");
        var (code, error) = Run($"--headless --frames 10 --scene 0 --data-dir {Dir}/data --script {Dir}/ok.txt");
        Assert.Equal(0, code);
        Assert.DoesNotContain("Exception", error, StringComparison.Ordinal);
    }

    private (int Code, string Error) Run(string args)
    {
        // Attribute arguments must be constants, so cases write {dir} and the real folder is
        // filled in here. Splitting on spaces means that no argument, the folder's path included,
        // may contain one.
        var split = args.Replace("{dir}", Dir, StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var before = Console.Error;
        var capture = new StringWriter();
        Console.SetError(capture);
        try
        {
            // Tuple elements are evaluated from left to right, so the program has finished before
            // the buffer is read.
            return (AppMain.Run(split), capture.ToString());
        }
        finally
        {
            // The error stream belongs to the whole process, so it is put back even when the run
            // throws.
            Console.SetError(before);
        }
    }
}
