using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// Plays the crash sound on the car when its <see cref="VehicleDamage"/> takes a dent, louder the harder the
/// hit; a pile-up of contacts within <see cref="Gap"/> seconds is one crash.
/// </summary>
public sealed class VehicleCrashSound : Behaviour
{
    public AudioClip? Clip;

    /// <summary>The source the sound comes from, on the car.</summary>
    public AudioSource? Source;

    /// <summary>Impulse (N·s) above the dent threshold at which the sound is at full volume.</summary>
    public float FullVolumeImpulse = 15000f;

    /// <summary>Seconds after one crash sound before another can start.</summary>
    public float Gap = 0.35f;

    private VehicleDamage? _damage;
    private float _quietUntil = float.NegativeInfinity;

    /// <summary>How many crash sounds have started (for checks).</summary>
    public int Played { get; private set; }

    public override void OnEnable()
    {
        _damage = GetComponent<VehicleDamage>();
        if (_damage != null)
        {
            _damage.Impacted += OnImpact;
        }
    }

    public override void OnDisable()
    {
        if (_damage != null)
        {
            _damage.Impacted -= OnImpact;
        }
    }

    private void OnImpact(Vector3 point, Vector3 direction, float impulse)
    {
        if (Source == null || Clip == null || _damage == null || Time.TimeSinceStart < _quietUntil)
        {
            return;
        }
        _quietUntil = Time.TimeSinceStart + Gap;
        float loud = Math.Clamp((impulse - _damage.MinimumImpulse) / Math.Max(FullVolumeImpulse, 1f), 0.25f, 1f);
        Source.PlayOneShot(Clip, loud);
        Played++;
    }
}
