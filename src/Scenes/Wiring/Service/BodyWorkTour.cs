using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>
/// A development aid (Shift+F8 with --dev): puts the player, step by step, beside the first car's loose
/// front-left door, at the grinder, at the polisher, and beside the door again, looking at each.
/// </summary>
public sealed class BodyWorkTour : Behaviour
{
    public SceneObject? Body;
    public Transform? Camera;
    public SceneObject? Door;
    public Transform? Grinder;
    public Transform? Polisher;

    public int Stage { get; private set; }

    public override void Update()
    {
        if (!Application.IsDevelopmentBuild || !Input.GetKeyDown(Key.F8) || !(Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift)))
        {
            return;
        }
        switch (Stage % 4)
        {
            case 1:
                At(Grinder?.Position, new Vector3(0f, 0f, -1.1f));
                break;
            case 3:
                At(Polisher?.Position, new Vector3(0f, 0f, -1.1f));
                break;
            default:
                if (Door?.GetComponent<BoxCollider>() is { } box)
                {
                    At(Door.Transform.TransformPoint(box.Center), new Vector3(0.7f, 0f, 0f));
                }
                break;
        }
        Stage++;
    }

    private void At(Vector3? target, Vector3 from)
    {
        if (target is not { } t || Body == null || Camera == null)
        {
            return;
        }
        Body.Transform.Position = new Vector3(t.X + from.X, PlayerRig.CentreHeight + 0.05f, t.Z + from.Z);
        if (Body.GetComponent<Rigidbody>() is { } rb)
        {
            rb.Velocity = Vector3.Zero;
        }
        var eye = Body.Transform.Position + new Vector3(0f, PlayerRig.EyeHeight - PlayerRig.CentreHeight, 0f);
        Camera.Rotation = MathX.LookRotation(t - eye);
    }

    /// <summary>The tour for the town's first car and bench tools.</summary>
    public static void Add(CarModel firstCar, HandToolsWiring.Tools tools, SceneObject body, Transform camera)
    {
        var door = firstCar.Parts.TryGetValue("Door_FL", out var fitted) ? fitted.GetComponent<GreenSelect>()?.PlayerObject : null;
        new SceneObject("BodyWorkTour").AddComponent(new BodyWorkTour { Body = body, Camera = camera, Door = door, Grinder = tools.Grinder.Transform, Polisher = tools.Polisher.Transform });
    }
}
