using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>The frame rates of the last <see cref="_frameRange"/> frames in a ring, with their average, highest and lowest.</summary>
public sealed class FpsCounter : Behaviour
{
    public int _frameRange = 60;
    public int[]? _fpsBuffer;
    public int _fpsBufferIndex;

    public int AverageFPS { get; private set; }
    public int HighestPFS { get; private set; }
    public int LowersFPS { get; private set; }

    public override void Update() => Add(Time.UnscaledDeltaTime);

    /// <summary>Takes one frame's time into the ring and works the figures out again.</summary>
    public void Add(float unscaledDeltaTime)
    {
        if (_fpsBuffer == null || _fpsBuffer.Length != _frameRange)
        {
            if (_frameRange <= 0)
            {
                _frameRange = 1;
            }
            _fpsBuffer = new int[_frameRange];
            _fpsBufferIndex = 0;
        }
        // A zero frame time (the first frame) would be an infinite rate; it counts as the highest an int holds.
        // A float frame time of 1/60 s is a hair over it; truncating that would read 59.
        double rate = unscaledDeltaTime > 0f ? (1.0 / unscaledDeltaTime) + 1e-4 : int.MaxValue;
        _fpsBuffer[_fpsBufferIndex] = (int)Math.Min(rate, int.MaxValue);
        _fpsBufferIndex++;
        if (_fpsBufferIndex >= _frameRange)
        {
            _fpsBufferIndex = 0;
        }
        long sum = 0;
        int highest = 0;
        int lowest = int.MaxValue;
        foreach (int f in _fpsBuffer)
        {
            sum += f;
            highest = Math.Max(highest, f);
            lowest = Math.Min(lowest, f);
        }
        HighestPFS = highest;
        LowersFPS = lowest;
        AverageFPS = (int)(sum / _frameRange);
    }
}
