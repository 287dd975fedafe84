/*
 * Exercises two simple checkpoint triggers without the race fixture. Each test starts a host with
 * an empty scene, adds the component to a new object and calls OnTriggerEnter directly with a
 * tagged collider, so no physics contact is needed. The marker is judged by the lines it leaves in
 * the host's log, the older checkpoint by its static Index and the label it writes to.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;

namespace Wrenchtown.Game.Tests.Racing;

public class MinorCheckpointTests
{
    [Theory]
    [InlineData("Player", "Position1")]
    [InlineData("AI", "Position2")]
    public void The_lone_marker_notes_who_came_first_and_then_no_one(string first, string line)
    {
        using var host = GameHost.Start(_ => { });
        var marker = new SceneObject("Marker").AddComponent<raceTrigger>();
        marker.OnTriggerEnter(Collider(first));
        // The second entrant carries whichever tag the first did not, so a single "Position" line
        // shows that the later racer adds nothing.
        marker.OnTriggerEnter(Collider(first == "AI" ? "Player" : "AI"));
        Assert.True(marker.Disabled);
        Assert.Single(host.Log, l => l.Contains("Position"));
        Assert.Contains(host.Log, l => l.Contains(line));
    }

    [Fact]
    public void The_older_checkpoint_always_shows_first_place()
    {
        using var host = GameHost.Start(_ => { });
        var text = UiBuilder.CreateLabel(UiBuilder.CreateCanvas("C").Transform, "Text", "", default, new(10, 10));
        for (int i = 0; i < 3; i++)
        {
            var c = new SceneObject("Vs3").AddComponent<RaceTriggerVs3>();
            c.Text = text;
            c.OnTriggerEnter(Collider("Player"));
            Assert.True(c.DisabledAI);
        }
        // Index is static and three separate instances have fired by now, so a running count would
        // read 3 instead of 1.
        Assert.Equal(1, RaceTriggerVs3.Index);
        Assert.Equal("1", text.Value);
    }

    private static Collider Collider(string tag) => new SceneObject(tag) { Tag = tag }.AddComponent<BoxCollider>();
}
