/*
 * Each method hands its own clip to the one shared audio source as a one-shot; with no source set,
 * the call does nothing.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Service;

/// <summary>The station's one-shot sounds, called by its animations' events.</summary>
public sealed class EngineRepairSoundEffects : Behaviour
{
    public AudioSource? source;
    public AudioClip? Ratchet;
    public AudioClip? Oil;
    public AudioClip? Polishing;

    public void RatchetSound() => source?.PlayOneShot(Ratchet);

    public void OilSound() => source?.PlayOneShot(Oil);

    public void PolishingSound() => source?.PlayOneShot(Polishing);
}
