/*
 * Assembles the errands in dependency order and connects parts that are built separately. The
 * notices and destinations come first, then the job board that lists the destinations, and then
 * Arm gives each destination its links to the notices, wallet and board. The store's desk, goods,
 * order screens and marker follow, and the desk is given the screens and marker it uses.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>
/// The town's errands: the laptop's job board and its destinations, the store's order desk, screens,
/// delivery shelf and shopkeeper, the addresses' completion volumes and the arrival notices.
/// </summary>
public static class JobsWiring
{
    public sealed record Parts(JobBoardScreen.Parts Board, IReadOnlyList<SceneObject> JobPoints, OrderScreens.Parts Orders, StoreDesk.Parts Store, IReadOnlyList<SceneObject> Goods, MissionWaypoint DeliveryMarker);

    public static Parts Wire(Scene scene, PlayerRig.Parts rig, PlayerHud hud, Raycast_Main main)
    {
        // Passing true includes inactive objects in the search. Without a Money component the
        // wallet is null and is handed on to the triggers as null.
        var wallet = hud.PlayerCanvas.GetComponentInChildren<Money>(true);
        var notices = ErrandNotices.Build();
        var points = JobPoints.Build();
        // The laptop must already be a root object of the scene; First throws if there is none
        // with that name.
        var screen = SceneKit.Descendant(scene.RootObjects.First(o => o.Name == JobSelect.LaptopName), "LaptopScreen")!;
        var board = JobBoardScreen.Build(screen, points);
        foreach (var p in points)
        {
            Arm(p, notices, wallet, board.Board);
        }
        // A scene without an object tagged for addresses skips this block.
        var addresses = scene.RootObjects.FirstOrDefault(o => o.CompareTag(ShopMeterss.AddressesTag));
        if (addresses != null)
        {
            var pad = JobPoints.Zone(new System.Numerics.Vector2(4f, 4f));
            var posts = JobPoints.Posts(new System.Numerics.Vector2(4f, 4f));
            for (int i = 0; i < addresses.Transform.ChildCount; i++)
            {
                // The first child of each address must be its completion volume, so the order of
                // children matters.
                var trigger = addresses.Transform.GetChild(i).GetChild(0).SceneObject;
                JobPoints.Look(trigger, pad, posts);
                Arm(trigger, notices, wallet, board.Board);
            }
        }
        var store = StoreDesk.Build(TownPlan.Store);
        var goods = DeliveryGoods.Build(store.Frame);
        var orders = OrderScreens.Build(DeliveryGoods.Goods);
        var marker = DeliveryMarker.Wire(rig, main);
        store.Desk.JobCanvas = orders.Offers;
        store.Desk.JobCanvasError = orders.InProgress;
        store.Desk.wayp = marker;
        // The button already hides its own screen; this second listener calls the desk's
        // setJobNull.
        orders.CancelDelivery.OnClick.AddListener(store.Desk.setJobNull);
        new SceneObject("ErrandViewpoints").AddComponent(new ErrandViewpoints { Body = rig.Body, Camera = rig.Camera.Transform });
        return new Parts(board, points, orders, store, goods, marker);
    }

    private static void Arm(SceneObject destination, ErrandNotices.Parts notices, Money? wallet, CreateJob board)
    {
        // Reuses a trigger the destination already carries, so arming it again does not add a
        // second.
        var t = destination.GetComponent<JobCompleteTrigger>() ?? destination.AddComponent<JobCompleteTrigger>();
        t.CompleteText = notices.Complete;
        t.CompleteTextAnim = notices.Animator;
        t.TimerText = notices.Timer;
        t.money = wallet;
        t.select = board;
    }
}
