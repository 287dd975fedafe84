/*
 * Follows the cancel button through a start of the engine, once left to succeed and once cancelled
 * with K. Both tests fit the starting parts, sit in and turn the key through TownTrip, in that
 * order.
 */
namespace Wrenchtown.Scenes.Tests.Service;

/// <summary>"Cancel start" is there while the starter turns, and gone once the engine runs.</summary>
public sealed class CancelStartTests : IDisposable
{
    private readonly TownTrip _trip = new();

    public void Dispose() => _trip.Dispose();

    [Fact]
    public void Cancel_start_shows_while_cranking_and_goes_when_the_engine_runs()
    {
        var button = _trip.Only("EngineOffButton");
        _trip.StartParts();
        _trip.SitIn();
        Assert.False(button.ActiveSelf, "Cancel start shows before the key is turned");

        _trip.TurnKey();
        Assert.True(_trip.Main.Cranking);
        // Checks the parents as well: a button switched on under a hidden canvas would not be
        // seen.
        Assert.True(button.ActiveInHierarchy);

        _trip.Host.StepSeconds(1.5f);
        Assert.True(_trip.Car.EngineRunning);
        Assert.False(button.ActiveSelf, "Cancel start stays after the engine runs");
    }

    [Fact]
    public void K_while_cranking_cancels_the_start_and_the_button_goes()
    {
        var button = _trip.Only("EngineOffButton");
        _trip.StartParts();
        _trip.SitIn();
        _trip.TurnKey();
        _trip.Host.Input.Tap(Engine.Key.K);
        _trip.Host.Step(2);
        Assert.False(_trip.Main.Cranking);
        Assert.False(button.ActiveSelf);
        // Waits the same 1.5 seconds in which the uncancelled start succeeds, so an engine still
        // off shows that the cancel held.
        _trip.Host.StepSeconds(1.5f);
        Assert.False(_trip.Car.EngineRunning);
    }
}
