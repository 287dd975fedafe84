using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;
using static Wrenchtown.Game.Interaction.HoldPhysics;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// The pump nozzle in the player's hand: taken from the pump and hung back, put into a car's filler or a
/// canister's neck (which opens the pump's account and panel), taken back out; and the carried canister
/// poured into a car's tank while its button is held.
/// </summary>
public sealed class FuelNozzle
{
    private readonly InteractionContext _c;
    private readonly Carrying _hand;

    public FuelNozzle(InteractionContext context, Carrying hand)
    {
        _c = context;
        _hand = hand;
    }

    /// <summary>The pump's panel, shown while the nozzle is in a car's filler.</summary>
    public SceneObject? canvasZaprvaki;

    /// <summary>The canister's pump panel, shown while the nozzle is in a canister.</summary>
    public SceneObject? canvasZaprvaki2;

    /// <summary>The canister's cap, opened when the canister is poured.</summary>
    public SceneObject? oilKrishka;

    /// <summary>The sign that the tank is full, shown while pouring from the canister.</summary>
    public SceneObject? fullTank;

    /// <summary>The sound of taking and seating the nozzle.</summary>
    public AudioClip? PistoletUp;

    private Zapravka? Pump => _c.Owner.GetComponent<Zapravka>();

    private ZapravkaCanister? CanisterPump => _c.Owner.GetComponent<ZapravkaCanister>();

    /// <summary>The holder under the crosshair: take the nozzle, hang it up, or take it back out of a filler.</summary>
    public void Nozzle()
    {
        var holder = _c.pickupPart ?? _c.selectObject;
        var master = holder?.GetComponent<DependenciesMaster>();
        var check = holder?.GetComponent<BoolCheck>();
        if (holder == null || master == null)
        {
            return;
        }
        if (master.Boolian)
        {
            TakeFromFiller(master);
        }
        else if (check is { Block: true } && _hand.pistol == 1)
        {
            HangUp(holder, master, check);
        }
        else if (check is { Block: true })
        {
            Take(holder, master, check);
        }
    }

    /// <summary>The nozzle into the car filler under the crosshair: the car's pump account opens from its level.</summary>
    public void IntoCar()
    {
        var marker = _c.pickupPart ?? _c.selectObject;
        var car = marker?.Transform.Root.SceneObject.GetComponent<VehicleController>();
        var pump = Pump;
        if (marker == null || car == null || pump == null || _hand.pistol != 1)
        {
            return;
        }
        OpenFlap(marker);
        VehicleController.ActiveVehicle = car;
        pump.Connect(car.FuelLevel);
        pump.Enabled = true;
        SceneLookup.SetShown(canvasZaprvaki, true);
        Seat(marker);
    }

    /// <summary>The nozzle into the canister neck under the crosshair: the canister's account opens from its content.</summary>
    public void IntoCanister()
    {
        var marker = _c.pickupPart ?? _c.selectObject;
        var canister = marker?.GetComponentInParent<Canister>();
        var pump = CanisterPump;
        if (marker == null || canister == null || pump == null || _hand.pistol != 1)
        {
            return;
        }
        OpenFlap(marker);
        pump.oilScript = canister;
        pump.TextOil = canister.textOil;
        pump.Connect(canister.Oil);
        pump.Enabled = true;
        SceneLookup.SetShown(canvasZaprvaki2, true);
        Seat(marker);
    }

    /// <summary>The pour button went down: at a car's tank the carried canister starts pouring into that car.</summary>
    public void ZaprkavkaPress()
    {
        var tank = _c.pickupPart;
        if (!SceneLookup.HasTag(tank, "Tank") || CarriedCanister() is not { } canister)
        {
            return;
        }
        var flap = tank!.GetComponent<FluttenTank>()?.anim;
        Open(flap?.GetComponent<DoorScript>(), flap);
        Open(oilKrishka?.GetComponent<DoorScript>(), oilKrishka?.GetComponent<Animator>());
        canister.press();
        canister.Enabled = true;
        var car = tank.Transform.Root.SceneObject.GetComponent<VehicleController>();
        if (car == null)
        {
            return;
        }
        VehicleController.ActiveVehicle = car;
        canister.Obshiy = car.FuelLevel;
        if (car.FuelLevel >= car.FuelCapacity)
        {
            SceneLookup.SetShown(fullTank, true);
        }
    }

    /// <summary>
    /// The pour button came up: the canister stops. It stops wherever the player looks by then; a canister
    /// left pouring would go on filling the car from afar.
    /// </summary>
    public void ZapravkaFail()
    {
        if (CarriedCanister() is not { } canister || (canister.value != 1 && !SceneLookup.HasTag(_c.pickupPart, "Tank")))
        {
            return;
        }
        canister.off();
        canister.Enabled = false;
        SceneLookup.SetShown(fullTank, false);
    }

    private Canister? CarriedCanister() => _hand.Yashikobj?.GetComponent<Canister>();

    private void TakeFromFiller(DependenciesMaster master)
    {
        SetAllShown(_hand.CarBaks, true);
        var nozzle = master.Pistolet;
        ToHand(nozzle);
        SceneLookup.SetShown(_hand.testetetete?.GetComponent<GreenSelect>()?.Green, true);
        PlayClick();
        SceneLookup.SetShown(_c.PlayerCanvas, true);
        Pump?.Fail();
        // The panel belongs to the seated nozzle; with the nozzle back in the hand it goes.
        SceneLookup.SetShown(canvasZaprvaki, false);
        SceneLookup.SetShown(canvasZaprvaki2, false);
        if (CanisterPump is { } canisterPump)
        {
            canisterPump.Enabled = false;
        }
        _c.SetBlockers(false);
    }

    private void HangUp(SceneObject holder, DependenciesMaster master, BoolCheck check)
    {
        SceneLookup.SetShown(check.Dependencies, false);
        SceneLookup.SetShown(master.Depend, true);
        holder.SetActive(false);
        SceneLookup.SetShown(master.Pistolet, false);
        SetAllShown(_hand.CarBaks, false);
        SetBox(master.Pistolet, false);
        _hand.pistol = 0;
        _hand.testetetete?.Transform.SetParent(null, true);
        if (Pump is { } pump)
        {
            pump.Enabled = false;
        }
        SceneLookup.SetShown(canvasZaprvaki, false);
        SceneLookup.SetShown(canvasZaprvaki2, false);
        _c.SetBlockers(true);
    }

    private void Take(SceneObject holder, DependenciesMaster master, BoolCheck check)
    {
        _c.SetBlockers(false);
        check.Block = true;
        SceneLookup.SetShown(check.Dependencies, true);
        SceneLookup.SetShown(master.Depend, true);
        holder.SetActive(false);
        SceneLookup.SetShown(master.Pistolet, true);
        ToHand(master.Pistolet);
        SetAllShown(_hand.CarBaks, true);
        _hand.pistol = 1;
        _hand.testetetete = master.Pistolet;
        PlayClick();
    }

    private void ToHand(SceneObject? nozzle)
    {
        if (nozzle == null || _c.Main_Pos2 == null)
        {
            return;
        }
        nozzle.Transform.SetParent(_c.Main_Pos2, false);
        nozzle.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        nozzle.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        SetBox(nozzle, false);
    }

    private void OpenFlap(SceneObject marker)
    {
        SceneLookup.SetShown(_c.PlayerCanvas, false);
        var flap = marker.GetComponent<DependenciesMaster>()?.BakLuk;
        Open(flap?.SceneObject.GetComponent<DoorScript>(), flap?.SceneObject.GetComponent<Animator>());
        SceneLookup.SetShown(_hand.Action_, false);
    }

    /// <summary>Seats the held nozzle at the marker; the marker and the other fillers go until the nozzle is taken back.</summary>
    private void Seat(SceneObject marker)
    {
        var check = marker.GetComponent<BoolCheck>();
        if (check != null)
        {
            check.Block = true;
        }
        SetAllShown(_hand.CarBaks, false);
        var nozzle = _hand.testetetete;
        SceneLookup.SetShown(nozzle?.GetComponent<GreenSelect>()?.Green, false);
        marker.SetActive(false);
        if (nozzle != null)
        {
            nozzle.Transform.SetParent(null, true);
            nozzle.Transform.Position = marker.Transform.Position;
            nozzle.Transform.Rotation = marker.Transform.Rotation;
        }
        PlayClick();
    }

    private static void Open(DoorScript? door, Animator? anim)
    {
        if (door == null || door.Check)
        {
            return;
        }
        anim?.SetBool("OpenClose", true);
        door.Check = true;
    }

    private void PlayClick()
    {
        if (PistoletUp != null)
        {
            _c.aud?.PlayOneShot(PistoletUp);
        }
    }

    private static void SetBox(SceneObject? obj, bool enabled)
    {
        var box = obj?.GetComponent<BoxCollider>();
        if (box != null)
        {
            box.Enabled = enabled;
        }
    }
}
