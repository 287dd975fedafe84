using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// Development builds only: F7 steps through a service trip for checking its look. First press: the
/// first car with its engine and radiator but no carburettor or battery, the player at its door
/// looking at the seat. Second: the missing parts fitted. Third, seated: the car worn and put on the
/// apron facing the station's middle bay. The keys in between (E, I, W, 1, B) are the player's own.
/// </summary>
public sealed class ServiceTour : Behaviour
{
    public VehicleController? Car;

    public SceneObject? Body;

    public Transform? Camera;

    public Transform? Approach;

    public int Stage { get; private set; }

    public override void Update()
    {
        if (!Application.IsDevelopmentBuild || !Input.GetKeyDown(Key.F7) || Car == null)
        {
            return;
        }
        switch (Stage)
        {
            case 0:
                Fit(true, false, false, true);
                AtTheDoor();
                break;
            case 1:
                Fit(true, true, true, true);
                break;
            default:
                BeforeTheStation();
                break;
        }
        Stage++;
    }

    private void Fit(bool engine, bool carburetor, bool battery, bool radiator)
    {
        if (Car!.GetComponent<EnginesPartsCheck>() is not { } check)
        {
            return;
        }
        Set(check.EngineReady, engine);
        Set(check.CarburetorReady, carburetor);
        Set(check.AccumulatorReady, battery);
        Set(check.RadiatorReady, radiator);
    }

    private static void Set(PartReady? ready, bool fitted)
    {
        if (ready?.GetComponent<BoolCheck>() is { } slot)
        {
            slot.check = fitted;
            slot.save();
        }
    }

    private void AtTheDoor()
    {
        var spawn = Car!.GetComponent<EnginesPartsCheck>()?.SpawnPoint;
        var seat = SceneKit.Descendant(Car.SceneObject, "DriverSeat");
        if (Body == null || Camera == null || spawn == null || seat == null)
        {
            return;
        }
        Body.Transform.Position = spawn.Position;
        if (Body.GetComponent<Rigidbody>() is { } rb)
        {
            rb.Velocity = Vector3.Zero;
        }
        Camera.Rotation = MathX.LookRotation(seat.Transform.Position - Camera.Position);
    }

    private void BeforeTheStation()
    {
        if (Approach == null || VehicleController.ActiveVehicle != Car)
        {
            return;
        }
        if (Car!.GetComponent<EngineRepair>() is { } wear && wear.EngineValue > 70f)
        {
            wear.EngineValue = 60f;
            wear.engHp = 30f;
            Car.MaxEngineTorque -= 30f;
        }
        Car.Speed = 0f;
        Car.Transform.SetPositionAndRotation(Approach.Position, Approach.Rotation);
    }
}
