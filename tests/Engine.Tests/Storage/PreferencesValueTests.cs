/*
 * Checks what the preferences store gives back: defaults, types, exact values, deletions and the
 * moment at which writes reach the file. Most tests set values through a host on a temporary
 * folder, restart it and read again, so that the answer has to come from what was saved. Others go
 * through the static store from a scene behaviour, read the database over a separate connection,
 * or use the in-memory variant without any host.
 */
using Microsoft.Data.Sqlite;

namespace Wrenchtown.Engine.Tests.Storage;

public class PreferencesValueTests
{
    private sealed class VisitCounter : Behaviour
    {
        /// <summary>
        /// A missing key reads as 0, so the first run stores 1 and a second run on the same folder
        /// stores 2.
        /// </summary>
        public override void Start() => PreferencesStore.SetInt("visits", PreferencesStore.GetInt("visits") + 1);
    }

    /// <summary>
    /// Holds values that a detour through text or double, or a plain equality test, could blur:
    /// negative zero, subnormals, infinities and a NaN with its own payload bits.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 1.1f, -3.4028235e38f, float.Epsilon, 1e-40f, 0.1f + 0.2f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity, BitConverter.Int32BitsToSingle(0x7FC01234),
    };

    [Fact]
    public void Missing_keys_give_the_type_defaults_or_the_readers_default()
    {
        using var data = new DataFolder();
        using var host = GameHost.Start(_ => { }, data.Path);
        var p = host.Prefs;
        Assert.Equal(0, p.GetInt("none"));
        Assert.Equal(0f, p.GetFloat("none"));
        Assert.Equal("", p.GetString("none"));
        Assert.Equal(7, p.GetInt("none", 7));
        Assert.Equal(2.5f, p.GetFloat("none", 2.5f));
        Assert.Equal("fallback", p.GetString("none", "fallback"));
        Assert.False(p.HasKey("none"));
    }

    [Fact]
    public void A_key_holds_one_type_and_reading_it_as_another_gives_the_default()
    {
        using var data = new DataFolder();
        using var host = GameHost.Start(_ => { }, data.Path);
        var p = host.Prefs;
        p.SetInt("money", 1500);
        p.SetFloat("fuel", 12.5f);
        p.SetString("car", "saloon");
        host.Restart();
        // Fetched again because the local still refers to the object that Prefs returned before
        // the restart.
        p = host.Prefs;

        Assert.Equal(1500, p.GetInt("money"));
        // A read of the wrong type does not convert or throw; it behaves as if the key were
        // missing, so 1500 reads as 0f here and as the caller's default on the next line.
        Assert.Equal(0f, p.GetFloat("money"));
        Assert.Equal("none", p.GetString("money", "none"));
        Assert.Equal(12.5f, p.GetFloat("fuel"));
        Assert.Equal(-1, p.GetInt("fuel", -1));
        Assert.Equal("saloon", p.GetString("car"));
        Assert.Equal(0, p.GetInt("car"));

        // Writing another type replaces the value and its type, on disk too.
        p.SetString("money", "a lot");
        host.Restart();
        Assert.Equal("a lot", host.Prefs.GetString("money"));
        Assert.Equal(0, host.Prefs.GetInt("money"));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_come_back_bit_for_bit_after_a_restart(float value)
    {
        using var data = new DataFolder();
        using var host = GameHost.Start(_ => { }, data.Path);
        host.Prefs.SetFloat("f", value);
        host.Restart();
        // Bits are compared because -0f == 0f would hide a lost sign, and float equality says
        // nothing about the payload of a NaN.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(host.Prefs.GetFloat("f")));
    }

    [Fact]
    public void Ints_strings_and_awkward_keys_survive_a_restart()
    {
        using var data = new DataFolder();
        using var host = GameHost.Start(_ => { }, data.Path);
        // Used as both key and value, this would break a statement that was built by joining
        // strings.
        string quote = "'; DROP TABLE prefs; --";
        // Mixes Cyrillic, an accented letter, a character outside the basic plane and a NUL; the
        // text after the NUL shows whether storage stops there.
        string unicode = "Запчасти \u00e9\U0001F527 \0 end";
        string big = new('z', 200_000);
        host.Prefs.SetInt("min", int.MinValue);
        host.Prefs.SetInt("max", int.MaxValue);
        host.Prefs.SetString(quote, quote);
        host.Prefs.SetString(unicode, unicode);
        host.Prefs.SetString("", "empty key");
        host.Prefs.SetString("big", big);
        host.Prefs.SetString("blank", "");
        host.Restart();
        var p = host.Prefs;
        Assert.Equal(int.MinValue, p.GetInt("min"));
        Assert.Equal(int.MaxValue, p.GetInt("max"));
        Assert.Equal(quote, p.GetString(quote));
        Assert.Equal(unicode, p.GetString(unicode));
        Assert.Equal("empty key", p.GetString(""));
        Assert.Equal(big, p.GetString("big"));
        Assert.True(p.HasKey("blank"));
        Assert.Equal("", p.GetString("blank", "default"));
        // Keys are case-sensitive: "min" was stored, "MIN" was not.
        Assert.False(p.HasKey("MIN"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_remove_values_for_good()
    {
        using var data = new DataFolder();
        using var host = GameHost.Start(_ => { }, data.Path);
        host.Prefs.SetInt("a", 1);
        host.Prefs.SetInt("b", 2);
        host.Prefs.SetString("c", "3");
        host.Prefs.DeleteKey("a");
        // Deleting a key that does not exist must pass without an exception.
        host.Prefs.DeleteKey("never there");
        Assert.False(host.Prefs.HasKey("a"));
        host.Restart();
        Assert.False(host.Prefs.HasKey("a"));
        Assert.Equal(2, host.Prefs.GetInt("b"));

        host.Prefs.DeleteAll();
        // Set in the same frame as DeleteAll, with no step between, so the store has to keep the
        // order: the clearing must not swallow a later write.
        host.Prefs.SetInt("after", 9);
        Assert.False(host.Prefs.HasKey("b"));
        host.Restart();
        Assert.False(host.Prefs.HasKey("b"));
        Assert.False(host.Prefs.HasKey("c"));
        Assert.Equal(9, host.Prefs.GetInt("after"));
    }

    [Fact]
    public void The_static_store_writes_through_the_current_run_and_restarts_keep_it()
    {
        using var data = new DataFolder();
        using var host = GameHost.Start(s => new SceneObject("counter").AddComponent<VisitCounter>(), data.Path);
        // A step is needed in each run for the counter's Start to have happened before the value
        // is read.
        host.Step();
        host.Restart();
        host.Step();
        Assert.Equal(2, host.Prefs.GetInt("visits"));
        Assert.Equal(2, PreferencesStore.GetInt("visits"));
    }

    [Fact]
    public void A_frames_writes_are_committed_to_the_file_when_the_frame_ends()
    {
        using var data = new DataFolder();
        using var host = GameHost.Start(_ => { }, data.Path);
        host.Prefs.SetInt("gear", 3);
        // The end of the frame commits the write; without this step the second connection would
        // have no promise of seeing it.
        host.Step();

        // A second connection sees only committed data.
        using var reader = new SqliteConnection($"Data Source={data.Prefs};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var cmd = reader.CreateCommand();
        cmd.CommandText = "SELECT value FROM prefs WHERE key = 'gear'";
        // SQLite integers arrive as long, and a boxed int 3 would not equal a boxed long 3.
        Assert.Equal(3L, cmd.ExecuteScalar());
    }

    [Fact]
    public void The_in_memory_store_keeps_values_and_writes_no_file()
    {
        using var db = PreferencesDatabase.InMemory();
        db.SetFloat("x", 1.5f);
        // Save has to be harmless without a file behind the store, and the value must still be
        // readable afterwards.
        db.Save();
        Assert.Equal(1.5f, db.GetFloat("x"));
        Assert.False(db.IsPersistent);
    }
}
