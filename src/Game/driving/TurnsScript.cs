/*
 * Turns button presses into an indicator state on the active car and shows the matching outlines.
 * Each handler chooses between on and off from its own flag, not from the car's state, then sends
 * the result through SetIndicators. TurnLamps reads that state back from its car using the same
 * constants.
 */
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Driving;

/// <summary>
/// The indicator and hazard buttons. Each keeps its own on/off state: with the right indicator on, the
/// left button gives left indicators, and the next right press turns the indicators off.
/// </summary>
public sealed class TurnsScript : Behaviour
{
    /// <summary>
    /// These values are stored in the car's IndicatorState and compared in TurnLamps, so both
    /// classes must keep using the same set.
    /// </summary>
    public const int Off = 0;
    public const int Right = 1;
    public const int Left = 2;
    public const int All = 3;

    public SceneObject? OutlineTurnLeft;
    public SceneObject? OutlineTurnRight;
    public SceneObject? OutlineAvariki;
    public bool indexTurnLeft;
    public bool indexTurnRight;
    public bool indexAvariki;

    public void OnLeft()
    {
        if (!indexTurnLeft)
        {
            OutlineTurnLeft?.SetActive(true);
            OutlineTurnRight?.SetActive(false);
            SetIndicators(Left);
            // Only the left flag changes here. After right, left, right, the last press still
            // finds indexTurnRight true and sends Off.
            indexTurnLeft = true;
            return;
        }
        OutlineTurnLeft?.SetActive(false);
        SetIndicators(Off);
        indexTurnLeft = false;
    }

    public void OnRight()
    {
        if (!indexTurnRight)
        {
            OutlineTurnLeft?.SetActive(false);
            OutlineTurnRight?.SetActive(true);
            SetIndicators(Right);
            indexTurnRight = true;
            return;
        }
        OutlineTurnRight?.SetActive(false);
        SetIndicators(Off);
        indexTurnRight = false;
    }

    /// <summary>
    /// Hazards replace the car's state but leave the turn flags and outlines alone; switching them
    /// off sends Off, not the earlier turn signal.
    /// </summary>
    public void onAvariki()
    {
        if (indexAvariki)
        {
            SetIndicators(Off);
            OutlineAvariki?.SetActive(false);
            indexAvariki = false;
            return;
        }
        OutlineAvariki?.SetActive(true);
        SetIndicators(All);
        indexAvariki = true;
    }

    private static void SetIndicators(int state)
    {
        // With no active car the state is dropped, though the caller's flag and outlines still
        // change.
        if (VehicleController.ActiveVehicle is { } car)
        {
            car.IndicatorState = state;
        }
    }
}
