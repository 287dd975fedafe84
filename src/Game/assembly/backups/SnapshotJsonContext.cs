using System.Text.Json.Serialization;

namespace Wrenchtown.Game.Assembly;

/// <summary>Compiled JSON handling for the snapshot manifest: fixed types only.</summary>
[JsonSourceGenerationOptions(MaxDepth = 6, WriteIndented = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(SnapshotManifestDto))]
internal sealed partial class SnapshotJsonContext : JsonSerializerContext
{
}
