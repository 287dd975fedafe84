using System.Text;

namespace Wrenchtown.Game.Economy;

/// <summary>
/// Writes the two records the product files hold in the binary object format: a boxed 32-bit count, and
/// one <see cref="StoreData"/> (string, single-precision array, boolean, in that order). Only these two
/// shapes are ever written, so the writer is a handful of fixed records rather than a general serializer.
/// </summary>
public static class ProductFileWriter
{
    /// <summary>The library name written before the item record.</summary>
    public const string LibraryName = "Wrenchtown.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    private const byte SerializedStreamHeader = 0;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte MemberReference = 9;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySinglePrimitive = 15;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeString = 1;
    private const byte BinaryTypePrimitiveArray = 7;

    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;

    public static byte[] Count(int count)
    {
        using var buffer = new MemoryStream(64);
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            Header(w);
            w.Write(SystemClassWithMembersAndTypes);
            w.Write(1);
            w.Write("System.Int32");
            w.Write(1);
            w.Write("m_value");
            w.Write(BinaryTypePrimitive);
            w.Write(PrimitiveInt32);
            w.Write(count);
            w.Write(MessageEnd);
        }
        return buffer.ToArray();
    }

    public static byte[] Item(StoreData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.position is not { Length: 3 })
        {
            throw new ArgumentException("An item's position has three coordinates.", nameof(data));
        }
        using var buffer = new MemoryStream(256);
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            Header(w);
            w.Write(BinaryLibrary);
            w.Write(2);
            w.Write(LibraryName);
            w.Write(ClassWithMembersAndTypes);
            w.Write(1);
            w.Write(StoreData.TypeName);
            w.Write(3);
            w.Write(nameof(StoreData.name));
            w.Write(nameof(StoreData.position));
            w.Write(nameof(StoreData.IsEat));
            w.Write(BinaryTypeString);
            w.Write(BinaryTypePrimitiveArray);
            w.Write(BinaryTypePrimitive);
            w.Write(PrimitiveSingle);
            w.Write(PrimitiveBoolean);
            w.Write(2);
            // Members in order: the string inline, the array by reference, the flag inline.
            w.Write(BinaryObjectString);
            w.Write(3);
            w.Write(data.name ?? "");
            w.Write(MemberReference);
            w.Write(4);
            w.Write(data.IsEat);
            w.Write(ArraySinglePrimitive);
            w.Write(4);
            w.Write(3);
            w.Write(PrimitiveSingle);
            foreach (float f in data.position)
            {
                w.Write(f);
            }
            w.Write(MessageEnd);
        }
        return buffer.ToArray();
    }

    private static void Header(BinaryWriter w)
    {
        w.Write(SerializedStreamHeader);
        w.Write(1);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
    }
}
