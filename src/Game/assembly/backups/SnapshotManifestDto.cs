using System.Text.Json.Serialization;

namespace Wrenchtown.Game.Assembly;

/// <summary>The snapshot's <c>snapshot.json</c>, written last: a folder without a sound one is no snapshot.</summary>
internal sealed class SnapshotManifestDto
{
    [JsonPropertyName("taken")]
    public DateTime Taken { get; set; }

    [JsonPropertyName("kind")]
    public SnapshotKind Kind { get; set; }

    [JsonPropertyName("money")]
    public int Money { get; set; }

    [JsonPropertyName("fitted")]
    public int Fitted { get; set; }

    [JsonPropertyName("total")]
    public int Total { get; set; }

    [JsonPropertyName("files")]
    public List<SnapshotFileDto>? Files { get; set; }
}
