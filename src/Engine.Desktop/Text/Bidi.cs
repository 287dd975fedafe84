namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// A compact form of the Unicode bidirectional algorithm for one paragraph without explicit
/// embeddings: the paragraph takes the direction of its first strong letter; Arabic runs read right
/// to left; digits and Latin inside them stay left to right; neutrals between two runs of one
/// direction take it, others the paragraph's. Levels are 0 (left to right), 1 (right to left) and 2.
/// </summary>
public static class Bidi
{
    public static BidiClass ClassOf(char c) => c switch
    {
        >= '0' and <= '9' => BidiClass.EN,
        >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9' => BidiClass.EN,
        '+' or '-' or '\u2212' => BidiClass.ES,
        '#' or '$' or '%' or '°' or '\u066A' or '\u2030' or (>= '\u00A2' and <= '\u00A5') or (>= '\u20A0' and <= '\u20CF') => BidiClass.ET,
        ',' or '.' or ':' or '/' or '\u00A0' or '\u060C' => BidiClass.CS,
        ' ' or '\t' or '\u2028' or (>= '\u2000' and <= '\u200A') => BidiClass.WS,
        >= '\u0300' and <= '\u036F' => BidiClass.NSM,
        >= '\u0610' and <= '\u061A' or >= '\u064B' and <= '\u065F' or '\u0670' => BidiClass.NSM,
        >= '\u06D6' and <= '\u06DC' or >= '\u06DF' and <= '\u06E4' or '\u06E7' or '\u06E8' or (>= '\u06EA' and <= '\u06ED') => BidiClass.NSM,
        >= '\u0590' and <= '\u08FF' => BidiClass.R,
        >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFE' => BidiClass.R,
        _ when char.IsLetter(c) || char.IsDigit(c) => BidiClass.L,
        _ when char.IsHighSurrogate(c) || char.IsLowSurrogate(c) => BidiClass.L,
        _ => BidiClass.ON,
    };

    /// <summary>True when the first strong letter of <paramref name="text"/> reads right to left.</summary>
    public static bool IsRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            var k = ClassOf(c);
            if (k is BidiClass.L or BidiClass.R)
            {
                return k == BidiClass.R;
            }
        }
        return false;
    }

    /// <summary>The embedding level of every character of one paragraph; <paramref name="paragraphLevel"/> is 0 or 1.</summary>
    public static byte[] ResolveLevels(ReadOnlySpan<char> text, out byte paragraphLevel)
    {
        int n = text.Length;
        paragraphLevel = IsRightToLeft(text) ? (byte)1 : (byte)0;
        var sos = paragraphLevel == 1 ? BidiClass.R : BidiClass.L;
        var k = new BidiClass[n];
        for (int i = 0; i < n; i++)
        {
            k[i] = ClassOf(text[i]);
        }
        // W1: marks follow the character before them.
        for (int i = 0; i < n; i++)
        {
            if (k[i] == BidiClass.NSM)
            {
                k[i] = i == 0 ? sos : k[i - 1];
            }
        }
        // W4: one separator between two digits joins them.
        for (int i = 1; i + 1 < n; i++)
        {
            if (k[i] is BidiClass.ES or BidiClass.CS && k[i - 1] == BidiClass.EN && k[i + 1] == BidiClass.EN)
            {
                k[i] = BidiClass.EN;
            }
        }
        // W5: terminators next to digits become digits.
        for (int i = 0; i < n; i++)
        {
            if (k[i] != BidiClass.ET)
            {
                continue;
            }
            int j = i;
            while (j < n && k[j] == BidiClass.ET)
            {
                j++;
            }
            bool touches = (i > 0 && k[i - 1] == BidiClass.EN) || (j < n && k[j] == BidiClass.EN);
            for (int m = i; m < j; m++)
            {
                k[m] = touches ? BidiClass.EN : BidiClass.ON;
            }
            i = j - 1;
        }
        // W6 and W7: leftover separators are neutral; digits after a left-to-right letter are left to right.
        var lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            if (k[i] is BidiClass.ES or BidiClass.CS)
            {
                k[i] = BidiClass.ON;
            }
            else if (k[i] is BidiClass.L or BidiClass.R)
            {
                lastStrong = k[i];
            }
            else if (k[i] == BidiClass.EN && lastStrong == BidiClass.L)
            {
                k[i] = BidiClass.L;
            }
        }
        // N1 and N2: neutrals take the direction around them when both sides agree (digits count as right to left).
        for (int i = 0; i < n; i++)
        {
            if (k[i] is not (BidiClass.WS or BidiClass.ON))
            {
                continue;
            }
            int j = i;
            while (j < n && k[j] is BidiClass.WS or BidiClass.ON)
            {
                j++;
            }
            var before = i == 0 ? sos : Strong(k[i - 1]);
            var after = j == n ? sos : Strong(k[j]);
            var dir = before == after ? before : sos;
            for (int m = i; m < j; m++)
            {
                k[m] = dir;
            }
            i = j - 1;
        }
        // I1 and I2.
        var levels = new byte[n];
        for (int i = 0; i < n; i++)
        {
            levels[i] = (paragraphLevel, k[i]) switch
            {
                (0, BidiClass.R) => 1,
                (0, BidiClass.EN) => 2,
                (0, _) => 0,
                (_, BidiClass.R) => 1,
                _ => 2,
            };
        }
        return levels;
    }

    /// <summary>
    /// The visual order of runs with the given levels (left to right on screen): from the highest level
    /// down to the lowest odd one, every stretch of runs at that level or above is reversed.
    /// </summary>
    public static int[] VisualOrder(IReadOnlyList<byte> runLevels)
    {
        int n = runLevels.Count;
        var order = new int[n];
        for (int i = 0; i < n; i++)
        {
            order[i] = i;
        }
        if (n == 0)
        {
            return order;
        }
        int max = runLevels.Max();
        int lowestOdd = runLevels.Where(static l => (l & 1) == 1).DefaultIfEmpty((byte)(max + 1)).Min();
        for (int level = max; level >= lowestOdd; level--)
        {
            int i = 0;
            while (i < n)
            {
                if (runLevels[order[i]] < level)
                {
                    i++;
                    continue;
                }
                int j = i;
                while (j < n && runLevels[order[j]] >= level)
                {
                    j++;
                }
                Array.Reverse(order, i, j - i);
                i = j;
            }
        }
        return order;
    }

    private static BidiClass Strong(BidiClass k) => k == BidiClass.EN ? BidiClass.R : k;
}
