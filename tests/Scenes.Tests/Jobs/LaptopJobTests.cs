/*
 * Takes one randomly offered job from the board to the payout, then checks the same screens in
 * other languages. The board fills over time and stays locked for a while, so the test waits both
 * out before it reads rows or presses keys. A row's random field links everything after that: it
 * indexes the place on the map and the trigger object that is switched on as the destination.
 * Arrival starts a timer that first announces the job as complete and later pays it.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Scenes.Tests.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Jobs;

/// <summary>A laptop job in the real town: taken at the garage laptop with its number key, driven to, waited out and paid.</summary>
public sealed class LaptopJobTests : IDisposable
{
    private readonly TownTrip _trip = new();

    public void Dispose() => _trip.Dispose();

    [Fact]
    public void A_job_taken_on_the_laptop_is_driven_to_and_pays_the_truncated_amount()
    {
        var host = _trip.Host;
        var laptop = host.Get(JobSelect.LaptopName);
        var screen = SceneKit.Descendant(laptop, "LaptopScreen")!;
        Assert.False(screen.ActiveSelf);

        // Up to the bench, look at the laptop, press E.
        var at = laptop.Transform.Position;
        _trip.Body.Transform.Position = new Vector3(at.X, _trip.Body.Transform.Position.Y, at.Z - 1.0f);
        host.Step();
        // The aim is a little above the laptop's origin, and a frame has to pass before the key so
        // that the look takes effect.
        Camera.Main!.Transform.LookAt(at + new Vector3(0, 0.1f, 0));
        host.Step();
        host.Input.Tap(Key.E);
        host.Step(2);
        Assert.True(screen.ActiveInHierarchy, "the laptop did not open its screen");
        Assert.True(host.Input.GameplaySuspended);
        Assert.False(host.Input.CursorLocked);

        var board = screen.GetComponentInChildren<CreateJob>()!;
        // Rows appear one after another, so the wait covers them all plus a small margin. The lock
        // time is waited out separately afterwards.
        host.StepSeconds((CreateJob.Rows * JobBoardScreen.RowSpeed) + 0.2f);
        Assert.Equal(CreateJob.Rows, board.Transform.ChildCount);
        host.StepSeconds(CreateJob.LockSeconds);
        var rows = Enumerable.Range(0, CreateJob.Rows).Select(i => board.Transform.GetChild(i).SceneObject.GetComponent<JobSelect>()!).ToList();

        // A destination out west on the avenue: a straight drive from the garage.
        int pick = rows.FindIndex(r => JobPoints.Places[r.random].Y == 0f && JobPoints.Places[r.random].X < -100f);
        // The offers are random, so the board is refreshed up to ten times until a suitable one
        // turns up. The rows are read again after each refresh, since the earlier list describes
        // the old offers.
        for (int tries = 0; pick < 0 && tries < 10; tries++)
        {
            host.Input.Tap(Key.R);
            host.StepSeconds((CreateJob.Rows * JobBoardScreen.RowSpeed) + CreateJob.LockSeconds + 0.2f);
            rows = Enumerable.Range(0, CreateJob.Rows).Select(i => board.Transform.GetChild(i).SceneObject.GetComponent<JobSelect>()!).ToList();
            pick = rows.FindIndex(r => JobPoints.Places[r.random].Y == 0f && JobPoints.Places[r.random].X < -100f);
        }
        Assert.True(pick >= 0, "no offer out west after ten refreshes");
        var row = rows[pick];
        var take = SceneKit.Descendant(row.SceneObject, "TakeJob")!.GetComponent<Button>()!;
        // The pad's highlight starts on the first row: its button answers A as well.
        Assert.Equal(pick == 0 ? "[1 · A]" : $"[{pick + 1}]", take.HintText);
        Assert.True(take.IsPressable);
        // Number keys follow one another in the enum, so the row index can be added: index 2
        // presses key 3.
        host.Input.Tap(Key.Alpha1 + pick);
        host.Step(2);

        var destination = board.JobTriggers[row.random];
        var marker = host.Get(WaypointWiring.ObjectName).GetComponent<MissionWaypoint>()!;
        var trigger = destination.GetComponent<JobCompleteTrigger>()!;
        Assert.True(destination.ActiveSelf);
        Assert.True(marker.Enabled);
        Assert.Same(destination.Transform, marker.target);
        Assert.True(marker.img!.SceneObject.ActiveSelf);
        // The payout drops the fraction: a price of 57.9 pays 57.
        Assert.Equal((int)row.price, trigger.Price);
        Assert.Equal(JobSelect.Whole(row.price) + "$", row.Price!.Value);
        // Taking one job blocks the remaining rows, while the chosen one stays unblocked.
        Assert.All(rows.Where(r => r != row), r => Assert.True(r.Off!.ActiveSelf));
        Assert.False(row.Off!.ActiveSelf);

        host.Input.Tap(Key.B);
        host.Step(2);
        Assert.False(screen.ActiveSelf);
        Assert.False(host.Input.GameplaySuspended);

        int before = _trip.Wallet("PlayerCanvas").money;
        var car = _trip.Car;
        _trip.StartParts();
        _trip.FitWheels();
        _trip.SitIn();
        _trip.TurnKey();
        host.StepSeconds(1.2f);
        Assert.True(car.EngineRunning);
        // The goal has the destination's X but stays on the line Z = 3, so the car drives straight
        // along the avenue. The drive ends when the trigger notices the car, not when the point is
        // reached.
        var goal = new Vector2(destination.Transform.Position.X, 3f);
        bool arrived = TownDriver.Follow(host, car, [new(-44.5f, 12f), new(-52f, 3f), goal], 45f, () => trigger.checker == 1, seconds: 90f);
        TownDriver.Stop(host, car);
        Assert.True(arrived, $"the car never reached the destination; it stands at {car.Transform.Position}");
        Assert.True(notices("TimerText").ActiveSelf);

        host.StepSeconds(JobCompleteTrigger.AnnounceSeconds + 0.1f);
        Assert.True(notices("CompleteText").ActiveSelf);
        Assert.Equal(trigger.Price + "$", notices("CompleteText").GetComponent<Text>()!.Value);
        Assert.False(marker.Enabled);
        Assert.False(marker.img.SceneObject.ActiveSelf);
        // The announcement comes before the money, so the wallet must still be unchanged here.
        Assert.Equal(before, _trip.Wallet("PlayerCanvas").money);

        // Both times count from the arrival, so the difference is what remains. The extra 0.1 from
        // the previous wait carries over and brings the clock just past the payout.
        host.StepSeconds(JobCompleteTrigger.PaySeconds - JobCompleteTrigger.AnnounceSeconds);
        Assert.Equal(before + (int)row.price, _trip.Wallet("PlayerCanvas").money);
        // The player's and the car's canvas have their own wallets, and both must agree with the
        // stored amount.
        Assert.Equal(before + (int)row.price, _trip.Wallet("CarCanvas").money);
        Assert.Equal(before + (int)row.price, host.Prefs.GetInt("money"));
        Assert.False(destination.ActiveSelf);
        Assert.False(notices("CompleteText").ActiveSelf);

        SceneObject notices(string name) => _trip.Only(name);
    }

    [Theory]
    [InlineData(0, "Заказы на доставку", "Взять", "Доставка из магазина")]
    [InlineData(5, "وظائف التوصيل", "قبول", "توصيلات المتجر")]
    [InlineData(6, "Missions de livraison", "Accepter", "Livraisons du magasin")]
    [InlineData(9, "Zlecenia dostaw", "Przyjmij", "Dostawy ze sklepu")]
    public void The_errand_screens_speak_the_stored_language(int language, string board, string take, string orders)
    {
        var host = _trip.Host;
        // The language is stored first and the game restarted after it, so that the screens come
        // up with the stored value.
        PreferencesStore.SetInt(Game.Shared.PrefsKeys.LangSave, language);
        host.Restart();
        host.Step(2);
        var screen = SceneKit.Descendant(host.Get(JobSelect.LaptopName), "LaptopScreen")!;
        // Opens the screen directly, without the walk to the bench, because this test is about the
        // texts.
        LaptopScreen.Open();
        host.StepSeconds((CreateJob.Rows * JobBoardScreen.RowSpeed) + 0.2f);
        Assert.Equal(board, SceneKit.Descendant(screen, "Title")!.GetComponent<Text>()!.Value);
        var row = screen.GetComponentInChildren<CreateJob>()!.Transform.GetChild(0).SceneObject;
        Assert.Equal(take, SceneKit.Descendant(row, "TakeJob")!.GetComponent<Button>()!.Label!.Value);
        var offers = SceneProbe.Named("OrderScreen").Single();
        // The title is searched for inside the head of the order screen, because the name Title is
        // used on more than one screen.
        Assert.Equal(orders, SceneKit.Descendant(SceneKit.Descendant(offers, "OrderHead")!, "Title")!.GetComponent<Text>()!.Value);
    }
}
