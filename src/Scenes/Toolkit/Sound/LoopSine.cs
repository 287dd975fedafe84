using System.Runtime.CompilerServices;

namespace Wrenchtown.Scenes;

/// <summary>
/// One period of a sine over a loop's length. A tone with a whole number of cycles over the loop reads
/// it at a stride, so the loop repeats exactly and no sine is computed per sample.
/// </summary>
internal sealed class LoopSine
{
    private readonly float[] _table;

    public LoopSine(int length)
    {
        _table = new float[length];
        for (int i = 0; i < length; i++)
        {
            _table[i] = (float)Math.Sin(2 * Math.PI * i / length);
        }
    }

    /// <summary>Adds a sine of <paramref name="cycles"/> whole periods over the loop, starting at <paramref name="phase"/> radians.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(float[] buf, int cycles, float amplitude, float phase = 0f)
    {
        int n = _table.Length;
        int stride = ((cycles % n) + n) % n;
        int index = (int)((phase / (2 * Math.PI) * n) % n);
        if (index < 0)
        {
            index += n;
        }
        int count = Math.Min(buf.Length, n);
        for (int i = 0; i < count; i++)
        {
            buf[i] += amplitude * _table[index];
            index += stride;
            if (index >= n)
            {
                index -= n;
            }
        }
    }
}
