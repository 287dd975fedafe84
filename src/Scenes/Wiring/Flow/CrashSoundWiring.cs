using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>A crash sound on every car that dents, heard from where the car is.</summary>
public static class CrashSoundWiring
{
    public static void Wire(CarModel car)
    {
        var root = car.Root;
        if (root.GetComponent<VehicleDamage>() == null || root.GetComponent<VehicleCrashSound>() != null)
        {
            return;
        }
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1f;
        source.MinDistance = 4f;
        source.MaxDistance = 90f;
        var crash = root.AddComponent<VehicleCrashSound>();
        crash.Clip = SoundLibrary.CarCrash();
        crash.Source = source;
    }
}
