/*
 * Creates the restore part of the start menu and hands its widgets to one RestoreMenu component,
 * which holds the behaviour. Build adds the component to the host, appends the entry button to the
 * menu's column, then makes the list, offer and notice panels on the canvas. The three panels
 * start hidden, and their titles, rows and messages start empty. Clicks go straight to the
 * component's methods, with Close shared by the Back, Start fresh and OK buttons.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;

namespace Wrenchtown.Scenes;

/// <summary>
/// The menu's Restore entry at the foot of its column, the list of snapshots it opens, the offer of the newest
/// good snapshot after a damaged store, and the cannot-save notice, each a centred panel over the garage view.
/// </summary>
public static class RestoreMenuBuilder
{
    public const string EntryName = "RestoreButton";
    public const string ListName = "RestorePanel";
    public const string OfferName = "RestoreOfferPanel";
    public const string NoticeName = "SaveNoticePanel";
    public const int RowCount = 7;

    /// <summary>
    /// Two of these side by side at x -170 and 170 leave a gap of 40 between them.
    /// </summary>
    private static readonly Vector2 _wide = new(300f, 56f);

    /// <summary>Builds the pieces on <paramref name="canvas"/>; the entry joins <paramref name="column"/> in <paramref name="menu"/>.</summary>
    public static RestoreMenu Build(SceneObject canvas, SceneObject menu, MenuColumn column, SceneObject host)
    {
        // Added before any button, since the handlers below are methods of this instance.
        var restore = host.AddComponent<RestoreMenu>();
        restore.Menu = menu;
        // The count is read before the entry joins the column, so it gives the next free slot:
        // with six buttons and a step of 72 the offset is 150 + 432 = 582.
        var entry = GameUi.Button(menu.Transform, EntryName, "Restore", Key.R, GameUi.TopCentre, new Vector2(0f, 150f + (column.Buttons.Count * column.Step)), restore.Open, size: new Vector2(300f, 58f));
        entry.WithPad(GamepadButton.West);
        column.Buttons.Add(entry.RectTransform!);
        var rect = menu.GetComponent<RectTransform>()!;
        // The entry ends at 582 + 58 = 640, past the menu's 612, so the panel grows by one step to
        // 684 and keeps the same 44 below its last button.
        rect.SizeDelta += new Vector2(0f, column.Step);
        restore.Entry = entry;
        List(canvas.Transform, restore);
        Offer(canvas.Transform, restore);
        Notice(canvas.Transform, restore);
        return restore;
    }

    private static void List(Transform canvas, RestoreMenu restore)
    {
        var panel = Panel(canvas, ListName, new Vector2(820f, 600f));
        restore.ListPanel = panel.SceneObject;
        restore.Title = Title(panel.Transform, "RestoreTitle");
        for (int i = 0; i < RowCount; i++)
        {
            // A copy for the click handler to capture. The loop variable is shared by all passes,
            // so capturing i itself would make every row select 7, one past the last.
            int row = i;
            // Rows have no key and no text of their own; they go into Rows in index order, so the
            // number passed to SelectRow is also the row's place in that list.
            var b = GameUi.Button(panel.Transform, "SnapshotRow" + i, "", Key.None, GameUi.TopCentre, new Vector2(0f, 90f + (i * 58f)), () => restore.SelectRow(row), size: new Vector2(760f, 50f));
            b.SceneObject.GetComponent<Image>()!.Color = RestoreMenu.RowColor;
            b.Label!.Alignment = TextAnchor.MiddleLeft;
            restore.Rows.Add(b);
        }
        restore.ChooseHint = GameUi.Label(panel.Transform, "RestoreChooseHint", "", GameUi.BottomCentre, new Vector2(0f, 132f), new Vector2(760f, 32f), 20f);
        restore.ChooseHint.Color = new Color(0.85f, 0.78f, 0.45f);
        restore.Status = GameUi.Label(panel.Transform, "RestoreStatus", "", GameUi.BottomCentre, new Vector2(0f, 92f), new Vector2(760f, 40f), 22f);
        // Enter and the pad's South button confirm, Escape and East back out. The offer uses the
        // same pairs, and the notice has only the confirming one.
        restore.RestoreButton = GameUi.Button(panel.Transform, "RestoreChosenButton", "Restore", Key.Enter, GameUi.BottomCentre, new Vector2(-170f, 24f), restore.RestoreSelected, size: _wide).WithPad(GamepadButton.South);
        restore.BackButton = GameUi.Button(panel.Transform, "RestoreBackButton", "Back", Key.Escape, GameUi.BottomCentre, new Vector2(170f, 24f), restore.Close, size: _wide).WithPad(GamepadButton.East);
        // Hidden once filled; RestoreMenu keeps the reference in ListPanel, through which it can
        // be shown again.
        panel.SceneObject.SetActive(false);
    }

    private static void Offer(Transform canvas, RestoreMenu restore)
    {
        var panel = Panel(canvas, OfferName, new Vector2(820f, 330f));
        restore.OfferPanel = panel.SceneObject;
        restore.OfferText = Body(panel.Transform, "OfferText");
        restore.OfferRestore = GameUi.Button(panel.Transform, "OfferRestoreButton", "Restore", Key.Enter, GameUi.BottomCentre, new Vector2(-170f, 28f), restore.RestoreOffered, size: _wide).WithPad(GamepadButton.South);
        restore.OfferDecline = GameUi.Button(panel.Transform, "OfferDeclineButton", "Start fresh", Key.Escape, GameUi.BottomCentre, new Vector2(170f, 28f), restore.Close, size: _wide).WithPad(GamepadButton.East);
        panel.SceneObject.SetActive(false);
    }

    private static void Notice(Transform canvas, RestoreMenu restore)
    {
        var panel = Panel(canvas, NoticeName, new Vector2(820f, 300f));
        restore.NoticePanel = panel.SceneObject;
        restore.NoticeText = Body(panel.Transform, "NoticeText");
        restore.NoticeOk = GameUi.Button(panel.Transform, "NoticeOkButton", "OK", Key.Enter, GameUi.BottomCentre, new Vector2(0f, 28f), restore.Close, size: _wide).WithPad(GamepadButton.South);
        panel.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The frame shared by the three panels: centred on the canvas, on the UI layer, and at 0.94
    /// alpha almost opaque, so the garage shows through only faintly.
    /// </summary>
    private static Image Panel(Transform canvas, string name, Vector2 size)
    {
        var panel = UiBuilder.CreatePanel(canvas, name, Vector2.Zero, size, new Color(0.08f, 0.09f, 0.11f, 0.94f));
        panel.RectTransform!.Anchor(GameUi.Centre);
        panel.SceneObject.Layer = GameLayers.Ui;
        return panel;
    }

    private static Text Title(Transform panel, string name)
    {
        var t = GameUi.Label(panel, name, "", GameUi.TopCentre, new Vector2(0f, 20f), new Vector2(760f, 56f), 36f);
        t.Bold = true;
        return t;
    }

    /// <summary>
    /// The message block of the offer and the notice; 760 wide, it leaves 30 on each side of their
    /// 820 panels.
    /// </summary>
    private static Text Body(Transform panel, string name) =>
        GameUi.Label(panel, name, "", GameUi.TopCentre, new Vector2(0f, 30f), new Vector2(760f, 190f), 24f);
}
