/*
 * Checks when the phone in the town listens to its keys, and that it gives way to the gestures
 * menu and the other way round. Key 1 is tapped with the phone away, out, and away again, and the
 * wallet, plates and lottery canvas show whether it acted. Each test starts a new game in its own
 * folder, so the wallet begins at 2500.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Missions;

public class PhoneKeysTests
{
    private static Money Wallet() => SceneProbe.All().Select(o => o.GetComponent<Money>()).First(m => m != null)!;

    [Fact]
    public void The_phone_keys_are_dead_while_the_phone_is_put_away_and_live_once_it_is_out()
    {
        using var scratch = new TempDataDir();
        using var host = TownStory.Start(scratch.Path);
        TownStory.Awake(host);
        var plates = SceneProbe.Root("Vaz_Car").Transform.Find("Plates")!.SceneObject;

        host.Input.Tap(Key.Alpha1);
        host.Step(2);
        Assert.Equal(2500, Wallet().money);
        Assert.False(plates.ActiveSelf);

        host.Press(host.FindButton("PhoneOpenButton"));
        // Gives the phone time to come out before the key is tapped; the wait after closing does
        // the same for putting it away.
        host.StepSeconds(0.8f);
        host.Input.Tap(Key.Alpha1);
        host.Step(2);
        Assert.Equal(2500 - PlateWiring.PlatesPrice, Wallet().money);

        host.Press(host.FindButton("PhoneCloseButton"));
        host.StepSeconds(0.8f);
        host.Input.Tap(Key.Alpha1);
        host.Step(2);
        // The plates are already bought by now, so a key that was still live would show here, by
        // opening the lottery.
        Assert.False(SceneProbe.Root("LotteryCanvas").ActiveSelf);
    }

    [Fact]
    public void The_phone_and_the_gestures_menu_take_turns_on_the_right_hand_side()
    {
        using var scratch = new TempDataDir();
        using var host = TownStory.Start(scratch.Path);
        TownStory.Awake(host);
        var phone = SceneProbe.Root("PhoneCanvas").GetComponent<Game.Jobs.PhoneOpenClose>()!;
        var gestures = SceneProbe.Named("GestureMenu").Single();

        host.Press(host.FindButton("PhoneOpenButton"));
        host.Press(host.FindButton("GesturesButton"));
        Assert.True(gestures.ActiveSelf);
        Assert.Equal(0, phone.check);

        // The other direction: with the gestures open, taking the phone out has to close them.
        host.Press(host.FindButton("PhoneOpenButton"));
        Assert.Equal(1, phone.check);
        Assert.False(gestures.ActiveSelf);
    }
}
