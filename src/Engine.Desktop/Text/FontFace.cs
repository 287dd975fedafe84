using System.Buffers.Binary;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// A TrueType font for shaping: HarfBuzz turns runs of text into positioned glyph ids (Arabic letters
/// take their joined forms), and a reverse character map turns glyph ids back into the codepoints the
/// glyph atlas is loaded by (Arabic forms map to Presentation Forms codepoints). Needs no window.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;
    private readonly Font _font;
    private readonly HbBuffer _buffer = new();
    private readonly Dictionary<uint, int> _codepointOfGlyph = new();

    private FontFace(byte[] data)
    {
        Data = data;
        _blob = BlobFrom(data);
        _face = new Face(_blob, 0);
        _font = new Font(_face);
        _font.SetFunctionsOpenType();
        UnitsPerEm = _face.UnitsPerEm;
        using var hhea = _face.ReferenceTable(new Tag('h', 'h', 'e', 'a'));
        var table = hhea.AsSpan();
        Ascender = BinaryPrimitives.ReadInt16BigEndian(table[4..]);
        Descender = BinaryPrimitives.ReadInt16BigEndian(table[6..]);
        LineGap = BinaryPrimitives.ReadInt16BigEndian(table[8..]);
        foreach (int cp in CharacterSet.Candidates())
        {
            if (_font.TryGetNominalGlyph((uint)cp, out uint glyph) && glyph != 0)
            {
                _codepointOfGlyph.TryAdd(glyph, cp);
            }
        }
    }

    /// <summary>The file's bytes (the glyph atlas rasterises from them).</summary>
    public byte[] Data { get; }

    public int UnitsPerEm { get; }

    /// <summary>From the font's horizontal header, in font units (y up; the descender is negative).</summary>
    public int Ascender { get; }

    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Every codepoint of the game's character ranges that this font has a glyph for.</summary>
    public IEnumerable<int> CoveredCodepoints => _codepointOfGlyph.Values.Order();

    public static FontFace Load(string path) => new(File.ReadAllBytes(path));

    public static FontFace FromBytes(byte[] data) => new(data);

    /// <summary>The codepoint whose glyph is <paramref name="glyphId"/> (0 when none of the game's ranges maps to it).</summary>
    public int CodepointOf(uint glyphId) => _codepointOfGlyph.GetValueOrDefault(glyphId);

    public bool HasGlyph(int codepoint) => _font.TryGetNominalGlyph((uint)codepoint, out uint g) && g != 0;

    /// <summary>
    /// Shapes <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/>
    /// (the rest of the text is context for joining) in the given direction. Clusters index into <paramref name="text"/>.
    /// </summary>
    public void Shape(string text, int start, int length, bool rightToLeft, List<ShapedGlyph> into)
    {
        into.Clear();
        if (length <= 0)
        {
            return;
        }
        _buffer.ClearContents();
        _buffer.AddUtf16(text, start, length);
        _buffer.GuessSegmentProperties();
        _buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        _font.Shape(_buffer);
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            into.Add(new ShapedGlyph(infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance, positions[i].XOffset, positions[i].YOffset));
        }
    }

    public void Dispose()
    {
        _buffer.Dispose();
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }

    private static Blob BlobFrom(byte[] data)
    {
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(data, System.Runtime.InteropServices.GCHandleType.Pinned);
        return new Blob(handle.AddrOfPinnedObject(), data.Length, MemoryMode.ReadOnly, () => handle.Free());
    }
}
