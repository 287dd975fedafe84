using Wrenchtown.App;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes.Tests.App;

/// <summary>Bad command-line input gets one clear line on the error stream and a clean exit, never an exception.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string _dir = GameHost.NewDataDir();

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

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
        File.WriteAllText(Path.Combine(_dir, "bad.txt"), "at 10 tap E\nat ten tap E\n");
        var (code, error) = Run(args);
        Assert.Equal(2, code);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(says, lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Good_arguments_run_headless_to_the_end()
    {
        File.WriteAllText(Path.Combine(_dir, "ok.txt"), "at 2 tap Enter\nat 5 quit\n");
        var (code, error) = Run($"--headless --frames 10 --scene 0 --data-dir {_dir}/data --script {_dir}/ok.txt");
        Assert.Equal(0, code);
        Assert.DoesNotContain("Exception", error, StringComparison.Ordinal);
    }

    private (int Code, string Error) Run(string args)
    {
        var split = args.Replace("{dir}", _dir, StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var before = Console.Error;
        var capture = new StringWriter();
        Console.SetError(capture);
        try
        {
            return (AppMain.Run(split), capture.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }
}
