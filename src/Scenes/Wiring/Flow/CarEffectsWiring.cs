using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>What a car does to the ears and eyes when driven hard: the crash sound on a dent, squeal and smoke when the tyres slide.</summary>
public static class CarEffectsWiring
{
    public static void Wire(CarModel car)
    {
        var root = car.Root;
        if (root.GetComponent<VehicleController>() == null)
        {
            return;
        }
        if (root.GetComponent<VehicleDamage>() != null && root.GetComponent<VehicleCrashSound>() == null)
        {
            var crash = root.AddComponent<VehicleCrashSound>();
            crash.Clip = SoundLibrary.CarCrash();
            crash.Source = Source(root, 90f);
        }
        if (root.GetComponent<VehicleSkid>() == null)
        {
            // The squeal comes from where the smoke is: the sliding wheel.
            var patch = new SceneObject("SkidSmoke");
            patch.Transform.SetParent(root.Transform, false);
            var smoke = patch.AddComponent<ParticleEffect>();
            smoke.Kind = EffectKind.Smoke;
            smoke.PlayOnAwake = false;
            smoke.Color = new Color(0.86f, 0.86f, 0.86f, 0.45f);
            smoke.Size = 0.4f;
            smoke.Lifetime = 1.6f;
            smoke.Speed = 0.6f;
            smoke.Spread = 70f;
            var skid = root.AddComponent<VehicleSkid>();
            skid.Squeal = SoundLibrary.TyreSqueal();
            skid.Source = Source(patch, 70f);
            skid.Smoke = smoke;
        }
    }

    private static AudioSource Source(SceneObject on, float reach)
    {
        var source = on.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1f;
        source.MinDistance = 4f;
        source.MaxDistance = reach;
        return source;
    }
}
