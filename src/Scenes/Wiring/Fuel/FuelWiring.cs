/*
 * Puts the fuel system together at scene build and connects it to the player's interaction
 * component. Wire creates the two accounts on the interaction's object, then the panels that fill
 * in the accounts' remaining fields, then the nozzle, fillers and canister, and finally registers
 * these with Raycast_Main. The accounts share one looping hum source and start disabled. A
 * FuelKeeper on its own object receives the cars' vehicle controllers.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// Fuel in the town: the two pump accounts beside the interaction, their panels, the nozzle at the first
/// pump with its hose, a filler on every drivable car, the canister in the garage, the fuel gauge, and the
/// keeping of every car's level.
/// </summary>
public static class FuelWiring
{
    /// <summary>Dollars for one litre, as the station's sign shows.</summary>
    public const float PricePerLitre = 1.25f;

    public sealed record Parts(Zapravka Pump, ZapravkaCanister CanisterPump, PumpPanel.Parts PumpPanel, PumpPanel.Parts CanisterPanel, PumpNozzle.Parts Nozzle, IReadOnlyList<CarFillers.Parts> Fillers, FuelCanister.Parts Canister, BenzinHP Gauge);

    public static Parts Wire(IReadOnlyList<CarModel> cars, PlayerHud hud, Raycast_Main main)
    {
        // The wallet must already be somewhere under the player canvas, active or not, since both
        // panels are given this one.
        var wallet = hud.PlayerCanvas.GetComponentInChildren<Money>(true)!;
        var hum = main.SceneObject.AddComponent<AudioSource>();
        hum.PlayOnAwake = false;
        hum.Loop = true;
        hum.Clip = SoundLibrary.FuelPumpHum();
        // The price is set here because PumpPanel.Build reads it straight away to write the
        // per-litre line.
        var pump = new Zapravka { price = PricePerLitre, source_Zalivanie = hum, clip_Zalivanie = SoundLibrary.SoftThunk(), Enabled = false };
        main.SceneObject.AddComponent(pump);
        var canisterPump = new ZapravkaCanister { price = PricePerLitre, source_Zalivanie = hum, clip_Zalivanie = SoundLibrary.SoftThunk(), Enabled = false };
        main.SceneObject.AddComponent(canisterPump);
        var onFoot = hud.PlayerCanvas.SceneObject;
        var pumpPanel = PumpPanel.Build("PumpCanvas", FuelWords.PumpTitle, FuelWords.InTank, pump, wallet, onFoot, hud.ActionGroup);
        var canisterPanel = PumpPanel.Build("CanisterPumpCanvas", FuelWords.CanisterTitle, FuelWords.InCanister, canisterPump, wallet, onFoot, hud.ActionGroup);

        var nozzle = PumpNozzle.Build(TownPlan.FuelStation);
        // ToList matters: Select is lazy, and without it each later pass over the fillers would
        // build another set of flaps and marks on every car.
        var fillers = cars.Select(CarFillers.Build).ToList();
        var canister = FuelCanister.Build(TownPlan.Garage, hud["UseButtonCanister"]);
        foreach (var f in fillers)
        {
            main.CarBaks.Add(f.Filler);
            main.CarTanks.Add(f.Tank);
        }
        // The canister's neck is a nozzle target but not a pouring target, so it joins CarBaks
        // alone. With three cars CarBaks has four entries and CarTanks three, and the cars keep
        // the same index in both because the neck comes last.
        main.CarBaks.Add(canister.Neck);
        main.canvasZaprvaki = pumpPanel.Root;
        main.canvasZaprvaki2 = canisterPanel.Root;
        main.oilKrishka = canister.Cap;
        main.PistoletUp = SoundLibrary.MetalClank();
        var full = GameUi.Notice(hud.PlayerCanvas.Transform, "FullTank", FuelWords.TankFull.English, 4f);
        LocalLabel.On(full.GetComponentInChildren<Text>(true)!, FuelWords.TankFull);
        main.fullTank = full;

        var gauge = FuelGauge.Build(hud);
        var keeper = new FuelKeeper();
        // OfType drops the nulls, so a car without a VehicleController is skipped and the keeper's
        // list can be shorter than cars.
        keeper.cars.AddRange(cars.Select(c => c.Root.GetComponent<VehicleController>()).OfType<VehicleController>());
        new SceneObject("FuelKeeper").AddComponent(keeper);
        return new Parts(pump, canisterPump, pumpPanel, canisterPanel, nozzle, fillers, canister, gauge);
    }
}
