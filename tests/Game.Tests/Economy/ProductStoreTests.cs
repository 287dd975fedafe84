/*
 * Runs the four stores through buying, saving and loading on a ProductFixture. The usual path is
 * to spawn items, step the host so that they exist, pause it, which writes the files, and restart
 * it, which reads them back. Tests change items or files between those calls and then look at the
 * log, the folder and each store class's static Items. Without the pause there would be nothing
 * new on disk for the restart to load.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Game.Tests.Economy;

/// <summary>Buying food and keeping the bought items in the product files across restarts.</summary>
public sealed class ProductStoreTests
{
    [Theory]
    [InlineData(storeProduction.Water, "product.count1", "product1", "Path Not Found")]
    [InlineData(storeProduction.Beef, "product.countbeef1", "productbeef1", ":(")]
    [InlineData(storeProduction.Burger, "product.countburger1", "productburger1", "Path Not Found")]
    [InlineData(storeProduction.Soda, "product.countsoda1", "productsoda1", "Path Not Found")]
    public void Each_store_logs_its_missing_count_file_then_keeps_its_items_in_its_own_files(string code, string count, string item, string prefix)
    {
        using var f = new ProductFixture();
        // The fixture's first step has already tried to load, so the complaint about the missing
        // count file is in the log before anything is bought.
        Assert.Contains(f.Host.Log, l => l.Contains(prefix + " " + Path.Combine(f.Dir, count), StringComparison.Ordinal));
        var store = f.Store(code);
        // Snapshots and a new game take every "product" file of the data folder along.
        Assert.StartsWith("product", store.ItemPrefix, StringComparison.Ordinal);
        Assert.StartsWith("product", store.CountPrefix, StringComparison.Ordinal);
        store.spawn();
        store.spawn();
        f.Host.Step();
        f.Host.Pause();
        Assert.True(File.Exists(Path.Combine(f.Dir, count)));
        // Items are numbered from 0, so two purchases give the endings 0 and 1, and a file ending
        // in 2 would mean one save too many.
        Assert.True(File.Exists(Path.Combine(f.Dir, item + "0")));
        Assert.True(File.Exists(Path.Combine(f.Dir, item + "1")));
        Assert.False(File.Exists(Path.Combine(f.Dir, item + "2")));
        Assert.Contains(f.Host.Log, l => l.Contains("PauseTrue", StringComparison.Ordinal));
    }

    [Fact]
    public void Buying_pays_and_puts_the_item_at_the_spawn_point_and_short_money_only_shows_the_notice()
    {
        // Enough for one burger at 30 but not for two: the first leaves 5, and the second must
        // change neither the wallet nor the items.
        using var f = new ProductFixture(money: 35);
        var burger = f.Store(storeProduction.Burger);
        burger.spawn();
        f.Host.Step();
        Assert.Equal(5, f.Wallet.money);
        var item = Assert.Single(SaveSystem3.Items);
        Assert.Equal(ProductFixture.Spawn, item.Transform.Position);
        Assert.Equal(30f, MathX.ToEuler(item.Transform.Rotation).Y, 2);
        burger.spawn();
        f.Host.Step();
        Assert.True(f.NoMoney.ActiveSelf);
        Assert.Equal(5, f.Wallet.money);
        Assert.Single(SaveSystem3.Items);
    }

    [Fact]
    public void Items_come_back_where_they_were_left_upright_and_eaten_ones_fade_out_after_the_start()
    {
        using var f = new ProductFixture();
        var water = f.Store(storeProduction.Water);
        for (int i = 0; i < 3; i++)
        {
            water.SpawnFree();
        }
        f.Host.Step();
        // A copy, so the three indexes below keep meaning the same items whatever happens to the
        // store's own list.
        var items = SaveSystem.Items.ToList();
        // Each item tests one rule: the first is moved and tipped over, the second is eaten, and
        // the third lies at a height of -30 when the pause saves.
        items[0].Transform.Position = new Vector3(5f, 0.2f, -4f);
        items[0].Transform.Rotation = MathX.Euler(80f, 10f, 0f);
        items[1].IsEat = true;
        items[2].Transform.Position = new Vector3(0f, -30f, 0f);
        f.Host.Pause();
        f.Restart();

        // Three were spawned and two return: the one far below the ground is gone.
        Assert.Equal(2, SaveSystem.Items.Count);
        var back = SaveSystem.Items[0];
        Assert.Equal(new Vector3(5f, 0.2f, -4f), back.Transform.Position);
        // The file holds a position but no rotation, so both the tilt of 80 and the turn of 10
        // degrees are lost.
        Assert.Equal(Quaternion.Identity, back.Transform.Rotation);
        Assert.False(back.IsEat);
        Assert.True(SaveSystem.Items[1].IsEat);
        // The eaten item does come back at first and goes only after its fade; the extra 0.2 s
        // keeps the check clear of the last fading frame.
        f.Host.StepSeconds(storeProduction.FadeSeconds + 0.2f);
        Assert.Single(SaveSystem.Items);
        Assert.Empty(SaveSystem2.Items);
    }

    [Fact]
    public void A_missing_item_file_is_logged_and_skipped_and_a_damaged_one_ends_the_loading_of_its_store()
    {
        using var f = new ProductFixture();
        var soda = f.Store(storeProduction.Soda);
        var beef = f.Store(storeProduction.Beef);
        for (int i = 0; i < 4; i++)
        {
            soda.SpawnFree();
        }
        beef.SpawnFree();
        f.Host.Step();
        f.Host.Pause();
        // The name ends in the scene number and then the item number: scene 1, item 1.
        string missing = Path.Combine(f.Dir, "productsoda11");
        File.Delete(missing);
        // Six bytes that do not make an item record. The file exists, so this takes the damaged
        // path and not the missing one.
        File.WriteAllBytes(Path.Combine(f.Dir, "productsoda12"), [0, 1, 2, 3, 4, 5]);
        f.Restart();
        Assert.Contains(f.Host.Log, l => l.Contains("Path Not Found " + missing, StringComparison.Ordinal));
        Assert.Contains(f.Host.Log, l => l.Contains("productsoda12:", StringComparison.Ordinal));
        // Item 0 loaded, 1 missing, 2 damaged: 3 is never read. The other stores load as usual.
        Assert.Single(SaveSystem4.Items);
        Assert.Single(SaveSystem2.Items);
    }

    [Fact]
    public void Saving_no_items_writes_a_count_of_zero_and_leaves_the_old_item_files_unread()
    {
        using var f = new ProductFixture();
        f.Store(storeProduction.Burger).SpawnFree();
        f.Host.Step();
        f.Host.Pause();
        SceneObject.Destroy(SaveSystem3.Items[0].SceneObject);
        // The step lets the destruction take effect, so that the pause saves an empty list.
        f.Host.Step();
        f.Host.Pause();
        Assert.True(ProductFileReader.TryReadCount(Path.Combine(f.Dir, "product.countburger1"), out int count, out _));
        Assert.Equal(0, count);
        // The old item file stays on disk. The count alone decides how many items are read, so
        // with a count of 0 the restart does not bring the burger back.
        Assert.True(File.Exists(Path.Combine(f.Dir, "productburger10")));
        f.Restart();
        Assert.Empty(SaveSystem3.Items);
    }

    [Fact]
    public void Item_numbers_follow_the_scene_number_with_no_separator()
    {
        using var f = new ProductFixture();
        var water = f.Store(storeProduction.Water);
        // Scene 1 and item 10 are simply joined: "product" + "1" + "10". Saved files are found by
        // this name, so another scheme would leave existing ones unread. The separator in front
        // proves that this is the whole file name and not the tail of a longer one.
        Assert.EndsWith(Path.DirectorySeparatorChar + "product110", water.ItemPath(1, 10), StringComparison.Ordinal);
        Assert.EndsWith(Path.DirectorySeparatorChar + "product.count1", water.CountPath(1), StringComparison.Ordinal);
    }
}
