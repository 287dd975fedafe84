using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On an openable part: open state, its sounds, and the latch that must be open first.</summary>
public sealed class DoorScript : Component
{
    public bool Check;

    public AudioClip? OpenClip;

    public AudioClip? CloseClip;

    /// <summary>The refusal sound of a locked tailgate.</summary>
    public AudioClip? FalseClip;

    /// <summary>When set, an object with a <see cref="LatchScript"/>: the door opens only while it is open.</summary>
    public SceneObject? Latch;
}
