/*
 * Runs the laptop's job board through simulated time and checks its rows, its buttons, the marker
 * and the money paid. The board tests start a host through ErrandFixture, step it until the rows
 * they need have come, then call a row's methods or press Refresh and read the scene back. Their
 * waits are built from CreateJob.Rows, CreateJob.LockSeconds and ErrandFixture.Speed, so they
 * follow those values when they change. Rows appear over time, which is why the stepping comes
 * before a test reads them. The last test needs no board and builds a small laptop hierarchy of
 * its own.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Game.Tests.Jobs;

/// <summary>The laptop's job board: filling, the offers' distance and pay, taking, cancelling and refreshing.</summary>
public sealed class JobOfferTests
{
    /// <summary>
    /// The four cases fit a pay of distance / 1.4, rounded for display but cut to a whole number
    /// when paid. 102 / 1.4 = 72.86 shows 73$ and pays 72, and 1 / 1.4 = 0.71 shows 1$ and pays 0.
    /// </summary>
    [Theory]
    [InlineData(140f, "140m", "100$", 100)]
    [InlineData(1f, "1m", "1$", 0)]
    [InlineData(102f, "102m", "73$", 72)]
    [InlineData(7f, "7m", "5$", 5)]
    public void An_offer_shows_the_rounded_distance_and_pay_and_arms_its_destination_with_the_pay_truncated(float distance, string meter, string shown, int paid)
    {
        // A single distance is passed because the test reads Destinations[0], while a row draws
        // its destination at random.
        using var host = ErrandFixture.Start(out var f, distances: [distance]);
        // The last row is due at Rows * Speed; the extra 0.1 s carries the clock past that moment.
        host.StepSeconds((CreateJob.Rows * ErrandFixture.Speed) + 0.1f);
        var row = f.Rows[0];
        Assert.Equal(meter, row.Meter!.Value);
        Assert.Equal(shown, row.Price!.Value);
        row.selectJob();
        Assert.Equal(paid, f.TriggerOf(f.Destinations[0]).Price);
    }

    [Fact]
    public void The_board_fills_one_row_at_a_time_and_unlocks_its_buttons_after_three_seconds()
    {
        using var host = ErrandFixture.Start(out var f);
        // This stops 0.05 s before the first row is due, and the next step ends 0.05 s after it,
        // so the arrival is caught from both sides.
        host.StepSeconds(ErrandFixture.Speed - 0.05f);
        Assert.Equal(0, f.Board.Transform.ChildCount);
        host.StepSeconds(0.1f);
        Assert.Equal(1, f.Board.Transform.ChildCount);
        Assert.False(f.Refresh.Interactable);
        Assert.False(f.Close.Interactable);
        // The clock now stands at LockSeconds + 0.05, just past the board's unlock. The first row
        // came one Speed later than the fill began, so its own button still has to wait.
        host.StepSeconds(CreateJob.LockSeconds - ErrandFixture.Speed);
        Assert.True(f.Refresh.Interactable);
        Assert.True(f.Close.Interactable);
        // Each row's own button frees itself 3 s after that row came.
        Assert.False(f.Rows[0].OrderBtn!.Interactable);
        host.StepSeconds(ErrandFixture.Speed);
        Assert.True(f.Rows[0].OrderBtn!.Interactable);
        Assert.False(f.Rows[^1].OrderBtn!.Interactable);
        host.StepSeconds((CreateJob.Rows - 1) * ErrandFixture.Speed);
        Assert.Equal(CreateJob.Rows, f.Board.Transform.ChildCount);
        // random is an index into the destinations, so Count itself would already be out of range.
        Assert.All(f.Rows, r => Assert.InRange(r.random, 0, f.Destinations.Count - 1));
    }

    /// <summary>
    /// The same row, marker and destination are read after selectJob and again after cancel, so
    /// whatever taking an offer switched on has to be switched off again.
    /// </summary>
    [Fact]
    public void Taking_an_offer_points_the_marker_and_covers_the_others_and_cancelling_uncovers_them_all()
    {
        using var host = ErrandFixture.Start(out var f);
        host.StepSeconds((CreateJob.Rows * ErrandFixture.Speed) + 0.1f);
        var rows = f.Rows;
        var taken = rows[2];
        // The destination has to be looked up through the row's random index, as rows and
        // destinations are not paired by position.
        var destination = f.Destinations[taken.random];
        taken.selectJob();
        Assert.True(f.Marker.Enabled);
        Assert.True(f.Marker.img!.SceneObject.ActiveSelf);
        Assert.Same(destination.Transform, f.Marker.target);
        Assert.True(destination.ActiveSelf);
        Assert.All(rows, r => Assert.Equal(r != taken, r.Off!.ActiveSelf));
        Assert.False(taken.SelButton!.ActiveSelf);
        Assert.True(taken.CancelButton!.ActiveSelf);

        taken.cancel();
        Assert.False(f.Marker.Enabled);
        Assert.False(f.Marker.img.SceneObject.ActiveSelf);
        Assert.Null(f.Marker.target);
        Assert.False(destination.ActiveSelf);
        Assert.All(rows, r => Assert.False(r.Off!.ActiveSelf));
        Assert.True(taken.SelButton.ActiveSelf);
        Assert.False(taken.CancelButton.ActiveSelf);
    }

    [Fact]
    public void Refreshing_while_a_job_runs_keeps_its_marker_and_pay_and_leaves_seven_new_rows()
    {
        // 140 m is the distance that pays exactly 100, the sum added to the wallet at the end.
        using var host = ErrandFixture.Start(out var f, distances: [140f]);
        host.StepSeconds((CreateJob.Rows * ErrandFixture.Speed) + CreateJob.LockSeconds);
        // The rows are collected before the refresh so that the same objects can be checked for
        // destruction afterwards.
        var old = f.Rows;
        old[0].selectJob();
        host.Press(f.Refresh);
        host.Step();
        Assert.All(old, r => Assert.True(r.SceneObject.IsDestroyed));
        Assert.False(f.Refresh.Interactable);
        host.StepSeconds((CreateJob.Rows * ErrandFixture.Speed) + 0.1f);
        Assert.Equal(CreateJob.Rows, f.Board.Transform.ChildCount);
        Assert.Same(f.Destinations[0].Transform, f.Marker.target);
        Assert.True(f.Marker.Enabled);

        // The job was taken on a row that no longer exists, so this payment shows that the job
        // does not depend on its row.
        f.MoveCar(f.Destinations[0]);
        host.StepSeconds(JobCompleteTrigger.PaySeconds + 0.1f);
        Assert.Equal(1000 + 100, f.Wallet.money);
    }

    [Fact]
    public void A_refresh_in_the_middle_of_a_fill_still_leaves_seven_rows()
    {
        using var host = ErrandFixture.Start(out var f);
        // Refresh unlocks after LockSeconds, and the test counts on the fill still running then.
        host.StepSeconds(CreateJob.LockSeconds + 0.1f);
        host.Press(f.Refresh);
        // Time for two whole fills and a second more: if the first fill kept running beside the
        // new one, its rows would show up as a count above CreateJob.Rows.
        host.StepSeconds((CreateJob.Rows * ErrandFixture.Speed * 2) + 1f);
        Assert.Equal(CreateJob.Rows, f.Board.Transform.ChildCount);
    }

    [Fact]
    public void A_board_hidden_while_it_fills_finishes_filling_and_unlocks_when_shown_again()
    {
        using var host = ErrandFixture.Start(out var f);
        host.StepSeconds((2 * ErrandFixture.Speed) + 0.1f);
        f.Board.SceneObject.SetActive(false);
        // Five seconds is longer than the three-second lock, yet Refresh stays locked, so the lock
        // does not run out while the board is hidden.
        host.StepSeconds(5f);
        Assert.False(f.Refresh.Interactable);
        f.Board.SceneObject.SetActive(true);
        host.StepSeconds((CreateJob.Rows * ErrandFixture.Speed) + CreateJob.LockSeconds);
        Assert.Equal(CreateJob.Rows, f.Board.Transform.ChildCount);
        Assert.True(f.Refresh.Interactable);
        Assert.True(f.Close.Interactable);
    }

    [Fact]
    public void Using_the_laptop_shows_the_first_child_of_its_first_child()
    {
        using var host = GameHost.Start(_ =>
        {
            var laptop = new SceneObject(JobSelect.LaptopName);
            var ui = new SceneObject("LaptopUi", laptop.Transform);
            // The screen starts switched off, otherwise the check after Open would pass without
            // Open doing anything.
            new SceneObject("LaptopScreen", ui.Transform).SetActive(false);
        });
        LaptopScreen.Open();
        Assert.True(host.Get("LaptopScreen").ActiveSelf);
    }
}
