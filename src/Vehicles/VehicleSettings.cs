using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// The vehicle package's settings for the current run: the touch control scheme, the on-screen
/// driving controls, the driving camera's starting mode and the ground friction table.
/// Every new run starts from the defaults.
/// </summary>
public static class VehicleSettings
{
    /// <summary>Touch buttons (arrows).</summary>
    public const int TouchButtons = 0;

    /// <summary>Tilt steering (gyroscope).</summary>
    public const int TouchTilt = 1;

    /// <summary>An on-screen steering wheel.</summary>
    public const int TouchSteeringWheel = 2;

    /// <summary>An on-screen joystick.</summary>
    public const int TouchJoystick = 3;

    private static int _touchControlScheme;
    private static List<GroundMaterial> _groundMaterials = DefaultGroundMaterials();

    static VehicleSettings()
    {
        Statics.Register(Reset);
    }

    /// <summary>Touch control scheme 0..3 (<see cref="TouchButtons"/> to <see cref="TouchJoystick"/>); other values are clamped.</summary>
    public static int TouchControlScheme
    {
        get => _touchControlScheme;
        set => _touchControlScheme = Math.Clamp(value, TouchButtons, TouchJoystick);
    }

    /// <summary>Whether the on-screen driving controls are shown and answer.</summary>
    public static bool OnScreenControls { get; set; } = true;

    /// <summary>The mode a driving camera starts in.</summary>
    public static VehicleCameraMode CameraMode { get; set; } = VehicleCameraMode.ThirdPerson;

    /// <summary>The ground friction table: entry 0 is the base ground (every tag not listed), entry 1 grass.</summary>
    public static IReadOnlyList<GroundMaterial> GroundMaterials => _groundMaterials;

    /// <summary>The table entry for ground with <paramref name="tag"/>: the first entry after 0 with that tag, else entry 0.</summary>
    public static GroundMaterial GroundMaterialFor(string tag)
    {
        var list = _groundMaterials;
        for (int i = 1; i < list.Count; i++)
        {
            if (list[i].Tag == tag)
            {
                return list[i];
            }
        }
        return list[0];
    }

    /// <summary>Adds a ground kind to the table and returns its index.</summary>
    public static int AddGroundMaterial(GroundMaterial material)
    {
        _groundMaterials.Add(material);
        return _groundMaterials.Count - 1;
    }

    private static List<GroundMaterial> DefaultGroundMaterials() => new()
    {
        new GroundMaterial("Ground", "Untagged", 1.3f, 1f, 0.7f),
        new GroundMaterial("Grass", "Grass", 1.1f, 0.8f, 0.6f) { RollingResistance = 0.04f },
    };

    private static void Reset()
    {
        _touchControlScheme = TouchButtons;
        OnScreenControls = true;
        CameraMode = VehicleCameraMode.ThirdPerson;
        _groundMaterials = DefaultGroundMaterials();
    }
}
