namespace Wrenchtown.Scenes;

/// <summary>Kinds of voice for spoken-line murmurs, one per sort of character.</summary>
public enum MurmurVoice
{
    /// <summary>A low, slow man's voice.</summary>
    Deep,
    /// <summary>A middle man's voice.</summary>
    Warm,
    /// <summary>A higher woman's voice.</summary>
    Bright,
    /// <summary>An older, breathy voice.</summary>
    Raspy,
}
