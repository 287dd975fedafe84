/*
 * Checks the table that maps the game's logical keys to physical ones, first on its own and then
 * through a running host. The table must stay one-to-one whatever is bound or loaded, which
 * AssertOneToOne verifies over the whole Key enum. The host tests press physical keys and watch
 * two consumers of the logical key: a button bound to E and a Reader behaviour that records
 * presses. The last tests follow bindings into the preferences and back, including entries that
 * cannot be applied.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Engine.Tests.Storage;

namespace Wrenchtown.Engine.Tests.UI;

public class KeyMapTests
{
    /// <summary>
    /// Records logical key presses as game code sees them. GetKeyDown reports a press once, so a
    /// held key adds one entry.
    /// </summary>
    private sealed class Reader : Behaviour
    {
        public readonly List<Key> Down = new();

        public override void Update()
        {
            foreach (var k in new[] { Key.E, Key.Q, Key.R })
            {
                if (Input.GetKeyDown(k))
                {
                    Down.Add(k);
                }
            }
        }
    }

    /// <summary>
    /// Pass a data folder when the preferences must outlive a restart of the host. The extra step
    /// runs one frame before the test sends input.
    /// </summary>
    private static (GameHost Host, Button Action, Reader Reader) Fixture(string? dataDir = null)
    {
        Button? b = null;
        Reader? r = null;
        var host = GameHost.Start(_ =>
        {
            var c = UiBuilder.CreateCanvas("Canvas");
            b = UiBuilder.CreateButton(c.Transform, "Action", "Action", Vector2.Zero, new Vector2(200, 60), Key.E);
            r = new SceneObject("Reader").AddComponent<Reader>();
        }, dataDir);
        host.Step();
        return (host, b!, r!);
    }

    /// <summary>
    /// If two logical keys shared a physical one, the distinct count would fall below the number of
    /// keys. The second check proves that the reverse lookup agrees with the forward one for each
    /// key.
    /// </summary>
    private static void AssertOneToOne(KeyMap map)
    {
        var keys = Enum.GetValues<Key>();
        Assert.Equal(keys.Length, keys.Select(map.PhysicalOf).Distinct().Count());
        Assert.All(keys, k => Assert.Equal(k, map.LogicalOf(map.PhysicalOf(k))));
    }

    [Fact]
    public void Binding_a_used_key_swaps_the_two_and_chains_keep_every_action_a_key()
    {
        var map = new KeyMap();
        Assert.Equal(Key.Q, map.Bind(Key.E, Key.Q));
        Assert.Equal((Key.Q, Key.E, Key.E), (map.PhysicalOf(Key.E), map.PhysicalOf(Key.Q), map.LogicalOf(Key.Q)));
        // E sits on Q at this point, so taking R hands Q to the R action, while the Q action keeps
        // the E it got from the first swap. No action is left without a key.
        Assert.Equal(Key.R, map.Bind(Key.E, Key.R));
        Assert.Equal((Key.R, Key.E, Key.Q), (map.PhysicalOf(Key.E), map.PhysicalOf(Key.Q), map.PhysicalOf(Key.R)));
        // Binding a key to what it already has changes nothing and returns Key.None, the same
        // answer as for a refused binding.
        Assert.Equal(Key.None, map.Bind(Key.E, Key.R));
        AssertOneToOne(map);
        Assert.False(map.IsDefault);
        map.Reset();
        Assert.True(map.IsDefault);
    }

    /// <summary>
    /// The first five rows try to give an action a reserved physical key; the last two try to move
    /// a reserved action to an ordinary key. Both are refused with Key.None and leave the table at
    /// its defaults.
    /// </summary>
    [Theory]
    [InlineData(Key.E, Key.Escape)]
    [InlineData(Key.E, Key.Enter)]
    [InlineData(Key.E, Key.F3)]
    [InlineData(Key.E, Key.F11)]
    [InlineData(Key.W, Key.Up)]
    [InlineData(Key.Escape, Key.E)]
    [InlineData(Key.Backspace, Key.E)]
    public void Fixed_keys_are_neither_given_nor_taken(Key logical, Key physical)
    {
        var map = new KeyMap();
        Assert.Equal(Key.None, map.Bind(logical, physical));
        Assert.True(map.IsDefault);
    }

    [Fact]
    public void A_rebound_key_reaches_the_game_and_the_buttons_and_the_hint_names_it()
    {
        var (host, action, reader) = Fixture();
        using var _ = host;
        int clicks = 0;
        action.OnClick.AddListener(() => clicks++);
        Assert.Equal("[E] Action", action.LabelWithHint);
        host.Input.Rebind(Key.E, Key.Q);
        // The hint reads the current table, so it is right at once, with no step in between.
        Assert.Equal("[Q] Action", action.LabelWithHint);

        // TapPhysical goes through the key table, unlike Tap and Press, which name the logical
        // key. Physical Q must therefore arrive as E.
        host.Input.TapPhysical(Key.Q);
        host.Step(2);
        Assert.Equal([Key.E], reader.Down);
        Assert.Equal(1, clicks);

        // The old key now does what Q did.
        host.Input.TapPhysical(Key.E);
        host.Step(2);
        Assert.Equal([Key.E, Key.Q], reader.Down);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_key_heard_by_the_prompt_does_nothing_else_even_held_through_the_rebinding()
    {
        var (host, action, reader) = Fixture();
        using var _ = host;
        int clicks = 0;
        action.OnClick.AddListener(() => clicks++);
        // R is already down when listening starts, so it must not count as the answer; only a
        // fresh press does. Reader has seen it once by then.
        host.Input.PressPhysical(Key.R);
        host.Step();
        host.Input.ListenForKey();
        host.Step();
        Assert.Equal(Key.None, host.Input.Heard);
        Assert.True(host.Input.Listening);

        // The first fresh press is the answer and ends the listening in the same step. Neither
        // Reader nor the button may react to it.
        host.Input.PressPhysical(Key.Q);
        host.Step();
        Assert.Equal(Key.Q, host.Input.Heard);
        Assert.False(host.Input.Listening);
        host.Input.Rebind(Key.E, Key.Q);
        host.Input.StopListening();
        // The window now reads the held Q as E: it stays unseen until let go.
        host.Input.Press(Key.E);
        host.Step(2);
        Assert.Equal([Key.R], reader.Down);
        Assert.Equal(0, clicks);

        // Q went down under the old table and E under the new one, so both logical keys have to be
        // let go before a new press can count.
        host.Input.Release(Key.E);
        host.Input.Release(Key.Q);
        host.Step();
        host.Input.TapPhysical(Key.Q);
        host.Step(2);
        Assert.Equal([Key.R, Key.E], reader.Down);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Bindings_are_stored_applied_at_the_next_start_and_reset_leaves_nothing()
    {
        using var folder = new DataFolder();
        var (host, action, _) = Fixture(folder.Path);
        using (host)
        {
            host.Input.Rebind(Key.E, Key.Q);
            host.Input.Rebind(Key.W, Key.Z);
            host.Input.Keys.Store(host.Prefs);
            // The entry is named after the logical key and holds the name of the physical one.
            Assert.Equal("Q", host.Prefs.GetString(KeyMap.PrefsPrefix + "E"));
            host.Restart();
            host.Step();
            Assert.Equal((Key.Q, Key.Z, Key.E), (host.Input.Keys.PhysicalOf(Key.E), host.Input.Keys.PhysicalOf(Key.W), host.Input.Keys.PhysicalOf(Key.Q)));
            // The button is looked up again because the restart builds the scene anew, and the
            // earlier reference belongs to the old one.
            Assert.Equal("[Q] Action", host.FindButton("Action").LabelWithHint);

            host.Input.Keys.Reset();
            host.Input.Keys.Store(host.Prefs);
            // Default bindings are stored as absent entries, so storing after a reset must also
            // delete what an earlier Store wrote.
            Assert.DoesNotContain(host.Prefs.Keys, k => k.StartsWith(KeyMap.PrefsPrefix, StringComparison.Ordinal));
            host.Restart();
            Assert.True(host.Input.Keys.IsDefault);
        }
    }

    /// <summary>
    /// Each row is a logical key and its stored physical key, twice. The first pair of the first
    /// four rows is unusable: a reserved key, a number that Enum.Parse would accept as a value, an
    /// unknown name and a reserved action. In the last row both actions claim Q and the R action
    /// must end up with it.
    /// </summary>
    public static TheoryData<string, string, string, string> Stored => new()
    {
        { "E", "Escape", "R", "R" },
        { "E", "5", "R", "R" },
        { "E", "nonsense", "R", "R" },
        { "Escape", "Q", "R", "R" },
        { "E", "Q", "R", "Q" },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void Odd_stored_bindings_are_skipped_and_never_break_the_table(string a, string aKey, string b, string bKey)
    {
        using var prefs = PreferencesDatabase.InMemory();
        prefs.SetString(KeyMap.PrefsPrefix + a, aKey);
        prefs.SetString(KeyMap.PrefsPrefix + b, bKey);
        var map = new KeyMap();
        map.Load(prefs);
        AssertOneToOne(map);
        Assert.Equal(Key.Escape, map.PhysicalOf(Key.Escape));
        // The second pair must be applied even when the first was skipped, so one bad entry does
        // not stop the load.
        Assert.Equal(Enum.Parse<Key>(bKey), map.PhysicalOf(Enum.Parse<Key>(b)));
    }
}
