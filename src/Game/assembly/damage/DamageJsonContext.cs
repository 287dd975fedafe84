using System.Text.Json.Serialization;

namespace Wrenchtown.Game.Assembly;

/// <summary>Compiled JSON handling for the damage file: fixed types, no type names read from the file.</summary>
[JsonSourceGenerationOptions(MaxDepth = 8, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow)]
[JsonSerializable(typeof(DamageFileDto))]
internal sealed partial class DamageJsonContext : JsonSerializerContext
{
}
