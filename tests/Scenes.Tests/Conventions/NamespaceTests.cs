/*
 * Compares the namespace declared in each C# file with the one its place on disk calls for. For
 * every project under the repository root, the expected name is the root namespace followed by the
 * folders; files in listed folders may also use the namespace of a parent folder. Mismatches are
 * gathered first, so one failure shows them all.
 */
using System.Text.RegularExpressions;

namespace Wrenchtown.Scenes.Tests.Conventions;

public partial class NamespaceTests
{
    /// <summary>
    /// Folders whose files may still share their parent's namespace. The engine, the desktop backend, the scenes and
    /// the car-assembly subsystem sort files into folders inside one namespace each; moving them all at once touches
    /// every branch, so the move waits for a quiet moment. Nothing new goes on this list.
    /// </summary>
    private static readonly string[] _sharingTheirParentsNamespace =
    [
        "src/Engine/", "src/Engine.Desktop/", "src/Scenes/", "src/Game/assembly/",
        // A "Physics" namespace would hide the engine's Physics class inside these tests.
        "tests/Engine.Tests/Physics/",
    ];

    [Fact]
    public void Every_file_declares_its_projects_root_namespace_followed_by_its_folders()
    {
        var root = RepositoryRoot();
        var wrong = new List<string>();
        foreach (var project in Directory.GetFiles(root, "*.csproj", SearchOption.AllDirectories).Where(p => !p.Contains("/obj/", StringComparison.Ordinal)))
        {
            var dir = Path.GetDirectoryName(project)!;
            // A project that sets no RootNamespace falls back to its file name, as MSBuild does.
            var rootNamespace = RootNamespaceRegex().Match(File.ReadAllText(project)) is { Success: true } m ? m.Groups[1].Value : Path.GetFileNameWithoutExtension(project);
            foreach (var file in Directory.GetFiles(dir, "*.cs", SearchOption.AllDirectories).Where(f => !f.Contains("/obj/", StringComparison.Ordinal) && !f.Contains("/bin/", StringComparison.Ordinal)))
            {
                var declared = NamespaceRegex().Match(File.ReadAllText(file));
                // The pattern needs a semicolon after the name, so files with a block namespace or
                // none at all are passed over.
                if (!declared.Success)
                {
                    continue;
                }
                string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                string folders = Path.GetRelativePath(dir, Path.GetDirectoryName(file)!).Replace('\\', '/');
                var allowed = new List<string> { Namespace(rootNamespace, folders) };
                // Climbs one folder at a time while the current one is listed. If folder A is
                // listed, a file in A/B may declare Root.A.B, Root.A or plain Root.
                while (folders != "." && SharesParentsNamespace(Path.GetRelativePath(root, Path.Combine(dir, folders))))
                {
                    folders = Path.GetDirectoryName(folders) is { Length: > 0 } up ? up.Replace('\\', '/') : ".";
                    allowed.Add(Namespace(rootNamespace, folders));
                }
                // Case is ignored, so a lower-case folder such as assembly still matches a
                // namespace part written Assembly.
                if (!allowed.Exists(n => string.Equals(declared.Groups[1].Value, n, StringComparison.OrdinalIgnoreCase)))
                {
                    wrong.Add($"{relative}: {declared.Groups[1].Value}, expected {allowed[0]}");
                }
            }
        }
        Assert.Empty(wrong);
    }

    private static string Namespace(string root, string folders) => folders == "." ? root : root + "." + folders.Replace('/', '.');

    /// <summary>
    /// The slash added at the end keeps a prefix to whole folder names: src/Engine/ matches itself
    /// and its subfolders, but not src/EngineTools.
    /// </summary>
    private static bool SharesParentsNamespace(string folder) =>
        Array.Exists(_sharingTheirParentsNamespace, p => (folder.Replace('\\', '/') + "/").StartsWith(p, StringComparison.Ordinal));

    /// <summary>
    /// Climbs from the folder the tests run in until it finds the solution file, and throws if it
    /// reaches the top of the drive without it.
    /// </summary>
    internal static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenchtown.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("The repository root is not above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"<RootNamespace>([^<]+)</RootNamespace>")]
    private static partial Regex RootNamespaceRegex();

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceRegex();
}
