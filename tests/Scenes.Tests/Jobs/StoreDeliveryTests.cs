using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Scenes.Tests.Service;

namespace Wrenchtown.Scenes.Tests.Jobs;

/// <summary>Store deliveries in the real town: ordered at the desk, the item taken from the shelf, driven to the address and paid; or cancelled.</summary>
public sealed class StoreDeliveryTests : IDisposable
{
    private readonly TownTrip _trip = new();

    public void Dispose() => _trip.Dispose();

    private GameHost Host => _trip.Host;

    [Fact]
    public void An_ordered_item_carried_to_the_car_and_driven_to_its_address_is_paid()
    {
        var car = _trip.Car;
        _trip.StartParts();
        _trip.FitWheels();
        var rows = OpenOrders();
        int pick = rows.FindIndex(UpNorthStreet);
        for (int tries = 0; pick < 0 && tries < 20; tries++)
        {
            Host.Input.Tap(Key.R);
            Host.StepSeconds(ShopSpawn.ReadySeconds + 0.2f);
            rows = Rows();
            pick = rows.FindIndex(UpNorthStreet);
        }
        Assert.True(pick >= 0, "no order up the north street after twenty refreshes");
        var order = rows[pick];
        Assert.InRange(order.RandomInt, 3, 5);
        Assert.Equal((order.meterInt / order.RandomInt) + "m", order.meter!.Value);
        Assert.InRange(Vector3.Distance(order.Boxes!.Transform.Position, _trip.Body.Transform.Position) - (order.meterInt / order.RandomInt), -0.5f, 1.5f);
        Assert.Equal("Payment:" + order.meterInt + "$", order.price!.Value);
        Host.Input.Tap(Key.Alpha1 + pick);
        Host.Step(2);

        var item = Host.Get(order.ObjName);
        var destination = order.Boxes.Transform.GetChild(0).SceneObject;
        var trigger = destination.GetComponent<JobCompleteTrigger>()!;
        var marker = _trip.Body.GetComponent<MissionWaypoint>()!;
        Assert.Equal(1, ShopMeterss.CheckJob);
        Assert.False(_trip.Only("OrderScreen").ActiveSelf);
        Assert.False(Host.Input.GameplaySuspended);
        Assert.True(destination.ActiveSelf);
        Assert.Equal(order.meterInt, trigger.Price);
        Assert.True(marker.Enabled);
        Assert.Same(destination.Transform, marker.target);
        Assert.Same(item, TriggerJob.ZakazOBj);
        Assert.True(item.GetComponent<Outline>()!.Enabled);
        Assert.False(item.GetComponent<Rigidbody>()!.IsKinematic);

        TakeFromShelf(item);
        Assert.Equal("Main_Pos", item.Transform.Parent?.SceneObject.Name);

        // Back out to the car with it, and into the boot.
        var spawn = car.GetComponent<Game.Interaction.EnginesPartsCheck>()!.SpawnPoint!;
        _trip.Body.Transform.Position = spawn.Position;
        Host.Step();
        // Q holds it out to be put down, Q again lets go.
        Host.Input.Tap(Key.Q);
        Host.Step(2);
        Host.Input.Tap(Key.Q);
        Host.Step(2);
        Assert.Null(item.Transform.Parent);

        int before = _trip.Wallet("PlayerCanvas").money;
        _trip.SitIn();
        _trip.TurnKey();
        Host.StepSeconds(1.2f);
        // The marker came along into the car: it projects through the driving camera now.
        Assert.Same(_trip.Main.CarCamera, marker.cam);
        var at = destination.Transform.Position;
        // Out of the garage, east along the avenue and left up the north street to the address on its verge.
        var route = new Vector2[] { new(-44.5f, 12f), new(-36f, -2.5f), new(88f, -2.5f), new(97f, 12f), new(97f, at.Z - 12f), new(at.X, at.Z) };
        bool arrived = TownDriver.Follow(Host, car, route, 40f, () => trigger.checker == 1, seconds: 120f);
        TownDriver.Stop(Host, car);
        Assert.True(arrived, $"the car never reached the address at {at}; it stands at {car.Transform.Position}");
        Host.StepSeconds(JobCompleteTrigger.PaySeconds + 0.1f);
        Assert.Equal(before + order.meterInt, _trip.Wallet("PlayerCanvas").money);
        Assert.Equal(before + order.meterInt, Host.Prefs.GetInt("money"));
        Assert.Equal(0, ShopMeterss.CheckJob);
        Assert.False(destination.ActiveSelf);
        Assert.False(marker.Enabled);
        Assert.False(marker.img!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_cancelled_delivery_puts_the_item_back_on_its_shelf_inert()
    {
        var rows = OpenOrders();
        var order = rows[0];
        var item = Host.Get(order.ObjName);
        var shelfPose = (item.Transform.Position, item.Transform.Rotation);
        Host.Input.Tap(Key.Alpha1);
        Host.Step(2);
        TakeFromShelf(item);
        Assert.Equal("Main_Pos", item.Transform.Parent?.SceneObject.Name);

        // Back to the desk: the delivery in progress, never the offers.
        var desk = _trip.Only("TriggerJob");
        _trip.Body.Transform.Position = desk.Transform.Position + new Vector3(0, 0.2f, 3f);
        Host.StepSeconds(0.2f);
        _trip.Body.Transform.Position = desk.Transform.Position + new Vector3(0, 0.2f, 0);
        Host.StepSeconds(0.2f);
        Assert.True(_trip.Only("OrderInProgress").ActiveSelf);
        Assert.False(_trip.Only("OrderScreen").ActiveSelf);
        Host.Input.Tap(Key.X);
        Host.Step(2);

        Assert.Equal(0, ShopMeterss.CheckJob);
        Assert.False(_trip.Only("OrderInProgress").ActiveSelf);
        Assert.True(item.Transform.Parent == null, $"held by {item.Transform.Parent?.SceneObject.Name}");
        Assert.True(Vector3.Distance(shelfPose.Position, item.Transform.Position) < 1e-3f);
        Assert.False(item.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(item.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(item.GetComponent<Outline>()!.Enabled);
        Assert.False(order.Boxes!.Transform.GetChild(0).SceneObject.ActiveSelf);
        var marker = _trip.Body.GetComponent<MissionWaypoint>()!;
        Assert.False(marker.Enabled);
        Assert.False(marker.img!.SceneObject.ActiveSelf);
        // Still there a second later: nothing pulls it off the shelf.
        Host.StepSeconds(1f);
        Assert.True(Vector3.Distance(shelfPose.Position, item.Transform.Position) < 1e-3f);
    }

    private static bool UpNorthStreet(ShopMeterss row)
    {
        var p = row.Boxes!.Transform.Position;
        return MathF.Abs(p.X - 91f) < 1f && p.Z < 280f;
    }

    /// <summary>Walks into the order desk's volume and waits for the eight rows.</summary>
    private List<ShopMeterss> OpenOrders()
    {
        var desk = _trip.Only("TriggerJob");
        _trip.Body.Transform.Position = desk.Transform.Position + new Vector3(0, 0.2f, 0);
        Host.StepSeconds(0.2f);
        Assert.True(_trip.Only("OrderScreen").ActiveSelf, "the order desk did not open the orders");
        Assert.True(Host.Input.GameplaySuspended);
        Host.StepSeconds(ShopSpawn.ReadySeconds + 0.2f);
        var rows = Rows();
        Assert.Equal(ShopSpawn.Rows, rows.Count);
        return rows;
    }

    private List<ShopMeterss> Rows()
    {
        // In the order shown, which is the order of their number keys.
        var holder = _trip.Only("OrderRows").Transform;
        return Enumerable.Range(0, holder.ChildCount).Select(i => holder.GetChild(i).SceneObject.GetComponent<ShopMeterss>()!).ToList();
    }

    /// <summary>Stands in front of the item on its shelf, looks at it and presses E.</summary>
    private void TakeFromShelf(SceneObject item)
    {
        var p = item.Transform.Position;
        _trip.Body.Transform.Position = new Vector3(p.X, _trip.Body.Transform.Position.Y, p.Z - 1.0f);
        Host.Step();
        Camera.Main!.Transform.LookAt(p);
        Host.Step();
        Host.Input.Tap(Key.E);
        Host.Step(2);
    }
}
