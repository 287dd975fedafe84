using System.Text.Json;
using System.Text.Json.Serialization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Minimap;

/// <summary>How the map picture is taken: the area's two corners, the cells it is split into, the camera's height, the backdrop.</summary>
public sealed class MinimapWindowDataModel
{
    private static readonly JsonSerializerOptions _json = new() { ReferenceHandler = ReferenceHandler.IgnoreCycles, WriteIndented = true };

    public Vector3Model StartPosition { get; set; } = new();

    public Vector3Model EndPosition { get; set; } = new();

    public int SubdivideCount { get; set; } = 1;

    public float CameraHeight { get; set; } = 100f;

    public Color BackgroundColor { get; set; } = Color.Black;

    public string ToJson() => JsonSerializer.Serialize(this, _json);

    /// <summary>The settings in <paramref name="json"/>; null for text that is not such settings.</summary>
    public static MinimapWindowDataModel? FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<MinimapWindowDataModel>(json, _json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
