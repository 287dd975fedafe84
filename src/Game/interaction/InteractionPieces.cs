/*
 * Builds the pieces of one player's interaction around a single shared context and hands them to
 * each other through their constructors. Creation order matters: the context comes first, and a
 * piece that takes another, such as the ignition with its notices and doors, is made after it. The
 * rules are set last, so no piece can read them from the context while it is being constructed.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>The pieces of one player's interaction, each with its own state, all sharing one context.</summary>
public sealed class InteractionPieces
{
    /// <param name="owner">The component the pieces' routines run on.</param>
    /// <param name="rules">This scene's own rules; the town's when none.</param>
    public InteractionPieces(Behaviour owner, Func<InteractionPieces, InteractionRules>? rules = null)
    {
        Context = new InteractionContext(owner);
        Markers = new MarkerCameras();
        LookAt = new LookAtLabel(Context);
        Hand = new Carrying(Context);
        Dropping = new Dropping(Context, Hand);
        Slots = new PartSlots(Context, Hand);
        SeatCamera = new SeatCamera();
        Seats = new Seats(Context, Markers, SeatCamera);
        Bicycle = new Bicycle(Context, Markers);
        Doors = new DoorsAndLights(Context);
        Switches = new CarSwitches(Context);
        Notices = new MissingPartNotices(Context);
        Ignition = new Ignition(Context, Notices, Doors);
        Eating = new Eating(Context, Hand, Dropping);
        Fuel = new FuelNozzle(Context, Hand);
        // A custom factory receives this object with its pieces already made, so its rules may
        // refer to them. The town's rules get a function rather than the clip itself, so a clip
        // assigned to the ignition later is still the one played.
        Context.Rules = rules?.Invoke(this) ?? InteractionRules.Town(Context, () => Ignition.clip);
    }

    public InteractionContext Context { get; }

    public MarkerCameras Markers { get; }

    public LookAtLabel LookAt { get; }

    public Carrying Hand { get; }

    public Dropping Dropping { get; }

    public PartSlots Slots { get; }

    public SeatCamera SeatCamera { get; }

    public Seats Seats { get; }

    public Bicycle Bicycle { get; }

    public DoorsAndLights Doors { get; }

    public CarSwitches Switches { get; }

    public MissingPartNotices Notices { get; }

    public Ignition Ignition { get; }

    public Eating Eating { get; }

    public FuelNozzle Fuel { get; }
}
