namespace Wrenchtown.Scenes;

/// <summary>A linear rise over the attack, then exponential decay, one sample at a time without an exp per sample.</summary>
internal struct HitEnvelope
{
    private readonly int _attackSamples;
    private readonly float _decayPerSample;
    private float _level;
    private int _i;

    public HitEnvelope(float attack, float tau)
    {
        _attackSamples = Math.Max(1, Synth.At(attack));
        _decayPerSample = MathF.Exp(-1f / (tau * Synth.Rate));
        _level = 1f;
        _i = 0;
    }

    public float Next()
    {
        int i = _i++;
        if (i < _attackSamples)
        {
            return (float)i / _attackSamples;
        }
        float v = _level;
        _level *= _decayPerSample;
        return v;
    }
}
