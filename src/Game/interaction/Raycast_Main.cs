using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// The player's interaction: the look-at ray with its name label and prompt, and the interaction key
/// <see cref="InteractionComponent.RemovePart"/> with the ordered table of actions it runs. The scene fills the
/// public members; each concern keeps its own state in one of the pieces, and this component only forwards.
/// </summary>
public sealed class Raycast_Main : InteractionComponent
{
    public const string BikeObjectName = Bicycle.BikeObjectName;

    public int IndexBike { get => Pieces.Context.IndexBike; set => Pieces.Context.IndexBike = value; }

    // Tool hand points
    public Transform? Hammer_Pos { get => Pieces.Context.Hammer_Pos; set => Pieces.Context.Hammer_Pos = value; }
    public Transform? Grinder_Pos { get => Pieces.Context.Grinder_Pos; set => Pieces.Context.Grinder_Pos = value; }

    // Tool buttons
    public SceneObject? HammerButton { get => Pieces.Hand.HammerButton; set => Pieces.Hand.HammerButton = value; }
    public SceneObject? GrinderButton { get => Pieces.Hand.GrinderButton; set => Pieces.Hand.GrinderButton = value; }
    public SceneObject? PolishButton { get => Pieces.Hand.PolishButton; set => Pieces.Hand.PolishButton = value; }
    public SceneObject? ActionButton2 { get => Pieces.Hand.ActionButton2; set => Pieces.Hand.ActionButton2 = value; }

    // Mission markers
    public MissionWaypoint? Waypoint { get => Pieces.Markers.Waypoint; set => Pieces.Markers.Waypoint = value; }
    public List<MissionWaypoint> Waypoints { get => Pieces.Markers.Waypoints; set => Pieces.Markers.Waypoints = value; }

    // Bicycle
    public SceneObject? BikeCanvas { get => Pieces.Bicycle.BikeCanvas; set => Pieces.Bicycle.BikeCanvas = value; }
    public bool seatBike { get => Pieces.Bicycle.seatBike; set => Pieces.Bicycle.seatBike = value; }

    /// <summary>The fuel gauge slider, shown by the line-up's interaction while seated.</summary>
    public Slider? BenzinSlider;

    public override void Update()
    {
        if (Input.GetKeyUp(Wrenchtown.Engine.Key.E))
        {
            RemovePart();
        }
        base.Update();
    }

    /// <summary>The seat button: out of the car when seated, into the seat under the crosshair on foot.</summary>
    public override void Seat() => Pieces.Seats.Seat();

    /// <summary>The ignition: stops a running engine, or starts it when every engine-critical part is fitted.</summary>
    public override void StartEng() => Pieces.Ignition.StartEng();

    /// <summary>Stops every routine of this component (a pending start, the notice timers, wear, a meal), the sound, and the notices.</summary>
    public override void LoseEng() => Pieces.Ignition.LoseEng();

    /// <summary>The car's light switch: steps the light mode and turns the switch to show it.</summary>
    public override void CarLightsSwitch() => Pieces.Switches.CarLightsSwitch();
}
