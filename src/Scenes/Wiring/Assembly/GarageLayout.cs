using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Where the first car's loose parts lie in a new game, in the garage's frame: panels and wheels spread
/// on low trestles round the body, seats in the aisle, lamps, dashboard and the small engine parts on the
/// bench, the steering wheel on the tool chest. The shelf unit is one solid block to the physics, so
/// nothing can rest on its planks.
/// </summary>
public static class GarageLayout
{
    public const float Floor = 0.12f;

    /// <summary>The top of a parts trestle: low enough to lay a panel on, high enough to reach from a step away.</summary>
    public const float Stand = Floor + GarageStands.TrestleHeight;
    public const float Bench = 0.94f;

    /// <summary>The red tool chest beside the bench.</summary>
    public const float Chest = 1.22f;

    private static readonly Vector3 _flat = Vector3.Zero;
    private static readonly Vector3 _onSide = new(0f, 0f, 90f);

    /// <summary>Garage-frame spot (x, z), the surface it rests on, its heading and how it is laid, per kind.</summary>
    public static readonly IReadOnlyDictionary<string, (Vector2 At, float Surface, float Yaw, Vector3 Lay)> Spots =
        new Dictionary<string, (Vector2, float, float, Vector3)>(StringComparer.Ordinal)
        {
            ["Hood"] = (new(1.2f, -2.5f), Stand, 92f, _flat),
            ["Trunk"] = (new(-4.2f, 5.1f), Stand, 172f, _flat),
            ["Bump_F"] = (new(-2.3f, -5.2f), Stand, 97f, _flat),
            ["Bump_R"] = (new(-6.8f, -0.6f), Stand, 2f, _flat),
            ["Engine"] = (new(-2.4f, -2.4f), Stand, 200f, _flat),
            ["Radiator"] = (new(-0.6f, -4.8f), Stand, 150f, _flat),
            ["Seat_R"] = (new(-6.6f, 2.5f), Stand, 95f, _flat),
            ["Seat_FL"] = (new(-0.3f, 0.6f), Stand, 75f, _flat),
            ["Seat_FR"] = (new(-0.4f, 2.0f), Stand, 110f, _flat),
            ["Door_FL"] = (new(-2.2f, 0.3f), Stand, 178f, _onSide),
            ["Door_FR"] = (new(-6.8f, -3.0f), Stand, 4f, -_onSide),
            ["Door_RL"] = (new(-2.1f, 2.5f), Stand, 184f, _onSide),
            ["Door_RR"] = (new(-6.8f, -5.3f), Stand, 355f, -_onSide),
            ["Fara_FL"] = (new(4.4f, 5.95f), Bench, 0f, _flat),
            ["Fara_FLL"] = (new(4.8f, 5.95f), Bench, 10f, _flat),
            ["Fara_FR"] = (new(5.2f, 5.95f), Bench, 350f, _flat),
            ["Fara_FRR"] = (new(5.6f, 5.95f), Bench, 0f, _flat),
            ["Fara_RL"] = (new(3.0f, 5.95f), Bench, 0f, _flat),
            ["Fara_RR"] = (new(6.25f, 5.95f), Bench, 0f, _flat),
            ["SteeringWheel"] = (new(-1.0f, 6.3f), Chest, 90f, new(90f, 0f, 0f)),
            ["Priborka"] = (new(5.0f, 6.4f), Bench, 180f, _flat),
            ["Wheel_FL"] = (new(-0.7f, -3.1f), Stand, 0f, _onSide),
            ["Wheel_FR"] = (new(0.5f, 3.8f), Stand, 0f, _onSide),
            ["Wheel_RL"] = (new(-0.6f, 4.9f), Stand, 0f, _onSide),
            ["Wheel_RR"] = (new(-6.6f, 5.9f), Stand, 0f, _onSide),
            ["Carburetor"] = (new(3.5f, 6.1f), Bench, 30f, _flat),
            ["Accumulator"] = (new(4.0f, 6.1f), Bench, 180f, _flat),
        };

    /// <summary>
    /// Puts <paramref name="part"/> at its kind's spot in <paramref name="garage"/>, its collider's lowest corner
    /// just above the surface so it settles without a jump. A kind without a spot stays where it is.
    /// </summary>
    public static void Place(SceneObject part, string kind, LotSpec garage)
    {
        if (!Spots.TryGetValue(kind, out var spot))
        {
            return;
        }
        var rotation = MathX.Euler(0f, garage.Yaw + spot.Yaw, 0f) * MathX.Euler(spot.Lay);
        float bottom = 0f;
        if (part.GetComponent<BoxCollider>() is { } box)
        {
            bottom = float.MaxValue;
            for (int i = 0; i < 8; i++)
            {
                var corner = box.Center + (box.Size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1));
                bottom = MathF.Min(bottom, Vector3.Transform(corner, rotation).Y);
            }
        }
        var world = garage.ToWorld(spot.At);
        part.Transform.Position = new Vector3(world.X, spot.Surface + 0.02f - bottom, world.Y);
        part.Transform.Rotation = rotation;
    }
}
