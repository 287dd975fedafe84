using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>A drivable model as built: its root and the objects the game wires components onto.</summary>
public sealed class CarModel
{
    private readonly Dictionary<string, SceneObject> _parts = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _wheelPoints = new();

    public CarModel(SceneObject root, string seatFlag)
    {
        Root = root;
        SeatFlag = seatFlag;
    }

    public SceneObject Root { get; }

    /// <summary>The flag of the driver's seat naming this model ("Vaz2106", "FordF150", ...).</summary>
    public string SeatFlag { get; }

    /// <summary>The driver's seat, tagged "Seat".</summary>
    public SceneObject? DriverSeat { get; set; }

    /// <summary>Where the player stands after leaving the car, beside the driver's door.</summary>
    public SceneObject? SpawnPoint { get; set; }

    /// <summary>The anchor the driving camera is put at when the player takes the seat.</summary>
    public SceneObject? CameraAnchor { get; set; }

    /// <summary>The steering wheel model, which turns with the steering.</summary>
    public SceneObject? SteeringWheel { get; set; }

    /// <summary>Removable part models by kind (<see cref="CarPartKinds"/>); other models have only their wheels here.</summary>
    public IReadOnlyDictionary<string, SceneObject> Parts => _parts;

    /// <summary>The wheel models: front left, front right, rear right, rear left, then any inner rear wheels (left, right).</summary>
    public List<SceneObject> WheelModels { get; } = new();

    /// <summary>The points the wheel components go on, in the order of <see cref="WheelModels"/>.</summary>
    public IReadOnlyList<SceneObject> WheelPoints => _wheelPoints;

    /// <summary>Extra models the engine needs besides the generated kinds (carburettor, battery).</summary>
    public Dictionary<string, SceneObject> Extras { get; } = new(StringComparer.Ordinal);

    public float Mass { get; set; } = 1100f;

    public float WheelRadius { get; set; } = 0.3f;

    public void AddPart(string kind, SceneObject model) => _parts[kind] = model;

    public void AddWheelPoint(SceneObject point) => _wheelPoints.Add(point);
}
