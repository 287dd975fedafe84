/*
 * Checks how ParticleEffect emits, moves and ends its particles for smoke, sparks and a lens
 * flare. Each test creates an effect with Make in the GameHost.Start callback, lets frames pass
 * and then looks at IsPlaying and Particles.
 */
using System.Numerics;

namespace Wrenchtown.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    private static ParticleEffect Make(EffectKind kind, bool playOnAwake = true)
    {
        var e = new SceneObject("fx").AddComponent<ParticleEffect>();
        e.Kind = kind;
        e.PlayOnAwake = playOnAwake;
        e.EmissionRate = 30f;
        e.Lifetime = 0.5f;
        return e;
    }

    [Fact]
    public void Playing_smoke_emits_particles_that_rise_and_die_after_stop()
    {
        ParticleEffect e = null!;
        using var host = GameHost.Start(_ => e = Make(EffectKind.Smoke));
        host.StepSeconds(0.3f);
        Assert.True(e.IsPlaying);
        // At 30 a second, 0.3 s gives about 9 particles, and the 0.5 s lifetime is not yet over;
        // the range allows for frame timing.
        Assert.InRange(e.Particles.Count, 6, 12);
        Assert.True(e.Particles.Average(p => p.Position.Y) > 0f);
        e.Stop();
        // One second is twice the lifetime, so even the last particle emitted before the stop is
        // gone.
        host.StepSeconds(1f);
        Assert.Empty(e.Particles);
    }

    [Fact]
    public void Sparks_fall_and_a_burst_works_while_stopped()
    {
        ParticleEffect e = null!;
        using var host = GameHost.Start(_ => e = Make(EffectKind.Sparks, playOnAwake: false));
        e.Transform.Rotation = MathX.LookRotation(Vector3.UnitY);
        e.Emit(20);
        host.StepSeconds(0.4f);
        Assert.False(e.IsPlaying);
        Assert.NotEmpty(e.Particles);
        Assert.All(e.Particles, p => Assert.True(p.Velocity.Y < 1f));
    }

    [Fact]
    public void A_lens_flare_glows_without_particles()
    {
        ParticleEffect e = null!;
        using var host = GameHost.Start(_ => e = Make(EffectKind.LensFlare));
        // Even an explicit burst adds no particles to a flare, which is still listed as an active
        // effect.
        e.Emit(10);
        host.Step(30);
        Assert.True(e.IsPlaying);
        Assert.Empty(e.Particles);
        Assert.Contains(e, host.Runtime.Render.ActiveEffects);
    }
}
