/*
 * Builds the whole lottery canvas hidden and puts the Numbers component on it, which receives the
 * reels, texts, buttons and sound. Each reel has an empty strip shared by two components: Numbers
 * holds it, and ReelWindow reads its height and active state to draw the symbols. The Draw and
 * Apply buttons call Numbers directly, while Close only hides the canvas. Build returns the root
 * and the advert button so that PlateWiring can connect opening and adverts.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Ads;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Scenes;

/// <summary>The plate lottery's screen: a plate with six reels, the price or the free draws left, and its keyed buttons.</summary>
public static class LotteryScreen
{
    public sealed record Parts(SceneObject Root, Numbers Lottery, Button WatchAd);

    /// <summary>
    /// The order is a contract: Build hands the strips to the fields of Numbers by index, so moving
    /// a row here would give a letter strip to a digit field. X is measured from the plate's
    /// middle; the last window ends at 212, before the region box begins at 220.
    /// </summary>
    private static readonly (string Name, float X, bool Letter)[] _reels =
    [
        ("FirstLetter", -250f, true), ("FirstDigit", -160f, false), ("SecondDigit", -80f, false),
        ("LastDigit", 0f, false), ("SecondLetter", 90f, true), ("LastLetter", 170f, true),
    ];

    /// <summary>
    /// The two plate texts belong to the caller and are the same objects shown on the cars' plates,
    /// so Numbers must receive these and not copies.
    /// </summary>
    public static Parts Build(Money? wallet, Text plateNumber, Text plateRegion, int price, string region)
    {
        var canvas = GameUi.Canvas("LotteryCanvas", sortOrder: 30, shown: false);
        UiBuilder.CreateStretched(canvas.Transform, "LotteryShade").SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        var panel = UiBuilder.CreatePanel(canvas.Transform, "LotteryPanel", Vector2.Zero, new Vector2(820f, 480f));
        LocalLabel.On(UiBuilder.CreateLabel(panel.Transform, "LotteryTitle", "", new Vector2(0, 200f), new Vector2(700f, 50f), 34f), SaleWords.Lottery);
        var plate = UiBuilder.CreatePanel(panel.Transform, "LotteryPlate", new Vector2(0, 50f), new Vector2(700f, 190f), new Color(0.96f, 0.96f, 0.94f, 1f));
        var frame = UiBuilder.CreatePanel(plate.Transform, "RegionBox", new Vector2(280f, 0f), new Vector2(120f, 170f), new Color(0.9f, 0.9f, 0.88f, 1f));
        var regionText = UiBuilder.CreateLabel(frame.Transform, "TextRegion", region, new Vector2(0, 14f), new Vector2(110f, 70f), 56f);
        regionText.Color = new Color(0.08f, 0.08f, 0.1f);

        var n = canvas.SceneObject.AddComponent<Numbers>();
        var strips = new RectTransform[_reels.Length];
        for (int i = 0; i < _reels.Length; i++)
        {
            var (name, x, letter) = _reels[i];
            var window = UiBuilder.CreatePanel(plate.Transform, name + "Window", new Vector2(x, 0f), new Vector2(letter ? 84f : 72f, 160f), new Color(0.88f, 0.88f, 0.86f, 1f));
            // The strip draws nothing itself. It is only a moving height and an on or off state,
            // from which ReelWindow works out which symbol to show.
            strips[i] = UiBuilder.CreateElement(window.Transform, name + "Strip", Vector2.Zero, new Vector2(10f, 10f));
            var reel = window.SceneObject.AddComponent<ReelWindow>();
            reel.Strip = strips[i];
            // Digit reels get their symbols as text from PlateReel, one for each index from 0 to
            // DigitCount - 1.
            reel.Symbols = letter ? PlateReel.Letters : Enumerable.Range(0, PlateReel.DigitCount).Select(PlateReel.Digit).ToArray();
            // The rate is in symbols per second and grows from 12 for the first reel to 20.5 for
            // the sixth, so the reels do not run in step.
            reel.SpinRate = 12f + (i * 1.7f);
            for (int r = 0; r < 3; r++)
            {
                // The rows are made at the middle without text; ReelWindow sets their text, height
                // and fade on each update. Row 0 is the upper neighbour, row 1 the symbol in the
                // window and row 2 the lower one.
                reel.Rows[r] = UiBuilder.CreateLabel(window.Transform, "Row" + r, "", Vector2.Zero, new Vector2(80f, 60f), letter ? 64f : 60f);
            }
        }
        (n.FletterEmpty, n.FnumberEmpty, n.SnumberEmpty, n.LnumberEmpty, n.SletterEmpty, n.LletterEmpty) = (strips[0], strips[1], strips[2], strips[3], strips[4], strips[5]);

        var priceInfo = UiBuilder.CreateLabel(panel.Transform, "PriceInfo", Money.Format(price), new Vector2(-250f, -100f), new Vector2(260f, 36f), 26f);
        // Takes the very place of the price label, so only one of the two should be showing. It
        // starts hidden, which leaves the price visible, and Numbers is given both.
        var free = UiBuilder.CreateElement(panel.Transform, "FreeSpinsEmpty", new Vector2(-250f, -100f), new Vector2(260f, 36f));
        LocalLabel.On(UiBuilder.CreateLabel(free.Transform, "FreeWord", "", new Vector2(-50f, 0), new Vector2(160f, 36f), 24f), SaleWords.Free);
        var used = UiBuilder.CreateLabel(free.Transform, "FreeSpinText", "", new Vector2(60f, 0), new Vector2(50f, 36f), 24f, TextAnchor.MiddleRight);
        var max = UiBuilder.CreateLabel(free.Transform, "MaxFreeSpinText", "", new Vector2(105f, 0), new Vector2(50f, 36f), 24f, TextAnchor.MiddleLeft);
        free.SceneObject.SetActive(false);

        var draw = LocalLabel.On(UiBuilder.CreateButton(panel.Transform, "DrawButton", "", new Vector2(-250f, -160f), new Vector2(220f, 56f), Key.Enter), SaleWords.Draw).WithPad(GamepadButton.South);
        draw.OnClick.AddListener(n.OnActive);
        var apply = LocalLabel.On(UiBuilder.CreateButton(panel.Transform, "ApplyPlateButton", "", new Vector2(0f, -160f), new Vector2(260f, 56f), Key.G), SaleWords.Apply).WithPad(GamepadButton.North);
        apply.OnClick.AddListener(n.Giver);
        // There is nothing to put on the cars before a draw, so the button starts hidden and is
        // passed to Numbers as Give.
        apply.SceneObject.SetActive(false);
        var close = LocalLabel.On(UiBuilder.CreateButton(panel.Transform, "CloseLotteryButton", "", new Vector2(260f, -160f), new Vector2(200f, 56f), Key.Backspace), SaleWords.Close).WithPad(GamepadButton.East);
        // Hides the screen without destroying it, so the same reels and state are there when it is
        // opened again.
        close.OnClick.AddListener(() => canvas.SceneObject.SetActive(false));
        var ad = LocalLabel.On(UiBuilder.CreateButton(panel.Transform, "WatchAdButton", "", new Vector2(200f, -100f), new Vector2(300f, 44f), Key.V), SaleWords.WatchAd).WithPad(GamepadButton.West);
        // The component sits on the canvas and not on the button it switches, so hiding the button
        // does not switch off the object that has to show it again.
        canvas.SceneObject.AddComponent<RewardedOffer>().Button = ad.SceneObject;

        n.Give = apply.SceneObject;
        n.RespinBtn = draw;
        n.CloseBtn = close;
        n.TextRegion = regionText;
        n.textCar = plateNumber;
        n.textCarRegion = plateRegion;
        n.price = price;
        n.mon = wallet;
        n.speed = 7f;
        n.SpeedSound = 0.3f;
        n.source = canvas.SceneObject.AddComponent<AudioSource>();
        // Keeps the clank from sounding merely because the screen was opened.
        n.source.PlayOnAwake = false;
        n.Clip = SoundLibrary.MetalClank();
        n.PriceInfo = priceInfo.SceneObject;
        n.FreeSpinsEmpty = free.SceneObject;
        n.FreeSpinText = used;
        n.MaxFreeSpinText = max;
        return new Parts(canvas.SceneObject, n, ad);
    }
}
