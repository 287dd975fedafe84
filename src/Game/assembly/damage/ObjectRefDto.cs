using System.Text.Json.Serialization;

namespace Wrenchtown.Game.Assembly;

/// <summary>An object reference as the files write it: the object's name.</summary>
internal sealed class ObjectRefDto
{
    [JsonPropertyName("name")]
    public string? Name { get; set; }
}
