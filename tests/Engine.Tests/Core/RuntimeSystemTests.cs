/*
 * Checks that a system added while another system's callback is running takes part from that same
 * frame. One system requests the second from its fixed-step and before-update callbacks, and the
 * second counts frame ends.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Core;

public class RuntimeSystemTests
{
    private sealed class Spawning : IRuntimeSystem
    {
        public int Steps;

        public void OnFixedStep(float dt)
        {
            Steps++;
            GameRuntime.Current!.GetOrAddSystem(() => new Late());
        }

        public void OnBeforeUpdate() => GameRuntime.Current!.GetOrAddSystem(() => new Late());
    }

    private sealed class Late : IRuntimeSystem
    {
        public int Frames;

        public void OnFrameEnd() => Frames++;
    }

    [Fact]
    public void A_system_created_inside_another_systems_callback_joins_the_frame()
    {
        using var host = GameHost.Start(_ => { });
        var spawning = host.Runtime.GetOrAddSystem(() => new Spawning());
        host.Step(5);
        Assert.True(spawning.Steps >= 4);
        // Five frame ends in five steps means the late system was already counted in the frame
        // that created it.
        Assert.Equal(5, host.Runtime.GetSystem<Late>()!.Frames);
    }
}
