using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// The player: the walking body "RigidBodyFPSController" (tag "Player") with the on-foot camera and
/// its hand points, and the driving camera, which waits inactive until the player takes a seat.
/// </summary>
public static class PlayerRig
{
    public const string BodyName = "RigidBodyFPSController";
    public const float EyeHeight = 1.62f;
    public const float StepHeight = 0.35f;
    public const float CapsuleHeight = 1.45f;

    /// <summary>How high the body's origin (its capsule's centre) rides above the ground.</summary>
    public const float CentreHeight = (CapsuleHeight * 0.5f) + StepHeight;

    /// <summary>Hand points under the on-foot camera: where held things sit in view (x right, y up, z ahead).</summary>
    public static readonly IReadOnlyList<(string Name, Vector3 Position, Vector3 Euler)> HandPoints =
    [
        ("Main_Pos", new(0.0f, -0.32f, 1.05f), Vector3.Zero),
        ("Hammer_Pos", new(0.32f, -0.3f, 0.55f), new(-20f, -10f, 0f)),
        ("Grinder_Pos", new(0.25f, -0.32f, 0.6f), new(0f, -15f, 0f)),
        ("Main_Pos2", new(0.28f, -0.28f, 0.6f), new(0f, -20f, 0f)),
        ("Main_Pos3", new(0.22f, -0.22f, 0.5f), new(-10f, -25f, 0f)),
        ("Main_Pos4", new(0.3f, -0.35f, 0.62f), new(0f, -10f, 0f)),
        ("DropPos", new(0.0f, -0.6f, 1.5f), Vector3.Zero),
    ];

    /// <summary>What the rig is made of.</summary>
    /// <summary>The draw distance: the fog closes in before it, so the far edge never shows.</summary>
    public const float FarClip = 330f;

    /// <summary>The game's usual lens: a normal field of view and the town's draw distance.</summary>
    public static void Lens(Camera c)
    {
        c.FieldOfView = 60f;
        c.NearClip = 0.05f;
        c.FarClip = FarClip;
        c.BackgroundColor = Daylight.Horizon;
    }

    public sealed record Parts(SceneObject Body, SceneObject Camera, SceneObject CarCamera, IReadOnlyDictionary<string, SceneObject> Hands);

    /// <summary>The rig standing on the ground at <paramref name="spawn"/> (its position is on the ground).</summary>
    public static Parts Build(Transform? parent, SpawnSpec spawn)
    {
        var body = SceneKit.Group(BodyName, parent, spawn.Position + new Vector3(0, CentreHeight, 0), spawn.Yaw).Tagged(GameTags.Player, GameLayers.Player);
        // The body's origin is the capsule's centre, which rides its step height above the ground.
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Height = CapsuleHeight;
        capsule.Radius = 0.35f;
        body.AddComponent<Rigidbody>().Mass = 70f;
        var cam = SceneKit.Group("MainCamera", body.Transform, new Vector3(0, EyeHeight - CentreHeight, 0)).Tagged(GameTags.MainCamera, GameLayers.Player);
        Lens(cam.AddComponent<Camera>());
        cam.AddComponent<AudioListener>();
        var hands = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var (name, pos, euler) in HandPoints)
        {
            var h = SceneKit.Group(name, cam.Transform, pos);
            h.Transform.LocalEulerAngles = euler;
            hands[name] = h;
        }
        hands["Main_Pos"].AddComponent<HeldFraming>();
        // Feet, for the footstep ray.
        SceneKit.Group("Feet", body.Transform, new Vector3(0, 0.3f - CentreHeight, 0));
        var walk = new WalkingController
        {
            Cam = cam.Transform,
            StepHeight = StepHeight,
            GroundMask = Layers.Mask("Default", "Ground", "Building", "Car", "Interact", "PartsConnect"),
        };
        body.AddComponent(walk);
        var carCamera = SceneKit.Group("CarCamera", parent, spawn.Position + new Vector3(0, 2f, -5f));
        Lens(carCamera.AddComponent<Camera>());
        carCamera.AddComponent<AudioListener>();
        // The chase view comes in front of walls rather than showing the inside of them.
        carCamera.AddComponent(new VehicleCamera { ObstacleMask = Layers.Mask("Default", "Building", "Ground") });
        carCamera.SetActive(false);
        return new Parts(body, cam, carCamera, hands);
    }
}
