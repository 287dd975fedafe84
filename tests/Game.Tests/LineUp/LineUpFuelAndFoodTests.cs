/*
 * Plays through refuelling at the pump, eating and pouring from a canister with the line-up's
 * player. Both tests start from LineUpFixture and add the props it lacks, then work through the
 * player's own controls wherever the step under test has one. Refuelling goes from the nozzle on
 * the pump, to the hand, to the car's filler, and the filler decides which car becomes
 * VehicleController.ActiveVehicle. Pouring picks its car in the same way, from the tank the player
 * looks at.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.Game.Survival;
using Wrenchtown.Game.Tests.Seats;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.LineUp;

/// <summary>The line-up's player takes and seats the pump nozzle, pours the canister and eats as the town's does.</summary>
public sealed class LineUpFuelAndFoodTests
{
    [Fact]
    public void The_nozzle_taken_from_the_pump_goes_into_a_line_up_cars_filler_and_opens_that_cars_account()
    {
        using var host = LineUpFixture.Start(out var f);
        // Level and capacity are equal, so the tank is full from the start and the full-tank sign
        // is due as soon as the nozzle is seated.
        var car = f.Cars[5].Controller;
        (car.FuelLevel, car.FuelCapacity) = (60f, 60f);
        var full = new SceneObject("FullBak");
        full.SetActive(false);
        // The pump begins disabled, so finding it enabled later shows that seating the nozzle
        // started it.
        var pump = new Zapravka { FullBak = full, Enabled = false };
        f.Main.SceneObject.AddComponent(pump);
        var panel = new SceneObject("PumpCanvas");
        panel.SetActive(false);
        f.Main.canvasZaprvaki = panel;

        // There are two nozzles: this hidden one ends up in the hand, while the visible one on the
        // pump is what the player uses. The holder's DependenciesMaster links them.
        var nozzle = SeatFixture.Prop("Nozzle", new Vector3(-6f, 1f, 0f), "Pistolet", null, SeatFixture.InteractLayer);
        nozzle.SetActive(false);
        var holder = SeatFixture.Prop("NozzleOnPump", new Vector3(-6f, 1f, 0f), "Pistolet", null, SeatFixture.InteractLayer);
        holder.AddComponent(new DependenciesMaster { Pistolet = nozzle });
        var at = car.Transform.Position + new Vector3(1f, 0.5f, -1.5f);
        var filler = SeatFixture.Prop("Filler", at, "PistoletCar", car.Transform, SeatFixture.InteractLayer);
        filler.AddComponent<DependenciesMaster>();
        // The filler is listed with the player and then hidden; taking the nozzle is what brings
        // it into view.
        f.Main.CarBaks.Add(filler);
        filler.SetActive(false);

        f.WalkUpTo(holder);
        f.Use(host);
        Assert.Equal(1, f.Main.pistol);
        Assert.Same(nozzle, f.Main.testetetete);
        Assert.Same(f.Main.Main_Pos2, nozzle.Transform.Parent);
        Assert.True(filler.ActiveSelf);

        // Another car is made active first, so the check below can only pass if the filler
        // switches to its own car.
        VehicleController.ActiveVehicle = f.Cars[0].Controller;
        f.WalkUpTo(filler);
        f.Use(host);
        Assert.Same(car, VehicleController.ActiveVehicle);
        Assert.True(pump.Enabled);
        Assert.True(panel.ActiveSelf);
        Assert.True(full.ActiveSelf, "a full tank says so as soon as the nozzle is in");
        Assert.False(filler.ActiveSelf);
        Assert.Equal(at, nozzle.Transform.Position);
    }

    [Fact]
    public void The_use_button_eats_the_food_in_the_hand_and_the_pour_button_pours_the_canister_into_the_car_looked_at()
    {
        using var host = LineUpFixture.Start(out var f);
        // The sum after the meal is compared exactly, so the hunger value must not drift while the
        // meal lasts; keep that in mind when changing this speed.
        var hunger = new EatValue { speed = 1000f };
        new SceneObject(EatValue.HungerName).AddComponent(hunger);
        new SceneObject(EatValue.ThirstName).AddComponent(new EatValue { speed = 1000f });
        var food = SeatFixture.Prop("Burger", new Vector3(-6f, 1f, 0f), "Product");
        food.AddComponent<Rigidbody>();
        var item = new storeProduction { name = storeProduction.Burger };
        food.AddComponent(item);
        host.Step();
        // Set after the step, so that whatever the component does in its first frame comes before
        // it.
        hunger.valueF = 10f;
        // The food is put in the hand directly, without looking at it and picking it up, as only
        // the eating is under test.
        f.Main.selectObject = food;
        f.Main.Pieces.Hand.TakeFood();
        host.Press(f.Hud["UseButton"]);
        Assert.True(item.IsEat);
        // Eating begins with the press, but the value is added and the food destroyed only when
        // the meal is over.
        host.StepSeconds(Eating.MealSeconds + 0.1f);
        Assert.Equal(10f + EatValue.Burger, hunger.valueF);
        Assert.True(item.IsDestroyed);

        var car = f.Cars[2].Controller;
        var tank = SeatFixture.Prop("Tank", car.Transform.Position + new Vector3(1f, 0.5f, -1.5f), "Tank", car.Transform, SeatFixture.InteractLayer);
        tank.AddComponent<FluttenTank>();
        var can = new Canister { Oil = 5f, Enabled = false };
        new SceneObject("Canister").AddComponent(can);
        // Hands the player the canister he is to pour from; it is disabled until the button is
        // pressed.
        f.Main.Yashikobj = can.SceneObject;
        f.WalkUpTo(tank);
        // The step lets the player's look find the tank, which the pour button needs in order to
        // know the car.
        host.Step();
        Assert.Same(tank, f.Main.pickupPart);
        // Press and release are raised separately because pouring lasts only as long as the button
        // is held.
        f.Hud["UseButtonCanister"].OnPress.Invoke();
        Assert.True(can.Enabled);
        Assert.Same(car, VehicleController.ActiveVehicle);
        f.Hud["UseButtonCanister"].OnRelease.Invoke();
        Assert.False(can.Enabled);
    }
}
