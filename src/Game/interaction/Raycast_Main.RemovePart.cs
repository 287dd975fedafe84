/*
 * Dispatches one key release by tag, using two targets: selectObject, chosen here by a ray on
 * ObjectMask, and pickupPart, left by the look-at ray on ObjectText. The conditions are separate
 * ifs, so one press can run several actions, and their order matters. A miss skips the whole table
 * and can only end a ride or a drive.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

public sealed partial class Raycast_Main
{
    /// <summary>
    /// The interaction key: casts the centre ray on <see cref="ObjectMask"/>, updates the selection and
    /// runs, in order, every action whose condition holds. Each condition reads the state left by the actions before it.
    /// </summary>
    public void RemovePart()
    {
        var hit = CastCentreRay(ObjectMask);
        if (hit == null)
        {
            if (IndexBike == 1)
            {
                GetOffBike();
            }
            // The two rays use different masks, so this one can miss while pickupPart is still
            // set; the driver then stays seated.
            if (SeatUp == 1 && pickupPart == null)
            {
                LeaveCar();
            }
            return;
        }

        // An object without the marker cannot be used, so it never becomes the selection.
        if (hit.GetComponent<BoolCheck>() is { Block: true })
        {
            // Any other hit leaves the former selection in place, and the conditions below test
            // that one.
            selectObject = hit;
        }

        if (SelectedTag("PartsConnect"))
        {
            FitOrRemovePart(selectObject!);
        }
        if (SelectedTag("PartsPickup"))
        {
            pickup();
        }
        if (SelectedTag("Bike"))
        {
            PickUpBike();
        }
        if (SelectedTag("Grinder") || SelectedTag("Polishing") || SelectedTag("Hammer"))
        {
            TakeTool();
        }
        if (SelectedTag("Yashik"))
        {
            PickUpCrate();
        }
        if (SelectedTag("PickUpObject"))
        {
            PickUpPhone();
        }
        if (SelectedTag("Speak"))
        {
            Speak();
        }
        if (SelectedTag("ATV_Goods"))
        {
            PutCrateOnRack();
        }
        if (SelectedTag("Latch"))
        {
            ToggleLatch();
        }
        if (SelectedTag("LatchGazel"))
        {
            ToggleTailgateLock();
        }
        if (SelectedTag("ShopImage"))
        {
            OpenCarForSale();
        }
        if (SelectedTag("Laptop"))
        {
            OpenLaptop();
        }
        if (SelectedTag("Pistolet"))
        {
            TakeOrHangNozzle();
        }
        // Either target can name this action, a door by the selection or a lamp by pickupPart, but
        // both must be present.
        if (selectObject != null && pickupPart != null && (SelectedTag("Doors") || pickupPart.CompareTag("Lights")))
        {
            OpenDoors();
        }
        // This switch and the next go by pickupPart, so they work whatever tag the selection has.
        if (SceneLookup.HasTag(pickupPart, "CarLights"))
        {
            CarLightsSwitch();
        }
        if (SceneLookup.HasTag(pickupPart, "ATV_4WD"))
        {
            QuadDriveModeSwitch();
        }
        if (SelectedTag("Product") && productInt == 0)
        {
            TakeFood();
        }
        if (SelectedTag("PickUpObjects"))
        {
            PickUpCanister();
        }
        if (SelectedTag("PistoletCar"))
        {
            NozzleIntoCar();
        }
        if (SelectedTag("PistoletCanister"))
        {
            NozzleIntoCanister();
        }
        if (SelectedTag("Brake"))
        {
            ParkingBrake();
        }
        if (IndexBike == 0 && SelectedTag("SeatBike"))
        {
            MountBike();
        }
        // TakeSeat returns at once while IndexBike is not 0. With SeatUp already 1 it only
        // reattaches the body and enables fitted wheels.
        if (SelectedTag("Seat"))
        {
            TakeSeat();
        }
    }

    /// <summary>
    /// Reads selectObject at each call, so an action that changes it affects the conditions after
    /// it.
    /// </summary>
    private bool SelectedTag(string tag) => SceneLookup.HasTag(selectObject, tag);

    /// <summary>
    /// Both rays follow the seat: TakeSeat swaps in the car camera and a length of 1.4, LeaveCar
    /// the player's camera and 1.65.
    /// </summary>
    private SceneObject? CastCentreRay(int mask) => CentreRay.Cast(m_Camera, RayDistance, mask);
}
