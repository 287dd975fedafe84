using System.Text.Json.Serialization;

namespace Wrenchtown.Game.Assembly;

/// <summary>The damage file's JSON shape; only these plain types are ever read from it.</summary>
internal sealed class DamageFileDto
{
    [JsonPropertyName("deformedMeshes")]
    public List<MeshEntryDto?>? DeformedMeshes { get; set; }

    [JsonPropertyName("detachedParts")]
    public List<PartEntryDto?>? DetachedParts { get; set; }

    [JsonPropertyName("damage")]
    public float Damage { get; set; }
}
