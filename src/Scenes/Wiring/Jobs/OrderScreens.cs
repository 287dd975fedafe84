/*
 * Builds both store screens on one canvas: the list of delivery offers and the small panel for a
 * delivery already under way. Build makes one row template per good through Row and gives them to
 * ShopSpawn, which shares its row container with the RowList that holds the spacing, the highlight
 * and the waiting label. The returned Parts let JobsWiring hand the two screens to the order desk
 * and attach the desk's cancel step. Both panels are filled before they are switched off.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>
/// The store's two screens at the order desk: the delivery offers (eight rows, one per good on the
/// shelf, each with its number key) and the delivery in progress with its cancel. Both start hidden.
/// </summary>
public static class OrderScreens
{
    public static readonly Color PaperColor = new(0.97f, 0.95f, 0.9f, 0.98f);
    public static readonly Color HeadColor = new(0.14f, 0.45f, 0.24f, 1f);

    /// <summary>
    /// Offers and InProgress are the objects to switch on; JobsWiring stores them in the desk as
    /// JobCanvas and JobCanvasError.
    /// </summary>
    public sealed record Parts(SceneObject Offers, ShopSpawn Spawn, RowList Rows, Button Close, Button Refresh, SceneObject InProgress, Button CancelDelivery, Button CloseInProgress);

    /// <summary>
    /// The templates go into the spawner in the order of the goods list, so reordering the goods
    /// reorders them too.
    /// </summary>
    public static Parts Build(IReadOnlyList<DeliveryGoods.Good> goods)
    {
        var canvas = GameUi.Canvas("StoreOrderCanvas", sortOrder: 12);
        // The offers' own object carries the paper; its first child holds the rows and shows when they are ready.
        var screen = UiBuilder.CreatePanel(canvas.Transform, "OrderScreen", new Vector2(0, 0), new Vector2(940f, 620f), PaperColor);
        screen.SceneObject.AddComponent<ScreenFocus>();
        screen.SceneObject.AddComponent<ShopPanel>();
        var s = screen.Transform;
        // Made before the header and the labels so that it stays the screen's first child;
        // anything added to the screen ahead of it would take that place.
        var rows = UiBuilder.CreateElement(s, "OrderRows", Vector2.Zero, new Vector2(900f, 440f));
        rows.SceneObject.SetActive(false);
        var spawn = screen.SceneObject.AddComponent<ShopSpawn>();
        // Canvas_ and SpawnPoint both refer to the row container, so a new container has to be set
        // in both.
        spawn.Canvas_ = rows.Transform;
        spawn.SpawnPoint = rows.Transform;
        var head = UiBuilder.CreatePanel(s, "OrderHead", new Vector2(0, 280f), new Vector2(940f, 60f), HeadColor);
        LocalLabel.On(UiBuilder.CreateLabel(head.Transform, "Title", "", new Vector2(-190f, 0), new Vector2(520f, 50f), 28f, TextAnchor.MiddleLeft), ErrandWords.OrdersTitle).Bold = true;
        var close = LocalLabel.On(UiBuilder.CreateButton(head.Transform, "CloseOrders", "", new Vector2(370f, 0), new Vector2(170f, 42f), Key.B).WithPad(GamepadButton.East), ErrandWords.Close);
        // Hides the paper and everything on it but leaves the canvas on, because the in-progress
        // panel lives on the same canvas.
        close.OnClick.AddListener(() => screen.SceneObject.SetActive(false));
        Header(s, "HeadItem", ErrandWords.Item, -300f);
        Header(s, "HeadDistance", ErrandWords.Distance, -70f);
        Header(s, "HeadPay", ErrandWords.Pay, 110f);
        var preparing = LocalLabel.On(UiBuilder.CreateLabel(s, "Preparing", "", new Vector2(0, 0), new Vector2(600f, 40f), 24f), ErrandWords.Preparing);
        preparing.Color = _offersInk;
        var highlight = RowList.Frame(s, new Vector2(896f, 52f));
        var refresh = LocalLabel.On(UiBuilder.CreateButton(s, "RefreshOrders", "", new Vector2(-310f, -268f), new Vector2(250f, 46f), Key.R).WithPad(GamepadButton.North), ErrandWords.NewOrders);
        // The button runs Spawn directly, without the helper component that the laptop's refresh
        // button uses.
        refresh.OnClick.AddListener(spawn.Spawn);
        LocalLabel.On(UiBuilder.CreateLabel(s, "OrdersHint", "", new Vector2(140f, -258f), new Vector2(600f, 26f), 17f, TextAnchor.MiddleLeft), ErrandWords.OrdersHint).Color = _offersInk;
        LocalLabel.On(UiBuilder.CreateLabel(s, "PadHint", "", new Vector2(140f, -282f), new Vector2(600f, 22f), 15f, TextAnchor.MiddleLeft), ErrandWords.PadHint).Color = new Color(0.4f, 0.42f, 0.46f, 1f);
        // ShopSpawn keeps references to both buttons. Unlike the laptop's, they are not disabled
        // here.
        spawn.button1 = close;
        spawn.ObnovButton = refresh;
        var templates = SceneKit.Group("OrderTemplates", s);
        foreach (var g in goods)
        {
            spawn.objects.Add(Row(templates.Transform, g));
        }
        // The templates are hidden through their holder while each row's own switch stays on; the
        // laptop's template is switched off itself.
        templates.SetActive(false);
        var list = screen.SceneObject.AddComponent<RowList>();
        list.Rows = rows.Transform;
        list.First = new Vector2(0, 192f);
        // A step of 54 leaves 8 between rows 46 high. Eight rows starting at 192 end with a centre
        // at 192 - 7 × 54 = -186 and reach down to -209, clear of the refresh button's top at
        // -245. The first row's top at 215 lies just under the headings, which end at 217.
        list.Step = 54f;
        list.ShowRows = true;
        list.Highlight = highlight;
        // The list holds the label so that it can stand in for the rows, which start switched off.
        list.Waiting = preparing.SceneObject;
        screen.SceneObject.SetActive(false);

        var busy = UiBuilder.CreatePanel(canvas.Transform, "OrderInProgress", Vector2.Zero, new Vector2(640f, 260f), PaperColor);
        // Each of the two panels carries its own ScreenFocus, since they are switched on and off
        // separately.
        busy.SceneObject.AddComponent<ScreenFocus>();
        var bh = UiBuilder.CreatePanel(busy.Transform, "BusyHead", new Vector2(0, 100f), new Vector2(640f, 60f), HeadColor);
        LocalLabel.On(UiBuilder.CreateLabel(bh.Transform, "Title", "", Vector2.Zero, new Vector2(600f, 50f), 28f), ErrandWords.OrdersTitle).Bold = true;
        LocalLabel.On(UiBuilder.CreateLabel(busy.Transform, "Busy", "", new Vector2(0, 20f), new Vector2(600f, 50f), 28f), ErrandWords.InProgress).Color = _offersInk;
        // Cancel spans -280 to 0 and Close spans 60 to 280, so the pair is even within the
        // 640-wide panel with a gap of 60. A wider label needs both positions worked out again.
        var cancel = LocalLabel.On(UiBuilder.CreateButton(busy.Transform, "CancelDelivery", "", new Vector2(-140f, -70f), new Vector2(280f, 50f), Key.X).WithPad(GamepadButton.West), ErrandWords.CancelDelivery);
        cancel.GetComponent<Image>()!.Color = new Color(0.75f, 0.22f, 0.18f, 1f);
        var closeBusy = LocalLabel.On(UiBuilder.CreateButton(busy.Transform, "CloseInProgress", "", new Vector2(170f, -70f), new Vector2(220f, 50f), Key.B).WithPad(GamepadButton.East), ErrandWords.Close);
        // This listener just hides the panel; the step that drops the delivery is added in
        // JobsWiring, where the desk is known.
        cancel.OnClick.AddListener(() => busy.SceneObject.SetActive(false));
        closeBusy.OnClick.AddListener(() => busy.SceneObject.SetActive(false));
        busy.SceneObject.SetActive(false);
        return new Parts(screen.SceneObject, spawn, list, close, refresh, busy.SceneObject, cancel, closeBusy);
    }

    /// <summary>
    /// Has the same values as the job board's InkColor but is a separate field, so changing one
    /// leaves the other as it is.
    /// </summary>
    private static readonly Color _offersInk = new(0.12f, 0.14f, 0.18f, 1f);

    /// <summary>
    /// The x values for distance and pay, -70 and 110, are repeated by the cells in Row and must
    /// change together with them.
    /// </summary>
    private static void Header(Transform s, string name, Game.Shared.TenTexts words, float x)
    {
        var t = LocalLabel.On(UiBuilder.CreateLabel(s, name, "", new Vector2(x, 232f), new Vector2(220f, 30f), 18f), words);
        t.Color = new Color(0.35f, 0.38f, 0.42f, 1f);
        t.Bold = true;
    }

    // One order row: the good's name, the distance, the pay line and the deliver button.
    private static SceneObject Row(Transform holder, DeliveryGoods.Good good)
    {
        var row = UiBuilder.CreatePanel(holder, "OrderRow_" + good.Name, Vector2.Zero, new Vector2(880f, 46f), Color.White);
        row.CornerRadius = 6f;
        var r = row.Transform;
        var meters = row.SceneObject.AddComponent<ShopMeterss>();
        // The row is tied to its good by Name, not by the translated words on the label, so the
        // link does not depend on the language.
        meters.ObjName = good.Name;
        // ShopMeters and ShopMeterss are two different types, and the row carries both; the name
        // and the two cells are set on ShopMeterss.
        row.SceneObject.AddComponent<ShopMeters>();
        UiBuilder.CreatePanel(r, "Swatch", new Vector2(-420f, 0), new Vector2(18f, 30f), good.Tint).CornerRadius = 3f;
        var name = LocalLabel.On(UiBuilder.CreateLabel(r, "ItemName", "", new Vector2(-290f, 0), new Vector2(240f, 40f), 21f, TextAnchor.MiddleLeft), good.Words);
        name.Color = _offersInk;
        meters.meter = Cell(r, "Meter", -70f);
        meters.price = Cell(r, "PriceLine", 110f);
        meters.price.Color = new Color(0.1f, 0.5f, 0.2f, 1f);
        var order = LocalLabel.On(UiBuilder.CreateButton(r, "OrderButton", "", new Vector2(340f, 0), new Vector2(180f, 38f)), ErrandWords.Deliver);
        // RowButtons gets the row's ShopMeterss as Order here, where the laptop's rows fill in
        // Cancel and Job instead.
        row.SceneObject.AddComponent(new RowButtons { Take = order, Order = meters });
        return row.SceneObject;
    }

    /// <summary>
    /// The text starts empty; the caller stores it in the row's ShopMeterss as its meter or price.
    /// </summary>
    private static Text Cell(Transform r, string name, float x)
    {
        var t = UiBuilder.CreateLabel(r, name, "", new Vector2(x, 0), new Vector2(220f, 40f), 22f);
        t.Color = _offersInk;
        t.Bold = true;
        return t;
    }
}
