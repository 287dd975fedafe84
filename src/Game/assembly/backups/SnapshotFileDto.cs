using System.Text.Json.Serialization;

namespace Wrenchtown.Game.Assembly;

/// <summary>One file of a snapshot, by its path inside the snapshot folder, with what it must read back as.</summary>
internal sealed class SnapshotFileDto
{
    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("length")]
    public long Length { get; set; }

    [JsonPropertyName("sha256")]
    public string Sha256 { get; set; } = "";
}
