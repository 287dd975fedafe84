/*
 * Carries one vertex as JSON numbers; a component absent from the JSON stays 0.
 */
using System.Text.Json.Serialization;

namespace Wrenchtown.Game.Assembly;

internal sealed class VectorDto
{
    [JsonPropertyName("x")]
    public float X { get; set; }

    [JsonPropertyName("y")]
    public float Y { get; set; }

    [JsonPropertyName("z")]
    public float Z { get; set; }
}
