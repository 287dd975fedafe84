/*
 * Builds the race menu's canvas and joins its buttons to the two components on its root. A click
 * on a format, a difficulty or Start goes to RaceMenuFormat, which passes the choice on to
 * RaceOptions and repaints the highlights, prize rows and Start button. Both components share the
 * texts made here, and the button lists are in number order, because RaceMenuFormat takes index
 * plus one as the format or difficulty. Build leaves the menu visible and Back without an action;
 * RaceOrganizerWiring hides the one and connects the other.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Scenes;

/// <summary>
/// The race menu the organizer hands over: the format row (keys 1 to 3), the four difficulties (arrow
/// keys, or the pad's cross), the five prizes of the chosen one, the check mark, Start and Back.
/// </summary>
public static class RaceMenu
{
    /// <summary>
    /// Formats and Difficulties are the very lists that the format component holds, not copies;
    /// entry 0 is number 1.
    /// </summary>
    public sealed record Parts(SceneObject Root, RaceOptions Options, RaceMenuFormat Format, Button Start, Button Back, IReadOnlyList<Button> Formats, IReadOnlyList<Button> Difficulties);

    /// <summary>
    /// These four go both to RaceOptions and to the names on the difficulty buttons, so a
    /// difficulty has the same colour in both.
    /// </summary>
    public static readonly Color Green = new(0.3f, 0.85f, 0.35f);
    public static readonly Color Orange = new(1f, 0.62f, 0.15f);
    public static readonly Color Red = new(0.95f, 0.25f, 0.22f);
    public static readonly Color Purple = new(0.72f, 0.42f, 1f);

    /// <summary>
    /// One row for each difficulty, easy to extreme, with first to fifth place across. Each row
    /// doubles the one above: first place pays 1500, 3000, 6000, then 12000. SetPrizes reads the
    /// rows by index, so their order must hold.
    /// </summary>
    private static readonly int[][] _prizes =
    [
        [1500, 1000, 700, 400, 200],
        [3000, 2000, 1400, 800, 400],
        [6000, 4000, 2800, 1600, 800],
        [12000, 8000, 5600, 3200, 1600],
    ];

    public static Parts Build(SceneLoading? loader)
    {
        var canvas = GameUi.Canvas("RaceMenuCanvas", sortOrder: 15);
        var root = canvas.SceneObject;
        var panel = UiBuilder.CreatePanel(canvas.Transform, "RaceMenuPanel", Vector2.Zero, new Vector2(880f, 580f), new Color(0.08f, 0.09f, 0.12f, 0.92f));
        panel.CornerRadius = 18f;
        var p = panel.Transform;
        var title = RaceText.On(UiBuilder.CreateLabel(p, "RaceTitle", "", new Vector2(0f, 245f), new Vector2(800f, 50f), 40f), RaceWords.Race);
        title.Bold = true;
        RaceText.On(UiBuilder.CreateLabel(p, "NoFee", "", new Vector2(0f, 207f), new Vector2(800f, 28f), 19f), RaceWords.NoFee);

        var options = root.AddComponent<RaceOptions>();
        SetPrizes(options);
        (options.colGreen, options.colOrange, options.colRed, options.colPurple) = (Green, Orange, Red, Purple);
        // May be null, as it is when RaceOrganizerWiring builds the menu; RaceMenuFormat.Start
        // then looks for a loader in the running scene.
        options.scene = loader;
        // Options is set before the component is added, so it is already there when OnEnable or
        // Start reads it.
        var format = new RaceMenuFormat { Options = options };
        root.AddComponent(format);

        RaceText.On(UiBuilder.CreateLabel(p, "OpponentsLabel", "", new Vector2(0f, 168f), new Vector2(400f, 30f), 22f), RaceWords.Opponents);
        (Key Key, GamepadButton Pad, string Label)[] formats = [(Key.Alpha1, GamepadButton.LeftShoulder, "1 vs 1"), (Key.Alpha2, GamepadButton.North, "1 vs 3"), (Key.Alpha3, GamepadButton.RightShoulder, "1 vs 4")];
        for (int i = 0; i < formats.Length; i++)
        {
            // A fresh variable for each pass, because the click handler runs long after the loop.
            // Capturing i itself would leave it at 3 for all the buttons, and ChooseFormat(4)
            // would clamp every click to format 3.
            int mode = i + 1;
            var b = UiBuilder.CreateButton(p, "Format" + mode, formats[i].Label, new Vector2(-200f + (i * 200f), 128f), new Vector2(190f, 46f), formats[i].Key).WithPad(formats[i].Pad);
            b.OnClick.AddListener(() => format.ChooseFormat(mode));
            format.Formats.Add(b);
        }

        RaceText.On(UiBuilder.CreateLabel(p, "DifficultyLabel", "", new Vector2(0f, 80f), new Vector2(400f, 30f), 22f), RaceWords.Difficulty);
        (Key Key, GamepadButton Pad, Color Tint)[] levels = [(Key.Left, GamepadButton.DpadLeft, Green), (Key.Up, GamepadButton.DpadUp, Orange), (Key.Right, GamepadButton.DpadRight, Red), (Key.Down, GamepadButton.DpadDown, Purple)];
        // The order of levels must follow RaceTable's numbering, since position plus one is the
        // difficulty passed on. The buttons' centres run from -300 to 300 in steps of 200, leaving
        // gaps of 10.
        for (int i = 0; i < levels.Length; i++)
        {
            int difficulty = i + 1;
            var b = UiBuilder.CreateButton(p, "Difficulty" + difficulty, RaceTable.Name(difficulty), new Vector2(-300f + (i * 200f), 40f), new Vector2(190f, 46f), levels[i].Key).WithPad(levels[i].Pad);
            // Dark faces, so each name reads in its colour.
            b.GetComponent<Image>()!.Color = new Color(0.2f, 0.22f, 0.28f);
            b.Label!.Color = levels[i].Tint;
            b.Label.FontSize = 17f;
            b.OnClick.AddListener(() => format.ChooseDifficulty(difficulty));
            // Added after its dark face is set: RaceMenuFormat keeps the first colour it sees on a
            // button as the plain one and returns to it when another is chosen.
            format.Difficulties.Add(b);
        }

        options.DifficultText = UiBuilder.CreateLabel(p, "DifficultText", "", new Vector2(-210f, -40f), new Vector2(380f, 44f), 30f);
        options.DifficultText.Bold = true;
        RaceText.On(UiBuilder.CreateLabel(p, "PrizesLabel", "", new Vector2(190f, -30f), new Vector2(380f, 34f), 22f), RaceWords.Prizes);
        var rows = new Text[5];
        for (int i = 0; i < 5; i++)
        {
            // The place number stays out of PrizeRows, so only the amount beside it is dimmed when
            // the format has fewer racers.
            UiBuilder.CreateLabel(p, "Place" + (i + 1), (i + 1) + ".", new Vector2(90f, -66f - (i * 30f)), new Vector2(60f, 28f), 22f, TextAnchor.MiddleRight);
            rows[i] = UiBuilder.CreateLabel(p, $"Price{i + 1}Text", "", new Vector2(230f, -66f - (i * 30f)), new Vector2(200f, 28f), 24f, TextAnchor.MiddleLeft);
            format.PrizeRows.Add(rows[i]);
        }
        (options.Price1Text, options.Price2Text, options.Price3Text, options.Price4Text, options.Price5Text) = (rows[0], rows[1], rows[2], rows[3], rows[4]);
        // Shown only while no difficulty is chosen; RaceMenuFormat switches it off after the first
        // choice and on again when the menu is next enabled.
        format.Hint = RaceText.On(UiBuilder.CreateLabel(p, "ChooseHint", "", new Vector2(-210f, -110f), new Vector2(380f, 60f), 20f), RaceWords.Choose);

        var start = UiBuilder.CreateButton(p, "StartRace", "", new Vector2(-140f, -235f), new Vector2(340f, 58f), Key.Enter).WithPad(GamepadButton.South);
        RaceText.On(start.Label!, RaceWords.StartRace);
        start.OnClick.AddListener(format.StartRace);
        format.StartButton = start;
        var check = UiBuilder.CreatePanel(p, "Galochka", new Vector2(68f, -235f), new Vector2(44f, 44f), Green);
        check.CornerRadius = 22f;
        check.FillMethod = FillMethod.Vertical;
        // An empty fill keeps the disc unseen until its fill amount is raised.
        check.FillAmount = 0f;
        options.Galochka = check;
        options.source = root.AddComponent<AudioSource>();
        options.source.PlayOnAwake = false;
        options.clipGalochka = SoundLibrary.BeepLong();
        // Gets no click handler here; the caller adds one through Parts.Back, since closing the
        // menu belongs to the hand-over.
        var back = UiBuilder.CreateButton(p, "RaceBack", "", new Vector2(240f, -235f), new Vector2(220f, 58f), Key.B).WithPad(GamepadButton.East);
        RaceText.On(back.Label!, RaceWords.Back);
        return new Parts(root, options, format, start, back, format.Formats, format.Difficulties);
    }

    /// <summary>
    /// Spreads the table over the separate fields RaceOptions has for each difficulty and place.
    /// All five places are filled whatever the format, which only affects how the rows are shown.
    /// </summary>
    private static void SetPrizes(RaceOptions o)
    {
        var e = _prizes[0];
        (o.Easy1st, o.Easy2st, o.Easy3st, o.Easy4st, o.Easy5st) = (e[0], e[1], e[2], e[3], e[4]);
        var m = _prizes[1];
        (o.Medium1st, o.Medium2st, o.Medium3st, o.Medium4st, o.Medium5st) = (m[0], m[1], m[2], m[3], m[4]);
        var h = _prizes[2];
        (o.Hard1st, o.Hard2st, o.Hard3st, o.Hard4st, o.Hard5st) = (h[0], h[1], h[2], h[3], h[4]);
        var x = _prizes[3];
        (o.Extreme1st, o.Extreme2st, o.Extreme3st, o.Extreme4st, o.Extreme5st) = (x[0], x[1], x[2], x[3], x[4]);
    }
}
