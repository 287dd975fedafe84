using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Development builds only: Shift+F10 stands the player a step in front of the next story spot, looking at it:
/// the neighbour, grandma, the hatchback's price sign, the boat's pull cord (from the pier).
/// </summary>
public sealed class StoryTour : Behaviour
{
    /// <summary>A spot, and the side of it (in its own axes) the player is stood on, how far off.</summary>
    public sealed record Spot(string Name, Vector3 Side, float Distance);

    public static readonly Spot[] Spots =
    [
        new("Neighbour", Vector3.UnitZ, 1.4f),
        new("Grandma", Vector3.UnitZ, 1.4f),
        new("PriceSign_AZLK_2141", Vector3.UnitZ, 1.4f),
        // The boat lies stern-on at the end of the pier: the cord is reached from the deck behind the motor.
        new("CableHandle", -Vector3.UnitZ, 0.9f),
    ];

    public SceneObject? Body;

    public Transform? Camera;

    public int Index { get; private set; } = -1;

    public override void Update()
    {
        if (!Application.IsDevelopmentBuild || !Input.GetKeyDown(Key.F10) || !(Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift)) || Body == null)
        {
            return;
        }
        Index = (Index + 1) % Spots.Length;
        var spot = Spots[Index];
        var target = Scene.Find(spot.Name);
        if (target == null)
        {
            return;
        }
        var box = target.GetComponent<BoxCollider>();
        var aim = box != null ? target.Transform.TransformPoint(box.Center) : target.Transform.Position + new Vector3(0, 1.4f, 0);
        var front = target.Transform.TransformDirection(spot.Side);
        front.Y = 0f;
        front = front.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(front);
        var feet = aim + (front * spot.Distance);
        // Stand on whatever floor is there (the pier's deck sits above the boat's motor).
        feet.Y = Physics.Raycast(new Vector3(feet.X, aim.Y + 0.6f, feet.Z), -Vector3.UnitY, out var floor, 4f, GameLayers.SolidMask)
            ? floor.Point.Y
            : MathF.Max(aim.Y - 1.5f, 0.1f);
        var eye = feet + new Vector3(0, PlayerRig.CentreHeight + (Camera?.LocalPosition.Y ?? 0.6f), 0);
        var d = aim - eye;
        DevViewpoints.Put(Body, Camera, feet, MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg, -MathF.Asin(d.Y / d.Length()) * MathX.Rad2Deg);
    }
}
