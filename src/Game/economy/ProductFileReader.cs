using System.Formats.Nrbf;

namespace Wrenchtown.Game.Economy;

/// <summary>
/// Reads product files with the format's safe decoder: no type is ever loaded, a file is only accepted
/// when it holds exactly the expected record, and anything else (truncated, of another type, hostile or
/// huge) comes back as a fault text for the log instead of an exception.
/// </summary>
public static class ProductFileReader
{
    /// <summary>No honest product file comes near this; bigger ones are refused before they are read.</summary>
    public const int MaxFileBytes = 16 * 1024;

    /// <summary>More items of one kind than any player carries home; a larger count is taken as damage.</summary>
    public const int MaxItems = 1000;

    /// <summary>Positions beyond this distance from the origin are outside any scene.</summary>
    public const float MaxCoordinate = 100_000f;

    public static bool TryReadCount(string path, out int count, out string fault)
    {
        count = 0;
        if (!TryDecode(path, out var record, out fault))
        {
            return false;
        }
        int? value;
        try
        {
            value = record switch
            {
                PrimitiveTypeRecord<int> p => p.Value,
                ClassRecord c when c.TypeName.FullName == "System.Int32" && c.HasMember("m_value") => c.GetInt32("m_value"),
                _ => null,
            };
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            fault = "unreadable count (" + e.GetType().Name + ")";
            return false;
        }
        if (value is not int n)
        {
            fault = "not a count";
            return false;
        }
        if (n < 0 || n > MaxItems)
        {
            fault = "count out of range: " + n;
            return false;
        }
        count = n;
        return true;
    }

    public static bool TryReadItem(string path, out StoreData data, out string fault)
    {
        data = new StoreData();
        if (!TryDecode(path, out var record, out fault))
        {
            return false;
        }
        if (record is not ClassRecord c || c.TypeName.FullName != StoreData.TypeName
            || !c.HasMember(nameof(StoreData.name)) || !c.HasMember(nameof(StoreData.position)) || !c.HasMember(nameof(StoreData.IsEat)))
        {
            fault = "not an item record";
            return false;
        }
        try
        {
            string? name = c.GetString(nameof(StoreData.name));
            bool eaten = c.GetBoolean(nameof(StoreData.IsEat));
            if (c.GetArrayRecord(nameof(StoreData.position)) is not SZArrayRecord<float> { Length: 3 } array)
            {
                fault = "the position is not three floats";
                return false;
            }
            float[] position = array.GetArray();
            if (Array.Exists(position, p => !float.IsFinite(p) || MathF.Abs(p) > MaxCoordinate))
            {
                fault = "the position is outside the world";
                return false;
            }
            data = new StoreData { name = name ?? "", position = position, IsEat = eaten };
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder resolves references lazily: a broken one shows only when the member is read.
            fault = "a member is unreadable (" + e.GetType().Name + ": " + e.Message + ")";
            return false;
        }
    }

    private static bool TryDecode(string path, out SerializationRecord record, out string fault)
    {
        record = null!;
        fault = "";
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                fault = "missing";
                return false;
            }
            if (info.Length > MaxFileBytes)
            {
                fault = "too large (" + info.Length + " bytes)";
                return false;
            }
            byte[] bytes = File.ReadAllBytes(path);
            if (bytes.Length > MaxFileBytes)
            {
                fault = "too large (" + bytes.Length + " bytes)";
                return false;
            }
            using var stream = new MemoryStream(bytes, writable: false);
            record = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: false);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException and not StackOverflowException)
        {
            // Whatever the decoder or the file system refuses is a damaged file to us, never a crash.
            fault = "unreadable (" + e.GetType().Name + ": " + e.Message + ")";
            return false;
        }
    }
}
