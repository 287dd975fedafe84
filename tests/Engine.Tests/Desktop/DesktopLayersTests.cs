/*
 * Checks how layers supplied by the host are merged with the discovered ones: sorted by order,
 * with exactly one reading input. The probe layer carries nothing but those two properties.
 */
using Wrenchtown.Engine.Desktop;

namespace Wrenchtown.Engine.Tests.Desktop;

public class DesktopLayersTests
{
    private sealed class Probe(int order, bool input) : IDesktopLayer
    {
        public int Order => order;

        public bool ProvidesInput => input;
    }

    [Fact]
    public void Layers_run_by_order_and_only_one_reads_the_devices()
    {
        var late = new Probe(50, false);
        var early = new Probe(-5, false);
        // Passed in the wrong order on purpose, so a correct result must come from sorting.
        // Neither probe reads input, so the single input layer has to be supplied by Discover.
        var layers = DesktopLayers.Discover([late, early]);
        Assert.Single(layers, l => l.ProvidesInput);
        Assert.True(layers.IndexOf(early) < layers.IndexOf(late));
        Assert.Equal(layers.OrderBy(l => l.Order).Select(l => l.Order), layers.Select(l => l.Order));
    }

    [Fact]
    public void An_input_layer_given_by_the_host_replaces_the_fallback()
    {
        var mine = new Probe(10, true);
        var layers = DesktopLayers.Discover([mine]);
        Assert.Same(mine, Assert.Single(layers, l => l.ProvidesInput));
        Assert.DoesNotContain(layers, l => l is FallbackInputLayer);
    }
}
