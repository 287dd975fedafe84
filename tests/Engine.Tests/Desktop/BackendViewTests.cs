/*
 * Reads the InternalsVisibleTo attributes of the engine assembly and requires the test assembly to
 * be the sole entry, so granting access to another assembly fails here.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wrenchtown.Engine.Tests.Desktop;

public class BackendViewTests
{
    [Fact]
    public void The_desktop_backend_reads_the_world_through_the_engines_public_view_only()
    {
        var friends = typeof(GameHost).Assembly.GetCustomAttributes<InternalsVisibleToAttribute>().Select(a => a.AssemblyName);
        Assert.Equal(["Wrenchtown.Engine.Tests"], friends);
    }
}
