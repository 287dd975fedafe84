using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>What the cockpit builders made in one car, for the driving wiring.</summary>
public sealed class CockpitParts
{
    public Transform? Gas { get; set; }

    public Transform? Brake { get; set; }

    public Transform? Clutch { get; set; }

    public Animator? Lever { get; set; }

    public Animator? Wipers { get; set; }

    public SceneObject? Spray { get; set; }

    public MeshRenderer? ScreenFilm { get; set; }

    public List<MeshRenderer> BrakeLamps { get; } = new();

    public List<MeshRenderer> LeftLamps { get; } = new();

    public List<MeshRenderer> RightLamps { get; } = new();

    public SceneObject? TurnsStalk { get; set; }

    public SceneObject? WiperStalk { get; set; }

    public SceneObject? HazardSwitch { get; set; }

    /// <summary>The window controls, driver's own first.</summary>
    public List<SceneObject> WindowSwitches { get; } = new();

    /// <summary>The movable windows: front left, front right, rear left, rear right (absent ones null).</summary>
    public Transform?[] Windows { get; } = new Transform?[4];
}
