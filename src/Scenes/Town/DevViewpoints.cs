using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// Development builds only: F6 puts the player at the next of the town's viewpoints (garage door,
/// road by the store, fuel station, along the avenue, inside the garage, the shore, the first car's parts
/// in the garage, a step from the loose hood, the dealership's cars front and rear, the first car from behind, the house from the street), for checking the look of the town.
/// </summary>
public sealed class DevViewpoints : Behaviour
{
    /// <summary>Name, feet position, heading and camera pitch of each viewpoint.</summary>
    public static readonly IReadOnlyList<(string Name, Vector3 Feet, float Yaw, float Pitch)> Views =
    [
        ("GarageDoor", new(-41.5f, TownPlan.ConcreteY, 7f), -6f, 3f),
        ("StoreRoad", new(160f, TownPlan.RoadY, -2.5f), 38f, 2f),
        ("FuelStation", new(402f, TownPlan.RoadY, 3f), 145f, 6f),
        ("AcrossTown", new(-140f, TownPlan.SidewalkY, -8f), 88f, 2f),
        ("GarageInside", new(-33.5f, TownPlan.ConcreteY, 20.5f), -62f, 8f),
        ("Shore", new(292f, 0.05f, -540f), 170f, 4f),
        ("FirstCar", new(-42.3f, GarageLayout.Floor, 23.4f), -40f, 16f),
        ("LooseParts", new(-37.5f, GarageLayout.Floor, 19.5f), -50f, 30f),
        ("GarageParts", new(-37.2f, GarageLayout.Floor, 18.8f), -38f, 24f),
        ("HoodStep", new(-39.5f, GarageLayout.Floor, 22.5f), 90f, 50f),
        ("DealerFront", new(-49.6f, 0.1f, -19.6f), 140f, 14f),
        ("DealerRear", new(-30.2f, 0.1f, -29.6f), -35f, 12f),
        ("FirstCarRear", new(-41.6f, GarageLayout.Floor, 30.8f), -139f, 14f),
        ("HouseFront", new(-80f, 0.2f, 17f), -40f, -6f),
    ];

    public SceneObject? Body;

    public Transform? Camera;

    public int Index { get; private set; } = -1;

    public override void Update()
    {
        if (!Application.IsDevelopmentBuild || !Input.GetKeyDown(Key.F6))
        {
            return;
        }
        Show((Index + 1) % Views.Count);
    }

    /// <summary>Moves the player to viewpoint <paramref name="index"/>.</summary>
    public void Show(int index)
    {
        if (Body == null)
        {
            return;
        }
        Index = index;
        var (_, feet, yaw, pitch) = Views[index];
        Put(Body, Camera, feet, yaw, pitch);
    }

    /// <summary>Stands the walking <paramref name="body"/> at <paramref name="feet"/>, turned to <paramref name="yaw"/>, its camera at <paramref name="pitch"/>.</summary>
    public static void Put(SceneObject body, Transform? camera, Vector3 feet, float yaw, float pitch)
    {
        var walk = body.GetComponent<WalkingController>();
        if (walk != null)
        {
            walk.Enabled = false;
        }
        body.Transform.SetPositionAndRotation(feet + new Vector3(0, PlayerRig.CentreHeight, 0), MathX.Euler(0f, yaw, 0f));
        if (body.GetComponent<Rigidbody>() is { } rb)
        {
            rb.Velocity = Vector3.Zero;
        }
        if (camera != null)
        {
            camera.LocalRotation = MathX.Euler(pitch, 0f, 0f);
        }
        if (walk != null)
        {
            walk.Enabled = true;
        }
    }
}
