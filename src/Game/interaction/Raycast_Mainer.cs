using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// The line-up's interaction: the town player's pieces and table of actions, without the bicycle, tools,
/// laptop, phone and story people. Every object names its car by its root (<see cref="LineUpCars"/>), the
/// quad bike's key turns, the fuel gauge shows while seated, and the interaction key is its on-screen
/// button only: this component does not read the keyboard.
/// </summary>
public sealed class Raycast_Mainer : InteractionComponent
{
    /// <summary>The quad bike's key: turned while it starts, back when the start is cancelled.</summary>
    public static readonly Vector3 KeyTurned = new(58f, 0f, -90f);

    public static readonly Vector3 KeyOff = new(58f, 0f, 0f);

    private readonly LineUpSeats _lineUp;

    public Raycast_Mainer()
        : base(LineUpRules)
    {
        var p = Pieces;
        _lineUp = new LineUpSeats(p.Context, p.Seats);
        Actions = Actions
            .Without(
                InteractionActionKind.PickUpBike,
                InteractionActionKind.TakeTool,
                InteractionActionKind.PickUpPhone,
                InteractionActionKind.Speak,
                InteractionActionKind.Laptop,
                InteractionActionKind.MountBike,
                InteractionActionKind.GetOffBike)
            .WithRun(InteractionActionKind.CarLights, () => OnQuad(p.Switches.CarLightsSwitch))
            .WithRun(InteractionActionKind.QuadDriveMode, () => OnQuad(p.Switches.QuadDriveModeSwitch))
            .WithRun(InteractionActionKind.TakeSeat, _lineUp.TakeSeat)
            .WithRun(InteractionActionKind.LeaveCar, _lineUp.LeaveCar);
    }

    /// <summary>The fuel gauge slider, shown while seated.</summary>
    public Slider? BenzinSlider { get => _lineUp.BenzinSlider; set => _lineUp.BenzinSlider = value; }

    private VehicleController? Quad => Pieces.Context.Vehicle(LineUpCars.QuadBike);

    /// <summary>The seat button: out of the car when seated, into the seat under the crosshair on foot; the gauge follows.</summary>
    public override void Seat() => _lineUp.Seat();

    /// <summary>The ignition; on the quad bike the key turns first.</summary>
    public override void StartEng()
    {
        var c = Pieces.Context;
        var quad = Quad;
        if (quad != null && VehicleController.ActiveVehicle == quad && (c.SeatUp != 0 || c.CastCentreRay(c.StartEngine) != null))
        {
            TurnKey(KeyTurned);
        }
        Pieces.Ignition.StartEng();
    }

    /// <summary>Cancels a start; the quad bike's key goes back when its engine is not running.</summary>
    public override void LoseEng()
    {
        Pieces.Ignition.LoseEng();
        if (Quad is { EngineRunning: false } quad && VehicleController.ActiveVehicle == quad)
        {
            TurnKey(KeyOff);
        }
    }

    public override void CarLightsSwitch() => OnQuad(Pieces.Switches.CarLightsSwitch);

    /// <summary>The line-up's switches are the quad bike's.</summary>
    private void OnQuad(Action run)
    {
        if (Quad != null)
        {
            VehicleController.ActiveVehicle = Quad;
        }
        run();
    }

    private void TurnKey(Vector3 angles)
    {
        if (Key != null)
        {
            Key.LocalEulerAngles = angles;
        }
    }

    private static InteractionRules LineUpRules(InteractionPieces p)
    {
        var c = p.Context;
        var owner = (InteractionComponent)c.Owner;
        return new InteractionRules
        {
            CarNamedBy = o => LineUpCars.ByRoot(o) is { } row ? c.Vehicle(row.Index) : null,
            ParksSteering = car => car != c.Vehicle(LineUpCars.QuadBike),
            IgnitionClip = car => LineUpCars.ByRoot(car.SceneObject)?.Sound switch
            {
                2 => owner.clip2,
                3 => owner.clip3,
                _ => p.Ignition.clip,
            },
            WheelTags = car => LineUpCars.ByRoot(car.SceneObject)?.Wheels,
            SlotCallbacks = false,
            StartsWear = false,
            CarriesBikesAndTools = false,
        };
    }
}
