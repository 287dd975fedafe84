/*
 * Checks the wallet: the one-time start bonus, the amount format, saving, and how displays keep in
 * step. Most tests start a scene through WalletFixture, step once so the wallet loads, then change
 * its amount and compare the wallet, the text on screen and the stored preference. Changing the
 * money field alone touches neither screen nor store; save carries it to both. The lower-case key
 * "money" belongs to the wallet, while the separate counter uses "Money".
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Economy;

public class MoneyTests
{
    /// <summary>
    /// A stored amount replaces the scene amount before the limit is tested, so 10000 in the scene
    /// with 300 stored gives 300 + 2500 = 2800. The limit lies between 499, which becomes 2999, and
    /// 500, which gets nothing. A debt counts as poor: -1500 + 2500 = 1000. When no bonus is paid
    /// the marker stays unset.
    /// </summary>
    [Theory]
    [InlineData(0, null, false, 2500, true)]
    [InlineData(499, null, false, 2999, true)]
    [InlineData(500, null, false, 500, false)]
    [InlineData(10000, 300, false, 2800, true)]
    [InlineData(0, 300, true, 300, true)]
    [InlineData(0, 7000, false, 7000, false)]
    [InlineData(0, -1500, false, 1000, true)]
    public void The_start_bonus_is_paid_once_and_only_to_a_wallet_of_499_or_less(
        int sceneAmount, int? stored, bool alreadyPaid, int expected, bool markerAfter)
    {
        using var host = WalletFixture.Start(out var f, sceneAmount, () =>
        {
            // A null leaves the key out of the store altogether, which is a different case from a
            // stored zero.
            if (stored is int amount)
            {
                PreferencesStore.SetInt("money", amount);
            }
            if (alreadyPaid)
            {
                PreferencesStore.SetInt("MoneyStartPlus", 1);
            }
        });
        host.Step();

        Assert.Equal(expected, f.Wallet.money);
        Assert.Equal(Money.Format(expected), f.Amount.Value);
        Assert.Equal(markerAfter, host.Prefs.HasKey("MoneyStartPlus"));
        // Only rows where the bonus was paid in this run are checked here: it must be stored along
        // with its marker, or the next start could lose it or pay it twice.
        if (markerAfter && !alreadyPaid)
        {
            Assert.Equal(1, host.Prefs.GetInt("MoneyStartPlus"));
            Assert.Equal(expected, host.Prefs.GetInt("money"));
        }
    }

    /// <summary>
    /// Three runs share one data directory. The first starts with 500, gets no bonus and saves 300.
    /// The second loads 300, not the scene's 500, and pays up to 2800. The third loads 100, which
    /// is under the limit, but the marker from the second run blocks another payment.
    /// </summary>
    [Fact]
    public void A_rich_first_start_keeps_the_bonus_for_a_later_poor_start_and_pays_it_only_once()
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        // Each host is disposed at the end of its block, before the next one opens the same
        // directory.
        using (var host = WalletFixture.Start(out var f, 500, dataDir: dir))
        {
            host.Step();
            Assert.Equal(500, f.Wallet.money);
            // Starting without a bonus must not write the scene amount to the store.
            Assert.False(host.Prefs.HasKey("money"));

            f.Wallet.money -= 200;
            f.Wallet.save();
        }
        using (var host = WalletFixture.Start(out var f, 500, dataDir: dir))
        {
            host.Step();
            Assert.Equal(2800, f.Wallet.money);
            f.Wallet.money = 100;
            f.Wallet.save();
        }
        using (var host = WalletFixture.Start(out var f, 500, dataDir: dir))
        {
            host.Step();
            Assert.Equal(100, f.Wallet.money);
            Assert.Equal("100$", f.Amount.Value);
        }
    }

    [Theory]
    [InlineData(0, "0$")]
    [InlineData(999, "999$")]
    [InlineData(1000, "1,000$")]
    [InlineData(2500, "2,500$")]
    [InlineData(1234567, "1,234,567$")]
    [InlineData(-1500, "-1,500$")]
    [InlineData(int.MaxValue, "2,147,483,647$")]
    public void Amounts_show_with_thousands_separators_and_a_dollar_sign(int amount, string shown) =>
        Assert.Equal(shown, Money.Format(amount));

    /// <summary>
    /// The wallet starts at 0 and receives 2500, so taking 4000 leaves -1500. The step in between
    /// shows that passing frames do not publish the change, and the debt is then kept and not cut
    /// to zero.
    /// </summary>
    [Fact]
    public void A_change_reaches_screen_and_store_only_with_save_and_a_negative_amount_is_kept()
    {
        using var host = WalletFixture.Start(out var f, 0);
        host.Step();
        f.Wallet.money -= 4000;
        host.Step();
        Assert.Equal("2,500$", f.Amount.Value);
        Assert.Equal(2500, host.Prefs.GetInt("money"));

        f.Wallet.save();
        Assert.Equal("-1,500$", f.Amount.Value);
        Assert.Equal(-1500, host.Prefs.GetInt("money"));
    }

    /// <summary>
    /// From 1000, two gifts make 101000. No save is called here, so GiveMoney has to store and show
    /// the amount itself.
    /// </summary>
    [Fact]
    public void GiveMoney_adds_50000_each_time_and_stores_it_at_once()
    {
        using var host = WalletFixture.Start(out var f, 1000);
        host.Step();
        f.Wallet.GiveMoney();
        f.Wallet.GiveMoney();
        Assert.Equal(101000, f.Wallet.money);
        Assert.Equal(101000, host.Prefs.GetInt("money"));
        Assert.Equal("101,000$", f.Amount.Value);
    }

    /// <summary>
    /// The wallet starts 10 below the int limit, so a plain addition of 50000 would overflow; the
    /// result must stop at int.MaxValue.
    /// </summary>
    [Fact]
    public void GiveMoney_stops_at_the_largest_amount_instead_of_wrapping_negative()
    {
        using var host = WalletFixture.Start(out var f, int.MaxValue - 10);
        host.Step();
        f.Wallet.GiveMoney();
        Assert.Equal(int.MaxValue, f.Wallet.money);
        Assert.Equal(int.MaxValue, host.Prefs.GetInt("money"));
    }

    /// <summary>
    /// If the second wallet still held 1000 after the first had spent 300, its own purchase of 200
    /// would save 800 and undo the first. Kept in step it goes from 700 to 500, and the first
    /// display follows.
    /// </summary>
    [Fact]
    public void Two_wallet_displays_agree_so_neither_writes_back_a_stale_amount()
    {
        Money second = null!;
        Text secondText = null!;
        using var host = WalletFixture.Start(out var f, 1000, extra: f =>
        {
            var canvas = UiBuilder.CreateCanvas("CarCanvas");
            secondText = UiBuilder.CreateLabel(canvas.Transform, "CarMoneyText", "", default, new(200, 50));
            second = new SceneObject("CarMoney").AddComponent<Money>();
            // Same start as the other wallet, and above 499, so that the bonus does not disturb
            // the sums.
            second.money = 1000;
            second.moneyText = secondText;
        });
        host.Step();

        f.Wallet.money -= 300;
        f.Wallet.save();
        Assert.Equal(700, second.money);
        Assert.Equal("700$", secondText.Value);

        second.money -= 200;
        second.save();
        Assert.Equal(500, host.Prefs.GetInt("money"));
        Assert.Equal("500$", f.Amount.Value);
    }

    /// <summary>
    /// The home centre is taken before the move, since the display itself is what moves.
    /// </summary>
    [Fact]
    public void The_display_moves_to_a_spot_and_back_home()
    {
        using var host = WalletFixture.Start(out var f, 1000);
        host.Step();
        var home = Centre(f.Home);

        f.Wallet.changepos(f.Elsewhere.Transform);
        AssertNear(Centre(f.Elsewhere), Centre(f.Display));

        f.Wallet.returnPos();
        AssertNear(home, Centre(f.Display));
    }

    /// <summary>
    /// The two keys differ only in case, so this also checks that the store tells them apart. The
    /// counter loads 42 and saves 77 without touching the wallet.
    /// </summary>
    [Fact]
    public void The_second_counter_lives_under_its_own_key_and_logs_its_value()
    {
        MainMoney counter = null!;
        using var host = WalletFixture.Start(out _, 1000, () => PreferencesStore.SetInt("Money", 42),
            extra: _ => counter = new SceneObject("MainMoney").AddComponent<MainMoney>());
        host.Step();
        Assert.Equal(42, counter.MoneyCount);
        Assert.Contains(host.Log, line => line.EndsWith("42", StringComparison.Ordinal));

        counter.MoneyCount = 77;
        counter.SaveMoney();
        Assert.Equal(77, host.Prefs.GetInt("Money"));
        // The default of 1000 lets the check pass when the wallet has stored nothing, and fail if
        // the counter's 77 landed under this key.
        Assert.Equal(1000, host.Prefs.GetInt("money", 1000));
        Assert.Contains(host.Log, line => line.EndsWith("77", StringComparison.Ordinal));
    }

    /// <summary>
    /// Uses the screen position, so that rectangles under different parents can be compared.
    /// </summary>
    private static System.Numerics.Vector2 Centre(RectTransform rect) => rect.GetScreenRect().Center;

    /// <summary>
    /// Allows a hundredth of a unit for rounding in the layout arithmetic.
    /// </summary>
    private static void AssertNear(System.Numerics.Vector2 expected, System.Numerics.Vector2 actual)
    {
        Assert.True(System.Numerics.Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
