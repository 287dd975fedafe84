/*
 * Builds the job board as nested panels under the screen object it is given and returns the pieces
 * other wiring may need. CreateJob receives the destinations, a row template made by Row, and the
 * refresh and close buttons. RowList works on the same container that CreateJob sits on, and holds
 * the rows' spacing and the highlight frame. Positions are offsets from the parent's centre, so
 * moving a panel carries its contents along.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>
/// The laptop's screen: a bezel round a desktop with one window, the job board, holding seven offer rows
/// (each with its number key), the refresh and close buttons in its title and footer. Built under the
/// laptop's hidden screen object, so using the laptop shows it.
/// </summary>
public static class JobBoardScreen
{
    public const float RowSpeed = 0.25f;
    public static readonly Color Desktop = new(0.11f, 0.27f, 0.42f, 1f);
    public static readonly Color WindowColor = new(0.93f, 0.94f, 0.95f, 1f);
    public static readonly Color TitleColor = new(0.16f, 0.36f, 0.62f, 1f);
    public static readonly Color RowColor = new(1f, 1f, 1f, 1f);
    public static readonly Color InkColor = new(0.12f, 0.14f, 0.18f, 1f);

    /// <summary>
    /// Board is the component that JobsWiring also gives to each destination's trigger, which links
    /// a finished job back to this screen.
    /// </summary>
    public sealed record Parts(CreateJob Board, Button Close, Button Refresh, RowList Rows);

    /// <summary>
    /// The destinations must exist already, because they are added to the board's list here; their
    /// triggers are set up afterwards, once the board itself exists.
    /// </summary>
    public static Parts Build(SceneObject screen, IReadOnlyList<SceneObject> destinations)
    {
        screen.AddComponent<ScreenFocus>();
        var canvas = GameUi.Canvas("JobBoardCanvas", sortOrder: 12);
        // Hanging the canvas under the laptop's screen object ties its visibility to that object;
        // passing false keeps the canvas's local placement instead of its world placement.
        canvas.Transform.SetParent(screen.Transform, false);
        var bezel = UiBuilder.CreatePanel(canvas.Transform, "LaptopBezel", new Vector2(0, 10f), new Vector2(1000f, 640f), new Color(0.1f, 0.1f, 0.11f, 1f));
        bezel.CornerRadius = 26f;
        UiBuilder.CreatePanel(bezel.Transform, "Camera", new Vector2(0, 309f), new Vector2(8f, 8f), new Color(0.25f, 0.28f, 0.3f, 1f)).CornerRadius = 4f;
        // The desktop is 48 narrower and 56 lower than the bezel and sits 4 below its centre,
        // leaving 24 at the sides and bottom but 32 at the top, where the camera dot fits.
        var desk = UiBuilder.CreatePanel(bezel.Transform, "Desktop", new Vector2(0, -4f), new Vector2(952f, 584f), Desktop);
        desk.CornerRadius = 4f;
        var taskbar = UiBuilder.CreatePanel(desk.Transform, "Taskbar", new Vector2(0, -274f), new Vector2(952f, 36f), new Color(0.06f, 0.08f, 0.11f, 0.95f));
        taskbar.CornerRadius = 0f;
        UiBuilder.CreatePanel(taskbar.Transform, "StartDot", new Vector2(-452f, 0), new Vector2(22f, 22f), new Color(0.3f, 0.7f, 0.35f, 1f)).CornerRadius = 11f;
        LocalLabel.On(UiBuilder.CreateLabel(taskbar.Transform, "TaskName", "", new Vector2(-330f, 0), new Vector2(200f, 30f), 16f, TextAnchor.MiddleLeft), ErrandWords.BoardTitle);

        // With a height of 520 and a centre at 18, the window runs from -242 to 278 on a desktop
        // that ends at 292. The taskbar's top is at -256, so there is a gap of 14 above and below.
        var window = UiBuilder.CreatePanel(desk.Transform, "JobWindow", new Vector2(0, 18f), new Vector2(900f, 520f), WindowColor);
        window.CornerRadius = 8f;
        var w = window.Transform;
        var title = UiBuilder.CreatePanel(w, "TitleBar", new Vector2(0, 236f), new Vector2(900f, 48f), TitleColor);
        title.CornerRadius = 8f;
        LocalLabel.On(UiBuilder.CreateLabel(title.Transform, "Title", "", new Vector2(-200f, 0), new Vector2(460f, 40f), 24f, TextAnchor.MiddleLeft), ErrandWords.BoardTitle).Bold = true;
        var close = LocalLabel.On(UiBuilder.CreateButton(title.Transform, "CloseBoard", "", new Vector2(355f, 0), new Vector2(170f, 38f), Key.B).WithPad(GamepadButton.East), ErrandWords.Close);
        // Switches off the laptop's screen object rather than the canvas, so switching that object
        // on again brings back the whole board.
        close.OnClick.AddListener(() => screen.SetActive(false));

        Header(w, "HeadJob", ErrandWords.Job, -300f);
        Header(w, "HeadDistance", ErrandWords.Distance, -90f);
        Header(w, "HeadPay", ErrandWords.Pay, 100f);

        var boardRect = UiBuilder.CreateElement(w, "JobBoard", Vector2.Zero, new Vector2(860f, 380f));
        var board = boardRect.SceneObject.AddComponent<CreateJob>();
        // Adds the destinations to the board's own list, in the order they were built.
        board.JobTriggers.AddRange(destinations);
        board.Speed = RowSpeed;
        board.prefab = Row(w);

        var footer = UiBuilder.CreateElement(w, "Footer", new Vector2(0, -226f), new Vector2(880f, 56f));
        var refresh = LocalLabel.On(UiBuilder.CreateButton(footer.Transform, "RefreshBoard", "", new Vector2(-320f, 0), new Vector2(230f, 44f), Key.R).WithPad(GamepadButton.North), ErrandWords.NewOffers);
        // RestartOrders sits on the button's object and needs its job field set before a click can
        // reach the board through JobRes.
        var restart = refresh.SceneObject.AddComponent<RestartOrders>();
        restart.job = board;
        refresh.OnClick.AddListener(restart.JobRes);
        var hint = LocalLabel.On(UiBuilder.CreateLabel(footer.Transform, "BoardHint", "", new Vector2(130f, 8f), new Vector2(600f, 26f), 17f, TextAnchor.MiddleLeft), ErrandWords.BoardHint);
        hint.Color = InkColor;
        var pad = LocalLabel.On(UiBuilder.CreateLabel(footer.Transform, "PadHint", "", new Vector2(130f, -16f), new Vector2(600f, 22f), 15f, TextAnchor.MiddleLeft), ErrandWords.PadHint);
        pad.Color = new Color(0.4f, 0.42f, 0.46f, 1f);
        board.RestartButton = refresh;
        board.ClosseBtn = close;
        // Both buttons start disabled and are not enabled again in this class; the board holds
        // references to them through RestartButton and ClosseBtn.
        refresh.Interactable = false;
        close.Interactable = false;

        // The frame is 12 wider and 6 higher than an 860 by 46 row, so it shows as a rim of 6 at
        // the sides and 3 above and below.
        var highlight = RowList.Frame(w, new Vector2(872f, 52f));
        var rows = window.SceneObject.AddComponent<RowList>();
        rows.Rows = boardRect.Transform;
        rows.First = new Vector2(0, 150f);
        // A step of 53 leaves 7 between rows 46 high. Seven rows starting at 150 end with a centre
        // at 150 - 6 × 53 = -168, so the last one reaches down to -191, just above the footer's
        // top at -198. An eighth row would run into the footer.
        rows.Step = 53f;
        rows.Highlight = highlight;
        return new Parts(board, close, refresh, rows);
    }

    /// <summary>
    /// The x given here has to match the x of the cells in Row (-90 for distance, 100 for pay), or
    /// the heading no longer stands over its column.
    /// </summary>
    private static void Header(Transform w, string name, Game.Shared.TenTexts words, float x)
    {
        var t = LocalLabel.On(UiBuilder.CreateLabel(w, name, "", new Vector2(x, 196f), new Vector2(200f, 26f), 17f), words);
        t.Color = new Color(0.35f, 0.38f, 0.42f, 1f);
        t.Bold = true;
    }

    // The offer row template: hidden, outside the board, copied in by the board.
    private static SceneObject Row(Transform window)
    {
        var row = UiBuilder.CreatePanel(window, "JobRow", Vector2.Zero, new Vector2(860f, 46f), RowColor);
        row.CornerRadius = 6f;
        var r = row.Transform;
        var job = row.SceneObject.AddComponent<JobSelect>();
        UiBuilder.CreatePanel(r, "Parcel", new Vector2(-405f, 0), new Vector2(26f, 22f), new Color(0.78f, 0.56f, 0.3f, 1f)).CornerRadius = 3f;
        var kind = LocalLabel.On(UiBuilder.CreateLabel(r, "Kind", "", new Vector2(-278f, 0), new Vector2(180f, 40f), 22f, TextAnchor.MiddleLeft), ErrandWords.Job);
        kind.Color = InkColor;
        job.Meter = Cell(r, "Meter", -90f);
        job.Price = Cell(r, "Price", 100f);
        job.Price.Color = new Color(0.1f, 0.5f, 0.2f, 1f);
        var take = LocalLabel.On(UiBuilder.CreateButton(r, "TakeJob", "", new Vector2(330f, 0), new Vector2(190f, 38f)), ErrandWords.Take);
        // Starts disabled. The same button is passed on three ways, as an object in SelButton, as
        // a button in OrderBtn and in RowButtons, so replacing it means updating all three.
        take.Interactable = false;
        var cancel = LocalLabel.On(UiBuilder.CreateButton(r, "CancelJob", "", new Vector2(330f, 0), new Vector2(190f, 38f)), ErrandWords.Cancel);
        cancel.GetComponent<Image>()!.Color = new Color(0.75f, 0.22f, 0.18f, 1f);
        // Cancel occupies exactly the place of Take, so it starts hidden to keep the two from
        // overlapping.
        cancel.SceneObject.SetActive(false);
        // The cover has the row's full size and takes its name from RowList's constant, so the two
        // classes agree on the name.
        var off = UiBuilder.CreatePanel(r, RowList.CoverName, Vector2.Zero, new Vector2(860f, 46f), new Color(0.55f, 0.57f, 0.6f, 0.96f));
        off.CornerRadius = 6f;
        LocalLabel.On(UiBuilder.CreateLabel(off.Transform, "OffText", "", Vector2.Zero, new Vector2(700f, 40f), 18f), ErrandWords.OtherJob);
        off.SceneObject.SetActive(false);
        job.SelButton = take.SceneObject;
        job.CancelButton = cancel.SceneObject;
        job.OrderBtn = take;
        row.SceneObject.AddComponent(new RowButtons { Take = take, Cancel = cancel, Job = job });
        job.Off = off.SceneObject;
        row.SceneObject.SetActive(false);
        return row.SceneObject;
    }

    /// <summary>
    /// Cells start empty and are stored in the row's JobSelect, which holds them as Meter and
    /// Price.
    /// </summary>
    private static Text Cell(Transform r, string name, float x)
    {
        var t = UiBuilder.CreateLabel(r, name, "", new Vector2(x, 0), new Vector2(200f, 40f), 24f);
        t.Color = InkColor;
        t.Bold = true;
        return t;
    }
}
