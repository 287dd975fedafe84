/*
 * Checks both directions of the product file format, an item record and a count, with bytes from
 * ProductFileWriter. The round-trip tests decode them twice: with the platform's NrbfDecoder,
 * which pins the layout, and with ProductFileReader, which the game code supplies. The refusal and
 * mutation tests then hand damaged bytes to both reader methods and expect a false result with a
 * fault text. Bytes reach ProductFileReader through Write, which puts them in a temporary folder
 * that lasts until Dispose.
 */
using System.Formats.Nrbf;
using Wrenchtown.Game.Economy;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Economy;

/// <summary>The product files' format: what our writer writes, the safe decoder reads back; anything else is a fault, never an exception.</summary>
public sealed class ProductFileTests : IDisposable
{
    private readonly TempDataDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void An_item_is_one_record_of_its_class_with_a_string_a_float_array_and_a_flag_in_that_order()
    {
        var bytes = ProductFileWriter.Item(new StoreData { name = "3", position = [1.5f, -2f, 30.25f], IsEat = true });
        // Decoding without ProductFileReader matters here: a mistake shared by writer and reader
        // would pass a plain round trip.
        var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        Assert.Equal(StoreData.TypeName, record.TypeName.FullName);
        Assert.Equal(["name", "position", "IsEat"], record.MemberNames);
        Assert.Equal("3", record.GetString("name"));
        // The cast fails unless the array is one-dimensional, zero-based and made of floats, so it
        // checks the element type as well as the values.
        Assert.Equal([1.5f, -2f, 30.25f], ((SZArrayRecord<float>)record.GetArrayRecord("position")!).GetArray());
        Assert.True(record.GetBoolean("IsEat"));

        string path = Write("item", bytes);
        Assert.True(ProductFileReader.TryReadItem(path, out var data, out _));
        Assert.Equal("3", data.name);
        Assert.Equal([1.5f, -2f, 30.25f], data.position);
        Assert.True(data.IsEat);
    }

    /// <summary>
    /// Zero and MaxItems are the two ends of the accepted range, and both must load.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(ProductFileReader.MaxItems)]
    public void A_count_is_one_boxed_integer(int count)
    {
        var bytes = ProductFileWriter.Count(count);
        Assert.Equal(count, ((PrimitiveTypeRecord<int>)NrbfDecoder.Decode(new MemoryStream(bytes))).Value);
        Assert.True(ProductFileReader.TryReadCount(Write("count", bytes), out int read, out _));
        Assert.Equal(count, read);
    }

    /// <summary>
    /// Built anew on each read. The truncated row needs an item of at least 40 bytes, the huge one
    /// is a single byte over the limit, and the last two are well-formed records whose position
    /// alone is unacceptable: one is not a number, one is 1e9 up.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "empty", [] },
        { "truncated item", ProductFileWriter.Item(Sample())[..40] },
        { "count where an item belongs", ProductFileWriter.Count(3) },
        { "negative count", ProductFileWriter.Count(-1) },
        { "count too large", ProductFileWriter.Count(int.MaxValue) },
        { "not the format", "{\"name\":\"1\"}"u8.ToArray() },
        { "huge", new byte[ProductFileReader.MaxFileBytes + 1] },
        { "outside the world", ProductFileWriter.Item(new StoreData { name = "1", position = [float.NaN, 0f, 0f] }) },
        { "far away", ProductFileWriter.Item(new StoreData { name = "1", position = [0f, 1e9f, 0f] }) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Damaged_foreign_and_hostile_files_are_refused_with_a_reason(string what, byte[] bytes)
    {
        // The row's label serves as the file name and as the message of the failed assertion.
        string path = Write(what.Replace(' ', '_'), bytes);
        bool item = ProductFileReader.TryReadItem(path, out _, out string itemFault);
        bool count = ProductFileReader.TryReadCount(path, out _, out string countFault);
        Assert.False(item, what);
        Assert.NotEmpty(itemFault);
        // The count reader may accept a row: the count of 3 is a sound count file and only wrong
        // as an item. A reason is therefore required only where the count was refused.
        if (!count)
        {
            Assert.NotEmpty(countFault);
        }
    }

    [Fact]
    public void Thousands_of_mutated_files_never_throw_and_the_valid_ones_still_load()
    {
        // The fixed seed repeats the same mutations in each run, so a failure can be reproduced.
        var rng = new Random(20261225);
        var item = ProductFileWriter.Item(Sample());
        var count = ProductFileWriter.Count(12);
        int loaded = 0;
        for (int i = 0; i < 3000; i++)
        {
            // Every third round starts from the count file: 1000 rounds on counts and 2000 on
            // items.
            var source = i % 3 == 0 ? count : item;
            var bytes = Mutate(source, rng);
            string path = Write("fuzz", bytes);
            // Nothing catches here, so an exception from either reader fails the test by itself.
            bool itemOk = ProductFileReader.TryReadItem(path, out var data, out string fault);
            bool countOk = ProductFileReader.TryReadCount(path, out int n, out string countFault);
            Assert.True(itemOk || fault.Length > 0);
            Assert.True(countOk || countFault.Length > 0);
            if (itemOk)
            {
                // A mutated item may still load, for instance when only its flag changed, but what
                // loads must be usable: three finite coordinates.
                Assert.Equal(3, data.position.Length);
                Assert.All(data.position, p => Assert.True(float.IsFinite(p)));
                loaded++;
            }
            if (countOk)
            {
                Assert.InRange(n, 0, ProductFileReader.MaxItems);
            }
        }
        // The untouched item is read last, to show that the refusals before it left nothing behind
        // that blocks a sound file.
        Assert.True(ProductFileReader.TryReadItem(Write("valid", item), out var again, out _));
        Assert.Equal(Sample().position, again.position);
        Assert.True(loaded > 0, "no mutation left a readable item: the mutations are too harsh to say anything");
    }

    private static StoreData Sample() => new() { name = "2", position = [12.5f, 0.4f, -7f], IsEat = false };

    /// <summary>
    /// Makes one to four random edits on a copy, since the caller reuses the source in later
    /// rounds. Removals can empty the list, which ends the loop early because there is no index
    /// left to pick.
    /// </summary>
    private static byte[] Mutate(byte[] source, Random rng)
    {
        var b = source.ToList();
        int edits = 1 + rng.Next(4);
        for (int e = 0; e < edits && b.Count > 0; e++)
        {
            int at = rng.Next(b.Count);
            switch (rng.Next(5))
            {
                case 0: b[at] = (byte)rng.Next(256); break;
                case 1: b[at] ^= (byte)(1 << rng.Next(8)); break;
                // Removes one to eight bytes, cut off at the end of the list: with 10 bytes and at
                // = 8, no more than 2 go.
                case 2: b.RemoveRange(at, Math.Min(b.Count - at, 1 + rng.Next(8))); break;
                case 3: b.InsertRange(at, Enumerable.Range(0, 1 + rng.Next(6)).Select(_ => (byte)rng.Next(256))); break;
                default: b[at] = rng.Next(2) == 0 ? (byte)0xFF : (byte)0x7F; break;
            }
        }
        return b.ToArray();
    }

    /// <summary>
    /// Overwrites a file of the same name, so the mutation rounds reuse one file.
    /// </summary>
    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(_dir.Path, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
