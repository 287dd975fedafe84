using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>Birdsong volume: <see cref="low"/> while the player is inside this volume, <see cref="high"/> once out.</summary>
public sealed class TriggerBirds : Behaviour
{
    public AudioSource? source;
    public float low = 0.15f;
    public float high = 0.6f;

    public override void OnTriggerEnter(Collider other)
    {
        if (source != null && other.SceneObject.CompareTag("Player"))
        {
            source.Volume = low;
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        if (source != null && other.SceneObject.CompareTag("Player"))
        {
            source.Volume = high;
        }
    }
}
