/*
 * Builds the lottery scene shared by the lottery and advert tests. Start fills a fixture inside
 * the host's scene callback, steps once and returns the host, which the caller must dispose. Order
 * matters there: preferences and the ad service are set before the components that may read them
 * are added, and the buttons and labels exist before they are handed to Numbers. A rewarded video
 * reaches the lottery through AdServiceMain.AdBtn, and draws are paid from the shared Money
 * wallet.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Ads;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Game.Tests.Missions;

/// <summary>A wallet, the plate lottery with its six strips and buttons, and the advertising component rewarding it.</summary>
internal sealed class LotteryFixture
{
    public Money Wallet = null!;
    public Numbers Lottery = null!;
    public AdServiceMain Ads = null!;
    public Button Draw = null!;
    public Button Close = null!;
    public SceneObject Give = null!;
    public SceneObject PriceInfo = null!;
    public SceneObject FreeShown = null!;
    public Text Used = null!;
    public Text Granted = null!;
    public Text Plate = null!;

    /// <summary>
    /// Passing the same dataDir to two starts in turn imitates a restart of the game with its saved
    /// data. The before action runs first of all, for settings that must be in place when the
    /// components are created.
    /// </summary>
    public static GameHost Start(out LotteryFixture f, int money, RecordingAdService service, string? dataDir = null, Action? before = null)
    {
        var fx = new LotteryFixture();
        var host = GameHost.Start(scene =>
        {
            before?.Invoke();
            // Stored ahead of the Money component, as the tests count on a wallet holding exactly
            // the given amount: 1000 less one draw must be 900.
            PreferencesStore.SetInt(Money.StartBonusKey, 1);
            AdServices.Use(service);
            var canvas = UiBuilder.CreateCanvas("Lottery");
            fx.Wallet = canvas.SceneObject.AddComponent<Money>();
            // A saved balance wins over the money argument, so a second start on the same folder
            // does not refill the wallet.
            if (!PreferencesStore.HasKey(Money.MoneyKey))
            {
                fx.Wallet.money = money;
            }
            fx.Lottery = canvas.SceneObject.AddComponent<Numbers>();
            var n = fx.Lottery;
            RectTransform Strip(string name) => UiBuilder.CreateElement(canvas.Transform, name, Vector2.Zero, Vector2.One);
            (n.FletterEmpty, n.SletterEmpty, n.LletterEmpty, n.FnumberEmpty, n.SnumberEmpty, n.LnumberEmpty) =
                (Strip("FL"), Strip("SL"), Strip("LL"), Strip("FN"), Strip("SN"), Strip("LN"));
            // The three buttons stand 100 units apart and are 40 wide, so they do not overlap.
            fx.Draw = UiBuilder.CreateButton(canvas.Transform, "Draw", "Draw", new Vector2(-100f, 0f), Vector2.One * 40);
            fx.Close = UiBuilder.CreateButton(canvas.Transform, "Close", "Close", Vector2.Zero, Vector2.One * 40);
            fx.Give = UiBuilder.CreateButton(canvas.Transform, "Give", "Give", new Vector2(100f, 0f), Vector2.One * 40).SceneObject;
            // Hidden here; the lottery shows it when the sixth reel has stopped.
            fx.Give.SetActive(false);
            fx.PriceInfo = new SceneObject("PriceInfo", canvas.Transform);
            fx.FreeShown = new SceneObject("FreeShown", canvas.Transform);
            fx.FreeShown.SetActive(false);
            fx.Used = UiBuilder.CreateLabel(canvas.Transform, "Used", "", Vector2.Zero, Vector2.One);
            fx.Granted = UiBuilder.CreateLabel(canvas.Transform, "Granted", "", Vector2.Zero, Vector2.One);
            fx.Plate = UiBuilder.CreateLabel(canvas.Transform, "Plate", "", Vector2.Zero, Vector2.One);
            n.RespinBtn = fx.Draw;
            n.CloseBtn = fx.Close;
            n.Give = fx.Give;
            n.PriceInfo = fx.PriceInfo;
            n.FreeSpinsEmpty = fx.FreeShown;
            n.FreeSpinText = fx.Used;
            n.MaxFreeSpinText = fx.Granted;
            n.textCar = fx.Plate;
            n.TextRegion = UiBuilder.CreateLabel(canvas.Transform, "Region", "77", Vector2.Zero, Vector2.One);
            // The price the tests rely on: 1000 becomes 900 after a paid draw, and 99 is one
            // short.
            n.price = 100;
            n.mon = fx.Wallet;
            n.speed = 7f;
            // Clicks reach the lottery through these two listeners. Close gets none, since the
            // tests look only at whether it is locked.
            fx.Draw.OnClick.AddListener(n.OnActive);
            fx.Give.GetComponent<Button>()!.OnClick.AddListener(n.Giver);
            fx.Ads = new SceneObject("Ads").AddComponent<AdServiceMain>();
            fx.Ads.AdBtn = n;
        }, dataDir);
        host.Step();
        f = fx;
        return host;
    }
}
