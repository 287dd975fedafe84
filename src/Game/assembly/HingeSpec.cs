using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>What a hinged part's slot gets besides the common components: its opening and closing sounds and animation.</summary>
public readonly record struct HingeSpec(AudioClip? OpenClip, AudioClip? CloseClip, AnimatorController? Animation);
