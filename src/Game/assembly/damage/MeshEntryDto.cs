using System.Text.Json.Serialization;

namespace Wrenchtown.Game.Assembly;

internal sealed class MeshEntryDto
{
    /// <summary>Which mesh it was, for a reader of the file; loading matches entries by position.</summary>
    [JsonPropertyName("meshFilter")]
    public ObjectRefDto? MeshFilter { get; set; }

    [JsonPropertyName("vertices")]
    public List<VectorDto?>? Vertices { get; set; }
}
