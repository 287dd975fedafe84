using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// What every piece of the interaction shares: the component that runs their routines, the cameras and
/// ray masks, the selection, the hand points, the player's body and canvas, the slots and the cars.
/// </summary>
public sealed class InteractionContext
{
    public InteractionContext(Behaviour owner) => Owner = owner;

    /// <summary>Every routine runs on this component, so cancelling the start stops them all.</summary>
    public Behaviour Owner { get; }

    /// <summary>What this scene's player does its own way; the pieces set it when they are made.</summary>
    public InteractionRules Rules { get; set; } = null!;

    public Camera? m_Camera;
    public Camera? CarCamera;
    public Camera? PlayerCamera;
    public float RayDistance = 1.65f;
    public int ObjectText;
    public int ObjectMask;
    public int StartEngine;
    public int layer;

    public SceneObject? selectObject;
    public SceneObject? pickupPart;
    public SceneObject? PlayerPart;
    public bool checker = true;
    public int SeatUp;
    public int IndexBike;
    public int LangInt;

    public Transform? Main_Pos;
    public Transform? Hammer_Pos;
    public Transform? Grinder_Pos;
    public Transform? Main_Pos2;
    public Transform? Main_Pos3;
    public Transform? Main_Pos4;
    public Transform? DropPos;

    public SceneObject? PlayerCpasule;
    public SceneObject? PlayerCanvas;
    public AudioSource? aud;

    public List<BoolCheck> Blockers = new();

    /// <summary>The drivable cars by index: 0 the car whose root is "Vaz_Car".</summary>
    public List<VehicleController> vehicles = new();

    public VehicleController? FirstCar => vehicles.Count > 0 ? vehicles[0] : null;

    public VehicleController? Vehicle(int index) => index >= 0 && index < vehicles.Count ? vehicles[index] : null;

    public SceneObject? CastCentreRay(int mask) => CentreRay.Cast(m_Camera, RayDistance, mask);

    public bool SelectedTag(string tag) => SceneLookup.HasTag(selectObject, tag);

    /// <summary>The slots' selectable flags move as a group.</summary>
    public void SetBlockers(bool block)
    {
        foreach (var b in Blockers)
        {
            if (b != null)
            {
                b.Block = block;
            }
        }
    }

    /// <summary>What the hand holds: the last object taken, while it still exists and is shown.</summary>
    public SceneObject? HeldObject => PlayerPart is { IsDestroyed: false, ActiveInHierarchy: true } held ? held : null;
}
