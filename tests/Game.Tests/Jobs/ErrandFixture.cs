/*
 * Builds the whole errand scene in one go so that tests only have to move the car and let time
 * pass. Start runs Build inside the host's start callback, and Build lays out the laptop, wallet,
 * texts, job board and car before BuildStore adds the delivery side. Destination, NewMarker and
 * RowTemplate make the repeated pieces, and the public fields hand the results to the tests. Board
 * destinations and store addresses share one wallet and one pair of texts, so what either kind
 * pays or shows appears in the same place.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Game.Tests.Jobs;

/// <summary>
/// A laptop at the origin with its job board (rows every <see cref="Speed"/> s), destinations at given
/// places along +X, the job marker, a wallet, and a floating car (a box tagged "Car") to drive in and out.
/// The store side: the "Boxes" addresses, the player's body with its marker, an order row under its
/// screen, a shelf item and the order desk with its two screens.
/// </summary>
internal sealed class ErrandFixture
{
    /// <summary>
    /// Short enough to keep waits brief. A test that needs the full board waits for the row count
    /// times this value, plus a small margin.
    /// </summary>
    public const float Speed = 0.5f;

    /// <summary>
    /// These fields are null until Build has run during host start, so a seed action must not use
    /// them.
    /// </summary>
    public CreateJob Board = null!;
    public List<SceneObject> Destinations = new();
    public MissionWaypoint Marker = null!;
    public Money Wallet = null!;
    public Button Refresh = null!;
    public Button Close = null!;
    public Text Timer = null!;
    public Text Complete = null!;
    public SceneObject Car = null!;

    public SceneObject Addresses = null!;
    public SceneObject Player = null!;
    public MissionWaypoint PlayerMarker = null!;
    public SceneObject OrderScreen = null!;
    public ShopMeterss Order = null!;
    public SceneObject Item = null!;
    public TriggerJob Desk = null!;
    public SceneObject Offers = null!;
    public SceneObject InProgress = null!;

    /// <summary>Starts with destinations <paramref name="distances"/> metres from the laptop and addresses at <paramref name="addresses"/>.</summary>
    public static GameHost Start(out ErrandFixture fixture, float[]? distances = null, Vector3[]? addresses = null, Action? seed = null)
    {
        // The callback cannot capture the out parameter, so it works on this local, which is the
        // same fixture the caller receives.
        var f = new ErrandFixture();
        fixture = f;
        var host = GameHost.Start(_ =>
        {
            // Runs before any object is made, so stored values or random seeds set here are in
            // place when the components are created.
            seed?.Invoke();
            f.Build(distances ?? [140f, 300f], addresses ?? [new Vector3(0, 0, -120f)]);
        });
        // A frame lasts 0.02 s, so 0.1 s is five frames. The margins tests add around time limits
        // are several frames wide.
        host.FrameTime = 1f / 50f;
        return host;
    }

    /// <summary>
    /// Read afresh from the board's children on each call, so it grows as rows appear and is empty
    /// before the first one. Indexing it too early throws.
    /// </summary>
    public IReadOnlyList<JobSelect> Rows =>
        Enumerable.Range(0, Board.Transform.ChildCount).Select(i => Board.Transform.GetChild(i).SceneObject.GetComponent<JobSelect>()!).ToList();

    public JobCompleteTrigger TriggerOf(SceneObject destination) => destination.GetComponent<JobCompleteTrigger>()!;

    /// <summary>
    /// The trigger is the only child of its address object, so this returns the volume the car
    /// drives into and not the address itself.
    /// </summary>
    public SceneObject Address(int i) => Addresses.Transform.GetChild(i).GetChild(0).SceneObject;

    /// <summary>Puts the car inside <paramref name="destination"/>, or far away with null.</summary>
    public void MoveCar(SceneObject? destination) =>
        Car.Transform.Position = destination?.Transform.Position ?? new Vector3(0, 0, 500f);

    private void Build(float[] distances, Vector3[] addresses)
    {
        // Something animates already: the first animator must not be made inside a trigger callback.
        new SceneObject("Sign").AddComponent<Animator>();
        // Left at the default position, so a destination's x coordinate is also its distance: 140
        // on the axis is 140 m away.
        new SceneObject(JobSelect.LaptopName);
        var canvas = UiBuilder.CreateCanvas("Canvas");
        Wallet = new SceneObject("Money").AddComponent<Money>();
        Wallet.money = 1000;
        Wallet.moneyText = UiBuilder.CreateLabel(canvas.Transform, "MoneyText", "", Vector2.Zero, new Vector2(100, 20));
        // A wallet of 1000 skips the start bonus.
        Marker = NewMarker(new SceneObject(JobSelect.MarkerName), canvas, "JobMarker");
        Timer = UiBuilder.CreateLabel(canvas.Transform, "TimerText", "", Vector2.Zero, new Vector2(100, 40));
        Complete = UiBuilder.CreateLabel(canvas.Transform, "CompleteText", "", Vector2.Zero, new Vector2(100, 40));
        var anim = Complete.SceneObject.AddComponent<Animator>();
        var controller = new AnimatorController("Complete").AddTrigger("CompleteFirst").AddTrigger("CompleteSec").AddTrigger("Idle");
        controller.AddState("Idle", null);
        anim.Controller = controller;
        // Both texts start hidden, so a test that finds one active knows an arrival switched it
        // on.
        Timer.SceneObject.SetActive(false);
        Complete.SceneObject.SetActive(false);

        var board = UiBuilder.CreateElement(canvas.Transform, "Board", Vector2.Zero, new Vector2(400, 400));
        Board = board.SceneObject.AddComponent<CreateJob>();
        Board.Speed = Speed;
        Refresh = UiBuilder.CreateButton(canvas.Transform, "Refresh", "Refresh", new Vector2(-300, -300), new Vector2(80, 30));
        Close = UiBuilder.CreateButton(canvas.Transform, "Close", "Close", new Vector2(300, -300), new Vector2(80, 30));
        // Both buttons start unusable and are handed to the board, so a test can see when it
        // enables them.
        Refresh.Interactable = false;
        Close.Interactable = false;
        var restart = Refresh.SceneObject.AddComponent<RestartOrders>();
        restart.job = Board;
        Refresh.OnClick.AddListener(restart.JobRes);
        Board.RestartButton = Refresh;
        Board.ClosseBtn = Close;
        // The template hangs under the canvas and not under the board, so Rows does not count it.
        Board.prefab = RowTemplate(canvas.Transform);
        for (int i = 0; i < distances.Length; i++)
        {
            var d = Destination("JobPoint_" + i, null, new Vector3(distances[i], 0, 0), new Vector3(6, 4, 6));
            var t = d.GetComponent<JobCompleteTrigger>()!;
            // Only board destinations get the animator and the board; the store addresses made in
            // BuildStore leave both unset.
            t.CompleteTextAnim = anim;
            t.select = Board;
            Destinations.Add(d);
        }
        Board.JobTriggers.AddRange(Destinations);

        Car = new SceneObject("Car") { Tag = "Car" };
        var body = Car.AddComponent<Rigidbody>();
        // Without gravity and kinematic, the car stays exactly where MoveCar puts it, so arriving
        // and leaving depend on the test alone.
        body.UseGravity = false;
        body.IsKinematic = true;
        Car.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 1.2f, 4.2f);
        // Parks the car at z = 500, clear of the default destinations, so no errand starts timing
        // before a test moves it in.
        MoveCar(null);
        BuildStore(canvas, addresses);
    }

    private void BuildStore(Canvas canvas, Vector3[] addresses)
    {
        Addresses = new SceneObject("Boxes") { Tag = "Boxes" };
        for (int i = 0; i < addresses.Length; i++)
        {
            var a = new SceneObject("Address_" + i, Addresses.Transform);
            a.Transform.Position = addresses[i];
            // The position is set in world space after parenting, so passing the same vector puts
            // the volume on its address and does not offset it twice.
            Destination("DeliveryTrigger", a.Transform, addresses[i], new Vector3(4, 2, 4));
        }
        Player = new SceneObject(ShopMeterss.PlayerBodyName) { Tag = "Player" };
        var pb = Player.AddComponent<Rigidbody>();
        pb.UseGravity = false;
        pb.IsKinematic = true;
        Player.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.8f, 0.5f);
        // Far from the desk at z = -30, so the player is not standing in its trigger when the
        // scene starts.
        Player.Transform.Position = new Vector3(0, 0, -500f);
        // This marker sits on the player's own object and is made after the job board's, so a
        // search by scene order meets the other one first.
        PlayerMarker = NewMarker(Player, canvas, "DeliveryMarker");

        OrderScreen = new SceneObject("OrderScreen", canvas.Transform);
        var rows = new SceneObject("OrderRows", OrderScreen.Transform);
        var row = new SceneObject("OrderRow", rows.Transform);
        // The order row stays off until a test activates it. The delivery test does so and steps
        // once before placing the order.
        row.SetActive(false);
        Order = row.AddComponent<ShopMeterss>();
        Order.meter = UiBuilder.CreateLabel(row.Transform, "Meter", "", Vector2.Zero, new Vector2(80, 20));
        Order.price = UiBuilder.CreateLabel(row.Transform, "Price", "", Vector2.Zero, new Vector2(80, 20));
        // Matches the name of the shelf item created just below; the two must be changed together.
        Order.ObjName = "Parcel";

        Item = new SceneObject("Parcel");
        Item.Transform.Position = new Vector3(0, 1, -20f);
        Item.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.3f, 0.4f);
        var ib = Item.AddComponent<Rigidbody>();
        ib.UseGravity = false;
        Item.AddComponent<Outline>();
        Item.AddComponent<ProductPoint>();
        // Comes after the collider, body, outline and product point are added, so the item is
        // complete when it is made untakeable.
        ShopMeterss.SetTakeable(Item, false);

        var desk = new SceneObject("TriggerJob");
        desk.Transform.Position = new Vector3(0, 0, -30f);
        var db = desk.AddComponent<BoxCollider>();
        db.IsTrigger = true;
        db.Size = new Vector3(2, 2, 2);
        new SceneObject("DeskSign", desk.Transform);
        Desk = desk.AddComponent<TriggerJob>();
        Offers = new SceneObject("Offers", canvas.Transform);
        InProgress = new SceneObject("InProgress", canvas.Transform);
        // Both desk screens begin hidden, so whichever is active later was opened by the desk.
        Offers.SetActive(false);
        InProgress.SetActive(false);
        Desk.JobCanvas = Offers;
        Desk.JobCanvasError = InProgress;
        // The desk gets the player's marker, the same one a delivery order uses, and not the job
        // board's.
        Desk.wayp = PlayerMarker;
    }

    /// <summary>An inactive destination volume paying into the wallet and showing the shared texts.</summary>
    private SceneObject Destination(string name, Transform? parent, Vector3 position, Vector3 size)
    {
        var d = new SceneObject(name, parent);
        d.Transform.Position = position;
        var box = d.AddComponent<BoxCollider>();
        // As a trigger the volume reports the car entering and leaving without blocking it.
        box.IsTrigger = true;
        box.Size = size;
        var t = d.AddComponent<JobCompleteTrigger>();
        t.CompleteText = Complete;
        t.TimerText = Timer;
        t.money = Wallet;
        // Switched off once fully set up. A test has to take the errand first, and payment is
        // expected to switch the volume off again.
        d.SetActive(false);
        return d;
    }

    private static MissionWaypoint NewMarker(SceneObject holder, Canvas canvas, string name)
    {
        var m = holder.AddComponent<MissionWaypoint>();
        m.img = UiBuilder.CreatePanel(canvas.Transform, name, Vector2.Zero, new Vector2(40, 60));
        m.cam = new SceneObject(name + "Camera").AddComponent<Camera>();
        // The component and its image are switched off separately, which is why tests check both
        // when a marker should be gone.
        m.Enabled = false;
        m.img.SceneObject.SetActive(false);
        return m;
    }

    private static SceneObject RowTemplate(Transform parent)
    {
        var row = UiBuilder.CreateElement(parent, "JobRow", Vector2.Zero, new Vector2(400, 40)).SceneObject;
        var job = row.AddComponent<JobSelect>();
        job.Meter = UiBuilder.CreateLabel(row.Transform, "Meter", "", Vector2.Zero, new Vector2(80, 20));
        job.Price = UiBuilder.CreateLabel(row.Transform, "Price", "", Vector2.Zero, new Vector2(80, 20));
        var take = UiBuilder.CreateButton(row.Transform, "Take", "Take", Vector2.Zero, new Vector2(80, 20));
        // The take button starts visible but unusable and the cancel button hidden, so a change in
        // either comes from the row's own logic.
        take.Interactable = false;
        var cancel = UiBuilder.CreateButton(row.Transform, "Cancel", "Cancel", Vector2.Zero, new Vector2(80, 20));
        cancel.SceneObject.SetActive(false);
        var off = new SceneObject("Off", row.Transform);
        off.SetActive(false);
        // The row holds the take button twice: as an object to show or hide, and below as the
        // button itself to enable.
        job.SelButton = take.SceneObject;
        job.CancelButton = cancel.SceneObject;
        job.OrderBtn = take;
        job.Off = off;
        // Keeps the template from acting as a live row; it is deactivated only after its
        // references are filled in.
        row.SetActive(false);
        return row;
    }
}
