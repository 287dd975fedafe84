using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// A simple billboard effect. While playing it emits <see cref="EmissionRate"/> particles per second
/// from the object's position along its +Z; particles move, age and die in Update (headless runs too).
/// A lens flare has no particles: it glows at the object while playing.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private const int MaxParticles = 512;

    private List<Particle> _particles = new();
    private Random _random = new(1);
    private float _emitDebt;
    private bool _playing;
    private bool _awoken;

    public EffectKind Kind { get; set; } = EffectKind.Smoke;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public Color Color { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>Billboard size in metres at birth.</summary>
    public float Size { get; set; } = 0.3f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1.5f;

    /// <summary>Starting speed in metres per second.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Half-angle in degrees of the cone particles leave in.</summary>
    public float Spread { get; set; } = 20f;

    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying => _playing;

    /// <summary>The live particles (read-only view for the renderer and tests).</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    public void Play() => _playing = true;

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _playing = false;

    /// <summary>Stops and removes every live particle.</summary>
    public void Clear()
    {
        _playing = false;
        _particles.Clear();
        _emitDebt = 0f;
    }

    /// <summary>Emits <paramref name="count"/> particles at once (a burst of sparks).</summary>
    public void Emit(int count)
    {
        if (Kind == EffectKind.LensFlare)
        {
            return;
        }
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            _particles.Add(NewParticle());
        }
    }

    public override void Awake()
    {
        if (!_awoken)
        {
            _awoken = true;
            _random = new Random((int)(Order & 0x7fffffff));
            _playing = PlayOnAwake;
        }
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (_playing && Kind != EffectKind.LensFlare)
        {
            _emitDebt += EmissionRate * dt;
            int n = (int)_emitDebt;
            _emitDebt -= n;
            Emit(n);
        }
        var gravity = Kind switch
        {
            EffectKind.Smoke => new Vector3(0f, 0.6f, 0f),
            EffectKind.Sparks => new Vector3(0f, -9.81f, 0f),
            EffectKind.Spray => new Vector3(0f, -9.81f, 0f),
            _ => Vector3.Zero,
        };
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity += gravity * dt;
            if (Kind == EffectKind.Smoke)
            {
                p.Velocity *= 1f / (1f + (1.5f * dt));
                p.Size += Size * dt;
            }
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
    }

    internal override void EngineEnabled() => SceneObject.Runtime.Render.Effects.Add(this);

    internal override void EngineDisabled() => SceneObject.Runtime.Render.Effects.Remove(this);

    internal override void EngineDestroyed() => SceneObject.Runtime.Render.Effects.Remove(this);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _particles = new List<Particle>();
        _emitDebt = 0f;
        _awoken = false;
    }

    private Particle NewParticle()
    {
        float spread = Math.Clamp(Spread, 0f, 85f) * MathX.Deg2Rad;
        float a = (float)_random.NextDouble() * MathF.Tau;
        float r = MathF.Tan(spread) * MathF.Sqrt((float)_random.NextDouble());
        var local = Vector3.Normalize(new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 1f));
        var dir = Vector3.Transform(local, Transform.Rotation);
        float speed = Speed * (0.7f + (0.6f * (float)_random.NextDouble()));
        return new Particle
        {
            Position = Transform.Position,
            Velocity = dir * speed,
            Lifetime = Lifetime * (0.8f + (0.4f * (float)_random.NextDouble())),
            Size = Size,
        };
    }
}
