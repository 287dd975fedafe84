/*
 * Checks how the shared random source is seeded: a scripted game must draw what a plain Random on
 * the default seed draws, and a player's game must draw by the date. Both helpers take eight
 * numbers from 0 to 999, so whole sequences are compared and not single values.
 */
using Wrenchtown.App;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes.Tests.App;

public sealed class PlayerSeedingTests
{
    private static int[] Draws() => Enumerable.Range(0, 8).Select(_ => GameRandom.Range(0, 1000)).ToArray();

    private static int[] Fixed()
    {
        var r = new Random(GameRandom.DefaultSeed);
        return Enumerable.Range(0, 8).Select(_ => r.Next(0, 1000)).ToArray();
    }

    [Fact]
    public void A_scripted_run_keeps_the_fixed_draws_and_a_players_game_draws_by_the_devices_date()
    {
        int[] first, second;
        using (var host = GameHost.Start(_ => { }))
        {
            PlayerSeeding.Apply(scripted: true);
            Assert.Equal(Fixed(), Draws());

            PlayerSeeding.Apply(scripted: false);
            first = Draws();
            // Time has to pass between the two seedings, since equal dates would give equal draws.
            host.StepSeconds(1f);
            PlayerSeeding.Apply(scripted: false);
            second = Draws();
        }
        Assert.NotEqual(Fixed(), first);
        Assert.NotEqual(first, second);

        // The next run starts from the fixed seed again, whatever the last one drew.
        using (GameHost.Start(_ => { }))
        {
            Assert.Equal(Fixed(), Draws());
        }
    }

    [Fact]
    public void Dates_a_tick_or_a_year_apart_seed_differently()
    {
        var day = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);
        // One tick is the smallest step a DateTime holds, so a seed cut to whole seconds would
        // fail here.
        var seeds = new[] { day, day.AddTicks(1), day.AddSeconds(1), day.AddYears(1) }.Select(GameRandom.DateSeed).ToArray();
        Assert.Equal(seeds.Length, seeds.Distinct().Count());
    }
}
