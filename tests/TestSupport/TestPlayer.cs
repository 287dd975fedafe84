using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Scenes;
using Wrenchtown.Vehicles;

namespace Wrenchtown.TestSupport;

/// <summary>
/// The town's player for a fixture scene: the rig, the canvases and the interaction component, built by
/// the town's own wiring, so a test cannot pass on wiring the town does not have. The body stands still
/// with the eyes at a given point, and the test aims the camera itself.
/// </summary>
public sealed class TestPlayer
{
    private TestPlayer(PlayerRig.Parts rig, PlayerHud hud, AudioSource audio, Raycast_Main main)
    {
        Rig = rig;
        Hud = hud;
        Audio = audio;
        Main = main;
    }

    public PlayerRig.Parts Rig { get; }

    public PlayerHud Hud { get; }

    /// <summary>The shared "Audio Source".</summary>
    public AudioSource Audio { get; }

    public Raycast_Main Main { get; }

    public SceneObject Body => Rig.Body;

    public Camera Camera => Rig.Camera.GetComponent<Camera>()!;

    public Camera CarCamera => Rig.CarCamera.GetComponent<Camera>()!;

    public Transform Hand(string name) => Rig.Hands[name].Transform;

    /// <summary>Builds the player with the eyes at <paramref name="eye"/>, looking along +Z; call inside a scene builder.</summary>
    public static TestPlayer Build(Vector3 eye, IReadOnlyList<VehicleController>? vehicles = null, float reach = Raycast_Main.OnFootRayDistance)
    {
        GameLayers.Define();
        var rig = PlayerRig.Build(null, new SpawnSpec("Test", eye - new Vector3(0f, PlayerRig.EyeHeight, 0f), 0f));
        var body = rig.Body.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        body.UseGravity = false;
        var audio = new SceneObject(AutoCar.AudioSourceName).AddComponent<AudioSource>();
        var hud = PlayerHud.Build();
        var main = PlayerWiring.Wire(rig, hud, audio, vehicles ?? [], reach);
        return new TestPlayer(rig, hud, audio, main);
    }

    /// <summary>Turns the camera to look at <paramref name="target"/>.</summary>
    public void Aim(SceneObject target) => Camera.Transform.LookAt(target.Transform.Position);

    /// <summary>Turns the camera to the empty sky.</summary>
    public void AimAtNothing() => Camera.Transform.LookAt(Camera.Transform.Position + new Vector3(0, 10, -1));
}
