using System.Text.Json.Serialization;

namespace Wrenchtown.Game.Assembly;

internal sealed class PartEntryDto
{
    /// <summary>Which part it was, for a reader of the file; loading matches entries by position.</summary>
    [JsonPropertyName("part")]
    public ObjectRefDto? Part { get; set; }

    [JsonPropertyName("strength")]
    public float Strength { get; set; }
}
