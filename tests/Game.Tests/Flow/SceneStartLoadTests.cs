/*
 * Checks that SceneStartLoad hides its models and then reveals them with two indexes that move by
 * one and by two per frame. Seven models are enough to see both patterns and the frame in which
 * the component switches itself off.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Game.Tests.Flow;

public class SceneStartLoadTests
{
    [Fact]
    public void Models_are_hidden_when_it_wakes_and_revealed_by_one_and_by_two_per_frame_until_all_are_shown()
    {
        var renderers = new List<MeshRenderer>();
        SceneStartLoad? reveal = null;
        using var host = GameHost.Start(_ =>
        {
            for (int i = 0; i < 7; i++)
            {
                renderers.Add(new SceneObject("House" + i).AddComponent<MeshRenderer>());
            }
            reveal = new SceneObject("Reveal").AddComponent<SceneStartLoad>();
            reveal.renderers = renderers.ConvertAll<MeshRenderer?>(r => r);
            reveal.FirstIndex = 0;
            reveal.SecondIndex = 1;
        });
        Assert.All(renderers, r => Assert.False(r.Enabled));
        // One "123" is logged for each model hidden.
        Assert.Equal(7, host.Log.Count(l => l == "123"));

        host.Step();
        Assert.Equal([true, true, false, false, false, false, false], renderers.Select(r => r.Enabled));
        host.Step();
        // The first index has gone 0, 1 and the second 1, 3, so model 2 is still hidden while
        // model 3 already shows.
        Assert.Equal([true, true, false, true, false, false, false], renderers.Select(r => r.Enabled));
        // After six frames the first index has covered 0 to 5 and the second 1, 3 and 5. Model 6
        // is still hidden, so the component must still be running; the seventh frame shows it.
        host.Step(4);
        Assert.True(reveal!.Enabled);
        host.Step();
        Assert.All(renderers, r => Assert.True(r.Enabled));
        Assert.False(reveal.Enabled);
    }
}
