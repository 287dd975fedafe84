/*
 * Builds the race's screens once and hands out the parts that other code writes to or listens to.
 * Four canvases are used: driving and result start hidden, while the count and the wallet stand
 * apart so they can show without either. Sort orders 5, 10 and 11 put the result over the count
 * and the wallet over the result. Fixed words go through RaceText.On with a RaceWords entry;
 * changing values are plain labels.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Racing;

namespace Wrenchtown.Scenes;

/// <summary>The race screens: the place while driving, the start count, and the result screen with the prize and the way back.</summary>
public sealed record RaceHud(Canvas Driving, Text Place, Text AllPlaces, Button Leave, Text Count, Canvas Result, Text Earn, Text Mode, Text St, Button BackToTown, Money Wallet)
{
    private static readonly Color _panelColor = new(0.08f, 0.09f, 0.12f, 0.82f);

    /// <summary>
    /// Call before RaceCheckpoints.Build, which passes Place and AllPlaces to its triggers.
    /// </summary>
    public static RaceHud Build()
    {
        var driving = GameUi.Canvas("RaceCanvas", shown: false);
        var d = driving.Transform;
        var panel = UiBuilder.CreatePanel(d, "PlacePanel", Vector2.Zero, new Vector2(230f, 110f), _panelColor);
        panel.RectTransform!.Anchor(GameUi.TopRight);
        // The position is that of the panel's centre, so half its size is added to the margin: 24
        // + 230 / 2 across and 24 + 110 / 2 down. A new panel size needs new halves here.
        panel.RectTransform!.AnchoredPosition = new Vector2(-24f - 115f, -24f - 55f);
        panel.CornerRadius = 12f;
        RaceText.On(UiBuilder.CreateLabel(panel.Transform, "PlaceLabel", "", new Vector2(0f, 36f), new Vector2(210f, 30f), 22f), RaceWords.Place);
        // Right-aligned, while the field size beside it is left-aligned, so the two meet near the
        // middle and extra digits grow outwards.
        var place = UiBuilder.CreateLabel(panel.Transform, "LineText", "1", new Vector2(-28f, -12f), new Vector2(90f, 70f), 64f, TextAnchor.MiddleRight);
        place.Bold = true;
        var all = UiBuilder.CreateLabel(panel.Transform, "AllLineText", "", new Vector2(52f, -20f), new Vector2(80f, 50f), 36f, TextAnchor.MiddleLeft);
        var speedPanel = UiBuilder.CreatePanel(d, "SpeedPanel", Vector2.Zero, new Vector2(200f, 64f), _panelColor);
        speedPanel.RectTransform!.Anchor(GameUi.BottomLeft);
        // Same sum from the bottom left corner: 24 + 200 / 2 and 24 + 64 / 2.
        speedPanel.RectTransform!.AnchoredPosition = new Vector2(24f + 100f, 24f + 32f);
        speedPanel.CornerRadius = 12f;
        var speed = UiBuilder.CreateLabel(speedPanel.Transform, "SpeedText", "0 km/h", Vector2.Zero, new Vector2(190f, 56f), 34f);
        speed.Bold = true;
        driving.SceneObject.AddComponent(new RaceSpeedo { Readout = speed });
        var leave = GameUi.Button(d, "LeaveRace", "", Key.Escape, GameUi.BottomRight, new Vector2(24f + 130f, 24f + 24f), size: new Vector2(260f, 48f)).WithPad(GamepadButton.Select);
        RaceText.On(leave.Label!, RaceWords.Leave);

        var countCanvas = GameUi.Canvas("CountCanvas", sortOrder: 5);
        // The canvas is not hidden, but the empty text leaves nothing to see until a count is
        // written.
        var count = GameUi.Label(countCanvas.Transform, "TimeText", "", GameUi.Centre, new Vector2(0f, 120f), new Vector2(300f, 200f), 150f);
        count.Bold = true;
        count.Color = new Color(1f, 0.86f, 0.2f);

        var result = GameUi.Canvas("ResultCanvas", sortOrder: 10, shown: false);
        var r = result.Transform;
        var box = UiBuilder.CreatePanel(r, "ResultPanel", Vector2.Zero, new Vector2(620f, 420f), _panelColor);
        box.CornerRadius = 16f;
        var b = box.Transform;
        var title = RaceText.On(UiBuilder.CreateLabel(b, "FinishTitle", "", new Vector2(0f, 160f), new Vector2(580f, 60f), 46f), RaceWords.Finish);
        title.Bold = true;
        var mode = UiBuilder.CreateLabel(b, "ModeText", "", new Vector2(0f, 105f), new Vector2(580f, 40f), 28f);
        RaceText.On(UiBuilder.CreateLabel(b, "ResultPlaceLabel", "", new Vector2(-140f, 40f), new Vector2(260f, 40f), 26f), RaceWords.Place);
        var st = UiBuilder.CreateLabel(b, "StText", "", new Vector2(-140f, -15f), new Vector2(260f, 80f), 64f);
        st.Bold = true;
        st.Color = new Color(1f, 0.86f, 0.2f);
        RaceText.On(UiBuilder.CreateLabel(b, "PrizeLabel", "", new Vector2(140f, 40f), new Vector2(260f, 40f), 26f), RaceWords.Prize);
        var earn = UiBuilder.CreateLabel(b, "EarnText", "", new Vector2(140f, -15f), new Vector2(260f, 80f), 56f);
        earn.Bold = true;
        earn.Color = new Color(0.45f, 0.95f, 0.45f);
        var back = UiBuilder.CreateButton(b, "BackToTown", "", new Vector2(0f, -140f), new Vector2(340f, 60f), Key.Enter).WithPad(GamepadButton.South);
        RaceText.On(back.Label!, RaceWords.BackToTown);
        // Gets the mode and place texts directly; the prize text is reached through the record's
        // Earn.
        result.SceneObject.AddComponent(new EarnRacing { ModeText = mode, StText = st });
        // Shown from the start, so the wallet has read the saved amount before the prize is added to it.
        var wallet = TownWallets.Display(GameUi.Canvas("RaceWallet", sortOrder: 11).Transform);
        // The arguments go by position and six of them are Texts, so swapping two still compiles
        // and sends values to the wrong label.
        return new RaceHud(driving, place, all, leave, count, result, earn, mode, st, back, wallet);
    }
}
