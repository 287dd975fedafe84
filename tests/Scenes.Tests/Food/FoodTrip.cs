using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Scenes.Tests.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Food;

/// <summary>The town trip (its data folder outlives restarts) and the player's small moves in it: stand, look, press.</summary>
internal sealed class FoodTrip : IDisposable
{
    public TownTrip Town { get; } = new();

    public GameHost Host => Town.Host;

    public Raycast_Main Main => SceneProbe.Root(PlayerWiring.ObjectName).GetComponent<Raycast_Main>()!;

    public SceneObject Body => SceneProbe.Root(PlayerRig.BodyName);

    public VehicleController Car => SceneProbe.Root(TownPlan.VazCar.Name).GetComponent<VehicleController>()!;

    public string DataDir => Host.DataDir;

    public void Dispose() => Town.Dispose();

    /// <summary>Pause (as closing the window does), then the next run of the game on the same data.</summary>
    public void Restart()
    {
        Host.Pause();
        Host.Restart();
        Host.FrameTime = 1f / 50f;
        Host.Step(2);
    }

    /// <summary>Stands the player with the feet at <paramref name="feet"/> (carrying whatever is in the hand).</summary>
    public void StandAt(Vector3 feet)
    {
        Body.Transform.Position = feet + new Vector3(0f, PlayerRig.CentreHeight, 0f);
        if (Body.GetComponent<Rigidbody>() is { } rb)
        {
            rb.Velocity = Vector3.Zero;
        }
        Host.Step(3);
    }

    /// <summary>Stands a step from <paramref name="target"/> on the side of <paramref name="from"/>, looks at it and presses E.</summary>
    public void Use(SceneObject target, Vector3? from = null, float step = 1.1f)
    {
        var at = target.Transform.Position;
        var side = (from ?? Body.Transform.Position) - at;
        side.Y = 0f;
        side = side.LengthSquared() < 1e-4f ? Vector3.UnitX : Vector3.Normalize(side);
        StandAt(new Vector3(at.X + (side.X * step), TownPlan.ConcreteY, at.Z + (side.Z * step)));
        Look(target);
        Host.Input.Tap(Key.E);
        Host.Step(2);
    }

    public void Look(SceneObject target)
    {
        Camera.Main!.Transform.LookAt(target.Transform.Position);
        Host.Step();
        Camera.Main!.Transform.LookAt(target.Transform.Position);
        Host.Step();
    }

    /// <summary>Looks straight ahead and puts what is in the hand down with the two drop steps, as upright as it was carried.</summary>
    public void PutDown()
    {
        var eye = Camera.Main!.Transform;
        var ahead = eye.Forward;
        ahead.Y = 0f;
        eye.LookAt(eye.Position + Vector3.Normalize(ahead));
        Host.Step();
        Host.Press(Button("FirstDropButton"));
        Host.Step();
        Host.Press(Button("DropButton"));
        Host.StepSeconds(1.5f);
    }

    public Button Button(string name) => Host.FindButton(name);

    public SceneObject Only(string name) => SceneProbe.Named(name).Single();
}
