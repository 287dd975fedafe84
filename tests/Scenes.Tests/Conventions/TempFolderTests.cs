namespace Wrenchtown.Scenes.Tests.Conventions;

public class TempFolderTests
{
    /// <summary>
    /// A test's data folder is made by the host (deleted when the host is disposed), by a <c>TempDataDir</c>
    /// (deleted when it is disposed), or handed to a host that deletes it; a bare new folder is left behind.
    /// </summary>
    [Fact]
    public void No_test_makes_a_data_folder_that_nothing_deletes()
    {
        var root = NamespaceTests.RepositoryRoot();
        var leaking = Directory.GetFiles(Path.Combine(root, "tests"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains("/obj/", StringComparison.Ordinal) && !f.Contains("/bin/", StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f) is var text
                && text.Contains("GameHost.NewDataDir()", StringComparison.Ordinal)
                && !text.Contains("DeletesDataDirOnDispose", StringComparison.Ordinal)
                && !text.Contains("Dispose() => GameHost.DeleteFolder", StringComparison.Ordinal)
                && !text.Contains("Directory.Delete(", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(root, f));
        Assert.Empty(leaking);
    }
}
