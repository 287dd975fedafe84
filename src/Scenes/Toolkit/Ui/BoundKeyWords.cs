using System.Text;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Key names written inside a sentence ("[E] Get off   W pedal") show the keys the player has bound.
/// The label keeps whatever its language gives it; only the whole words naming one of <see cref="Keys"/>
/// are swapped for the bound key's name, again whenever the text or a binding changes.
/// </summary>
public sealed class BoundKeyWords : Behaviour
{
    private const string Separators = " \t\n[]/,:;()·";

    public Text? Label;

    /// <summary>The game's keys named in the sentence.</summary>
    public List<Key> Keys = new();

    private string _source = "";
    private string _written = "";
    private long _bound = -1;

    public override void Start() => Refresh();

    public override void LateUpdate() => Refresh();

    /// <summary>The sentence with each word naming a key in <paramref name="keys"/> swapped for the name of the key bound to it.</summary>
    public static string Apply(string text, IReadOnlyList<Key> keys)
    {
        var sb = new StringBuilder(text.Length + 8);
        int i = 0;
        while (i < text.Length)
        {
            if (Separators.Contains(text[i], StringComparison.Ordinal))
            {
                sb.Append(text[i++]);
                continue;
            }
            int end = i;
            while (end < text.Length && !Separators.Contains(text[end], StringComparison.Ordinal))
            {
                end++;
            }
            var word = text.AsSpan(i, end - i);
            sb.Append(Bound(word, keys) ?? word.ToString());
            i = end;
        }
        return sb.ToString();
    }

    private static string? Bound(ReadOnlySpan<char> word, IReadOnlyList<Key> keys)
    {
        foreach (var k in keys)
        {
            if (word.SequenceEqual(KeyBinding.KeyName(k)))
            {
                return KeyBinding.BoundName(k);
            }
        }
        return null;
    }

    private void Refresh()
    {
        if (Label == null)
        {
            return;
        }
        long bound = Signature();
        if (Label.Value == _written && bound == _bound)
        {
            return;
        }
        // A new text from the language is the new source; our own last writing is not.
        if (Label.Value != _written)
        {
            _source = Label.Value;
        }
        _bound = bound;
        _written = Apply(_source, Keys);
        Label.Value = _written;
    }

    private long Signature()
    {
        var map = GameRuntime.Current?.Input.Keys;
        long s = 17;
        foreach (var k in Keys)
        {
            s = (s * 31) + (int)(map?.PhysicalOf(k) ?? k);
        }
        return s;
    }

    /// <summary>Makes <paramref name="label"/> follow the bindings of <paramref name="keys"/>.</summary>
    public static BoundKeyWords On(Text label, params Key[] keys)
    {
        var c = label.SceneObject.AddComponent<BoundKeyWords>();
        c.Label = label;
        c.Keys.AddRange(keys);
        return c;
    }
}
