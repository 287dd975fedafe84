using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Development builds only: Shift+F10 stands the player a step in front of the next story spot, looking at it:
/// the neighbour, grandma, the hatchback's price sign, the boat's pull cord.
/// </summary>
public sealed class StoryTour : Behaviour
{
    public static readonly string[] Spots = ["Neighbour", "Grandma", "PriceSign_AZLK_2141", "CableHandle"];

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
        var target = Scene.Find(Spots[Index]);
        if (target == null)
        {
            return;
        }
        var box = target.GetComponent<BoxCollider>();
        var aim = box != null ? target.Transform.TransformPoint(box.Center) : target.Transform.Position + new Vector3(0, 1.4f, 0);
        // People face along their forward; a sign or the cord is met from its front as well.
        var front = target.Transform.Forward;
        front.Y = 0f;
        front = front.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(front);
        var feet = new Vector3(aim.X, MathF.Max(aim.Y - 1.5f, 0.1f), aim.Z) + (front * 1.4f);
        var eye = feet + new Vector3(0, PlayerRig.CentreHeight + (Camera?.LocalPosition.Y ?? 0.6f), 0);
        var d = aim - eye;
        DevViewpoints.Put(Body, Camera, feet, MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg, -MathF.Asin(d.Y / d.Length()) * MathX.Rad2Deg);
    }
}
