using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The outboard's running sound: plays while enabled, its pitch following the throttle.</summary>
public sealed class BoatEngineSound : Behaviour
{
    public AudioSource? Source;

    public BoatController? Boat;

    public override void OnEnable() => Source?.Play();

    public override void OnDisable() => Source?.Stop();

    public override void Update()
    {
        if (Source != null && Boat != null)
        {
            Source.Pitch = Boat.EnginePitch * 1.6f;
        }
    }
}
