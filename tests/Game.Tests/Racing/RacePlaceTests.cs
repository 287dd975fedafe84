/*
 * Checks how the player's place is worked out from checkpoint passes. Races are written as strings
 * of passes, which Pass turns into calls on the fixture, and the outcome is read from the static
 * LineInt and PlayerIndex of RaceTrigger2 and from the TriggerDisable of each opponent. Fixed
 * sequences pin down known cases, and a random run checks the general rule after every pass. Other
 * tests cover the finish threshold, the tag filters and the reset between races, which matters
 * because static counters outlive a scene.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;

namespace Wrenchtown.Game.Tests.Racing;

public class RacePlaceTests
{
    /// <summary>
    /// Passes in order: "P" the player, a digit the opponent in that spawn slot (0 first); the place
    /// expected after each pass.
    /// </summary>
    public static TheoryData<int, string, int[]> Races => new()
    {
        // One opponent through its first checkpoint first: second; the player's second pass leads again.
        { 1, "0PP", [2, 2, 1] },
        // Equal counts change nothing.
        { 1, "P0", [1, 1] },
        { 1, "0P0P", [2, 2, 2, 2] },
        // Two of three opponents ahead: third, however the third opponent stands.
        { 2, "0011P", [2, 2, 3, 3, 3] },
        { 2, "0011PPP", [2, 2, 3, 3, 3, 3, 1] },
        // Never above the number of racers.
        { 2, "012012", [2, 3, 4, 4, 4, 4] },
        { 3, "01230123PPPP", [2, 3, 4, 5, 5, 5, 5, 5, 5, 5, 1, 1] },
        // Never below 1.
        { 3, "PPPP0123", [1, 1, 1, 1, 1, 1, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(Races))]
    public void The_place_follows_who_has_passed_more_checkpoints(int format, string passes, int[] places)
    {
        using var host = RaceFixture.Start(out var f, format, 1, checkpoints: 10);
        // The first step sets up the grid and the text for the number of racers; passes made
        // earlier would find no opponents in CarsTrigger.
        host.Step();
        Assert.Equal("/" + RaceTable.Racers(format), f.AllPlaces.Value);
        for (int i = 0; i < passes.Length; i++)
        {
            // Take "0011PPP": the opponents' two passes each put the player third. His first pass
            // leaves him behind and his second only draws level, so he stays third until the third
            // pass beats both and makes him first.
            Pass(f, passes[i]);
            Assert.Equal(places[i], RaceTrigger2.LineInt);
            Assert.Equal(places[i].ToString(), f.Place.Value);
        }
    }

    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 12)]
    [InlineData(3, 13)]
    public void Any_order_of_passes_keeps_the_place_one_more_than_the_opponents_ahead(int format, int seed)
    {
        // With no checkpoints prepared, the fixture makes one whenever the player passes, so the
        // random run cannot run out of them.
        using var host = RaceFixture.Start(out var f, format, 1, checkpoints: 0);
        host.Step();
        // The fixed seed repeats the same order of passes on each run, so a failure can be
        // reproduced.
        var rng = new Random(seed);
        int racers = RaceTable.Racers(format);
        for (int i = 0; i < 400; i++)
        {
            int who = rng.Next(racers);
            // The highest number stands for the player and the rest are spawn slots. With two
            // racers, 0 becomes '0' and 1 becomes 'P'.
            Pass(f, who == racers - 1 ? 'P' : (char)('0' + who));
            var progress = f.Spawn.CarsTrigger2;
            Assert.InRange(RaceTrigger2.LineInt, 1, racers);
            // Dis is set on the opponents counted as ahead, so the place is one more than their
            // number: two set flags mean third.
            Assert.Equal(1 + progress.Count(p => p.Dis), RaceTrigger2.LineInt);
            // Equal counts are left out on purpose, since a draw keeps the earlier order: after
            // "0P" the flag stays set, after "P0" it stays clear.
            Assert.All(progress, p =>
            {
                if (p.Index > RaceTrigger2.PlayerIndex)
                {
                    Assert.True(p.Dis);
                }
                if (p.Index < RaceTrigger2.PlayerIndex)
                {
                    Assert.False(p.Dis);
                }
            });
        }
    }

    [Fact]
    public void The_270th_checkpoint_switches_the_finish_on_and_each_counts_once()
    {
        using var host = RaceFixture.Start(out var f, 1, 1, checkpoints: 270);
        host.Step();
        // Stopping at 269 tests the last pass before the threshold, where the finish must still be
        // off; one more pass then has to switch it on.
        for (int i = 0; i < 269; i++)
        {
            f.PlayerPasses();
        }
        Assert.Equal(269, RaceTrigger2.PlayerIndex);
        Assert.False(f.Finish.SceneObject.ActiveSelf);
        Assert.All(f.Checkpoints.Take(269), c => Assert.False(c.SceneObject.ActiveSelf));
        f.PlayerPasses();
        Assert.Equal(270, RaceTrigger2.PlayerIndex);
        Assert.True(f.Finish.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_checkpoint_ignores_other_tags_and_an_opponent_checkpoint_other_cars()
    {
        using var host = RaceFixture.Start(out var f, 2, 1, checkpoints: 1);
        host.Step();
        var first = f.Spawn.CarsTrigger[0];
        f.Checkpoints[0].OnTriggerEnter(first.GetComponent<Collider>()!);
        Assert.Equal(0, RaceTrigger2.PlayerIndex);
        Assert.True(f.Checkpoints[0].SceneObject.ActiveSelf);

        var o = new SceneObject("AiCheckpoint");
        var ai = o.AddComponent<RaceTriggerAI>();
        // The trigger is set to the opponent in slot 1, while the one in slot 0 and the player
        // drive in. This needs a format with at least two opponents, hence format 2.
        ai.AiCarTag = f.Spawn.CarsTrigger[1].SceneObject.Tag;
        ai.OnTriggerEnter(first.GetComponent<Collider>()!);
        ai.OnTriggerEnter(f.Player.GetComponent<Collider>()!);
        Assert.All(f.Spawn.CarsTrigger2, p => Assert.Equal(0, p.Index));
        Assert.True(o.ActiveSelf);
    }

    [Fact]
    public void A_new_race_starts_its_counters_afresh()
    {
        // The first race ends with two opponents ahead and the player third, so the static
        // counters hold values that would show if carried over. Its host is disposed before the
        // next one starts.
        using (var host = RaceFixture.Start(out var f, 3, 1, checkpoints: 5))
        {
            host.Step();
            Pass(f, '0');
            Pass(f, '1');
            Assert.Equal(3, RaceTrigger2.LineInt);
        }
        using (var host = RaceFixture.Start(out var f, 0, 0, checkpoints: 5))
        {
            host.Step();
            Assert.Equal(0, RaceTrigger2.PlayerIndex);
            Assert.Equal(1, RaceTrigger2.LineInt);
            // Alone on the track: one racer, not the last race's five.
            Assert.Equal("/1", f.AllPlaces.Value);
        }
    }

    private static void Pass(RaceFixture f, char who)
    {
        if (who == 'P')
        {
            f.PlayerPasses();
        }
        else
        {
            // The digit's character value minus '0' gives the index into CarsTrigger, so '2' means
            // the third opponent spawned.
            f.OpponentPasses(f.Spawn.CarsTrigger[who - '0']);
        }
    }
}
