using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// Tyres that slide squeal and smoke: the harder the most-sliding grounded wheel slips (wheelspin,
/// locked brakes or a sideways slide), the louder and higher the squeal and the thicker the smoke at
/// that wheel. Quiet below walking pace, where slip figures say little.
/// </summary>
public sealed class VehicleSkid : Behaviour
{
    public AudioClip? Squeal;

    /// <summary>A looping source on the car for the squeal.</summary>
    public AudioSource? Source;

    /// <summary>Smoke left where the sliding wheel touches the ground.</summary>
    public ParticleEffect? Smoke;

    /// <summary>The wheels watched; the car's own when empty at start.</summary>
    public List<VehicleWheel> Wheels = new();

    /// <summary>Slip ratio where sliding starts, and the span over which it grows to full.</summary>
    public Vector2 ForwardSlipRange = new(0.25f, 0.6f);

    /// <summary>Slip angle (degrees) where sliding starts, and the span over which it grows to full.</summary>
    public Vector2 SidewaysSlipRange = new(9f, 14f);

    /// <summary>Below this speed (km/h) nothing squeals.</summary>
    public float MinimumSpeed = 8f;

    /// <summary>Smoke particles a second at a full slide.</summary>
    public float SmokeRate = 36f;

    private VehicleController? _car;

    /// <summary>How hard the tyres slide now, 0 to 1.</summary>
    public float Amount { get; private set; }

    public override void Start()
    {
        _car = GetComponent<VehicleController>();
        if (Wheels.Count == 0)
        {
            Wheels.AddRange(GetComponentsInChildren<VehicleWheel>());
        }
        Smoke?.Stop();
    }

    public override void Update()
    {
        float amount = 0f;
        Vector3 patch = default;
        if (_car != null && _car.Speed >= MinimumSpeed)
        {
            foreach (var wheel in Wheels)
            {
                if (wheel == null || !wheel.IsActiveAndEnabled || !wheel.IsGrounded)
                {
                    continue;
                }
                float a = MathF.Max(Grow(MathF.Abs(wheel.ForwardSlip), ForwardSlipRange), Grow(MathF.Abs(wheel.SidewaysSlip), SidewaysSlipRange));
                if (a > amount)
                {
                    amount = a;
                    // Level with the hub: a puff born at road level grows into the road and is cut flat by it.
                    patch = wheel.WheelCenter;
                }
            }
        }
        Amount = amount;
        Sound(amount);
        Puff(amount, patch);
    }

    private static float Grow(float value, Vector2 range) => Math.Clamp((value - range.X) / Math.Max(range.Y, 1e-3f), 0f, 1f);

    private void Sound(float amount)
    {
        if (Source == null || Squeal == null)
        {
            return;
        }
        if (amount <= 0.02f)
        {
            if (Source.IsPlaying)
            {
                Source.Stop();
            }
            return;
        }
        Source.Volume = 0.25f + (0.6f * amount);
        Source.Pitch = 0.9f + (0.25f * amount);
        if (!Source.IsPlaying)
        {
            Source.Clip = Squeal;
            Source.Loop = true;
            Source.Play();
        }
    }

    private void Puff(float amount, Vector3 patch)
    {
        if (Smoke == null)
        {
            return;
        }
        if (amount <= 0.1f)
        {
            if (Smoke.IsPlaying)
            {
                Smoke.Stop();
            }
            return;
        }
        Smoke.Transform.Position = patch;
        Smoke.EmissionRate = SmokeRate * amount;
        if (!Smoke.IsPlaying)
        {
            Smoke.Play();
        }
    }
}
