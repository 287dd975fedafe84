using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

/// <summary>On a slot: the fit and removal sounds, played on the scene's shared source.</summary>
public sealed class PartSound : Component
{
    public AudioSource? source;

    /// <summary>The fit sound, then the removal sound.</summary>
    public List<AudioClip> clips = new();

    /// <summary>The index of the clip last played.</summary>
    public int randomizer;

    /// <summary>Plays the drawn clip once; the draw is from [0, 1), so the fit sound is the one heard.</summary>
    public void OnAudio()
    {
        randomizer = GameRandom.Range(0, 1);
        if (source != null && randomizer < clips.Count)
        {
            source.PlayOneShot(clips[randomizer]);
        }
    }
}
