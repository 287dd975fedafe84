/*
 * Checks what the player sees in the first car's seat: the notices for missing start parts, the
 * wallet label and the light knob. Each test gets its own TownTrip, since xUnit builds a new
 * instance of the class for each case, so language, parts and money do not carry over. Parts are
 * set before the player sits in, and the key or light switch is worked only from the seat.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Scenes.Tests.Service;

/// <summary>Turning the first car's key from the seat with parts missing, in the real town.</summary>
public sealed class StartNoticeTests : IDisposable
{
    private readonly TownTrip _trip = new();

    public void Dispose() => _trip.Dispose();

    [Theory]
    [InlineData(4, "The carburettor is missing", "The battery is missing")]
    [InlineData(7, "Der Vergaser fehlt", "Die Batterie fehlt")]
    public void Without_carburettor_and_battery_two_notices_show_in_the_players_language_and_go_after_three_seconds(int language, string carburettor, string battery)
    {
        _trip.Main.LangInt = language;
        _trip.StartParts(carburetor: false, battery: false);
        _trip.SitIn();
        _trip.TurnKey();

        // The filter keeps the order of this list, so the comparison tests which notices show and
        // not the order in which they appeared.
        var shown = new[] { "EngineInfo", "CarburetorInfo", "AccumulatorInfo", "RadiatorInfo" }.Where(n => _trip.Only(n).ActiveInHierarchy).ToArray();
        Assert.Equal(["CarburetorInfo", "AccumulatorInfo"], shown);
        Assert.Equal(carburettor, Label("CarburetorInfo"));
        Assert.Equal(battery, Label("AccumulatorInfo"));

        // Turning the key has already stepped two frames of 0.02 s. The checks therefore fall at
        // about 2.54 s and 3.14 s, on either side of the three seconds.
        _trip.Host.StepSeconds(2.5f);
        Assert.True(_trip.Only("CarburetorInfo").ActiveInHierarchy);
        _trip.Host.StepSeconds(0.6f);
        Assert.False(_trip.Only("CarburetorInfo").ActiveSelf);
        Assert.False(_trip.Only("AccumulatorInfo").ActiveSelf);
        Assert.False(_trip.Car.EngineRunning);
        Assert.False(_trip.Main.Cranking);
    }

    [Fact]
    public void The_wallet_shows_the_same_amount_on_foot_and_in_the_car()
    {
        var onFoot = _trip.Wallet("PlayerCanvas");
        Assert.Equal(Money.Format(2500), onFoot.moneyText!.Value);
        _trip.SitIn();
        var driving = _trip.Wallet("CarCanvas");
        Assert.True(driving.SceneObject.ActiveInHierarchy);
        Assert.Equal(onFoot.money, driving.money);
        driving.money += 150;
        // No frame is stepped before the labels are read, so saving must itself refresh both, even
        // the one on the canvas for walking: 2500 + 150 = 2650.
        driving.save();
        Assert.Equal(Money.Format(2650), onFoot.moneyText.Value);
        Assert.Equal(Money.Format(2650), driving.moneyText!.Value);
    }

    [Fact]
    public void In_the_seat_L_steps_the_lights_and_turns_the_dashboard_knob()
    {
        _trip.StartParts();
        _trip.SitIn();
        var knob = _trip.Only("LightSwitch").Transform;
        var off = knob.LocalEulerAngles;
        _trip.Host.Input.Tap(Key.L);
        _trip.Host.Step(2);
        Assert.Equal(1, _trip.Car.LightMode);
        Assert.NotEqual(off, knob.LocalEulerAngles);
    }

    /// <summary>
    /// Inactive children are included, so the text can be read whether or not the notice is
    /// showing.
    /// </summary>
    private string Label(string notice) => _trip.Only(notice).GetComponentInChildren<Text>(includeInactive: true)!.Value;
}
