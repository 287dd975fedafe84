using System.Diagnostics;

namespace Wrenchtown.Tests.Shared;

/// <summary>Starts one of the test child programs (built beside the tests) so a test can kill it mid-run.</summary>
internal static class ChildGame
{
    /// <summary>The start of <paramref name="project"/>'s program with <paramref name="args"/>, its output redirected.</summary>
    public static ProcessStartInfo Start(string project, params string[] args)
    {
        // tests/<Tests>/bin/<config>/<framework>/ -> tests/<project>/bin/<config>/<framework>/
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string config = output.Parent!.Name;
        string tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        string dll = Path.Combine(tests, project, "bin", config, framework, "Wrenchtown." + project + ".dll");
        Assert.True(File.Exists(dll), "The child program is built with the tests; not found at " + dll);

        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        return start;
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }
        string? self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
