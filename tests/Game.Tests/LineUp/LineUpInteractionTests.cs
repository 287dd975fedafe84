/*
 * Plays the line-up scene as a player would and checks what changes on the cars, the interface and
 * the saved preferences. LineUpFixture.Start comes first in each test, since it hands out both the
 * running host and the fixture with the cars. The tests then walk up, use a slot or sit in, and
 * step the host so that timed work can happen. Results are read from the fixture and also from
 * static state, namely VehicleController.ActiveVehicle and PreferencesStore.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.LineUp;

public class LineUpInteractionTests
{
    /// <summary>
    /// Compares Euler angles in degrees as plain vectors, so there is no wrap-around: 359.99 and 0
    /// on one axis count as far apart.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

    /// <summary>
    /// Indexes into the fixture's Cars. The ignition theory below lists the same six by hand, so a
    /// change to the line-up has to be made in both places.
    /// </summary>
    public static TheoryData<int> Cars => [0, 1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Cars))]
    public void Fitting_a_part_with_no_car_chosen_chooses_the_car_named_by_the_slots_root_and_stores_the_slot_filled(int index)
    {
        using var host = LineUpFixture.Start(out var f);
        var car = f.Cars[index];
        // Emptied first so that the first Use fits the part and the second takes it off again.
        car.Slot.check = false;
        f.WalkUpTo(car.Slot.SceneObject);
        f.Use(host);

        Assert.Same(car.Controller, VehicleController.ActiveVehicle);
        Assert.True(car.Slot.check);
        Assert.True(car.Slot.Dependencies!.ActiveSelf);
        Assert.Equal(1, PreferencesStore.GetInt("Hood_" + car.Root.Name + "_Save"));

        f.Use(host);
        Assert.False(car.Slot.check);
        // The default of -1 tells a stored 0 from a missing key, so removal must write the
        // preference and not merely leave it out.
        Assert.Equal(0, PreferencesStore.GetInt("Hood_" + car.Root.Name + "_Save", -1));
    }

    /// <summary>
    /// The second number picks the expected clip: 2 means clip2, 3 means clip3 and anything else
    /// clip. Car 4 therefore expects clip3, car 5 clip2, and cars 0 to 3 share clip.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 3)]
    [InlineData(5, 2)]
    public void Each_car_starts_with_its_own_ignition_sound_and_its_own_wheel_models_and_stops_again(int index, int sound)
    {
        using var host = LineUpFixture.Start(out var f);
        var car = f.Cars[index];
        f.SitIn(host, index);
        Assert.Same(car.Controller, VehicleController.ActiveVehicle);

        f.Main.StartEng();
        var expected = sound switch { 2 => f.Main.clip2, 3 => f.Main.clip3, _ => f.Main.clip };
        Assert.Same(expected, f.Audio.Clip);
        // Without this check the comparison above would also pass if both clips were null.
        Assert.NotNull(expected);
        // The engine does not count as running at once; 0.6 s is long enough for the start to
        // complete.
        host.StepSeconds(0.6f);
        var c = car.Controller;
        Assert.True(c.EngineRunning);
        Assert.True(c.CanControl);
        Assert.Same(car.Wheels[0].Transform, c.FrontLeftWheelModel);
        Assert.Same(car.Wheels[2].Transform, c.RearRightWheelModel);
        // Car 3 has six wheels, so its wheels 4 and 5 must appear as the extra rear pair, in that
        // order.
        if (index == 3)
        {
            Assert.Equal([car.Wheels[4].Transform, car.Wheels[5].Transform], c.ExtraRearWheelModels);
        }

        // Taken while the engine runs, because the second StartEng call stops it. The quad bike
        // must keep this rotation, while the other cars' steering wheels go to a fixed resting
        // angle.
        var before = c.SteeringWheel!.LocalRotation;
        f.Main.StartEng();
        Assert.False(c.EngineRunning);
        if (index == LineUpCars.QuadBike)
        {
            Assert.Equal(before, c.SteeringWheel.LocalRotation);
        }
        else
        {
            Assert.True(Near(new Vector3(31f, 0f, 270f), c.SteeringWheel.LocalEulerAngles));
        }
    }

    [Fact]
    public void The_quad_bikes_key_turns_on_the_start_and_back_when_the_start_is_cancelled()
    {
        using var host = LineUpFixture.Start(out var f);
        f.SitIn(host, LineUpCars.QuadBike);
        f.Main.StartEng();
        Assert.True(Near(new Vector3(58f, 0f, 270f), f.Key.LocalEulerAngles));
        host.StepSeconds(0.2f);
        // Cancels 0.2 s into the start. The further 0.6 s below brings the total to 0.8 s, past
        // the time a start needs, so a start that was still pending would show up as a running
        // engine.
        f.Main.LoseEng();
        Assert.True(Near(new Vector3(58f, 0f, 0f), f.Key.LocalEulerAngles));
        host.StepSeconds(0.6f);
        Assert.False(f.Cars[LineUpCars.QuadBike].Controller.EngineRunning);
    }

    [Fact]
    public void During_a_store_delivery_the_marker_rides_on_the_car_and_comes_back_to_the_player_on_leaving()
    {
        using var host = LineUpFixture.Start(out var f);
        var target = new SceneObject("DeliveryTarget").Transform;
        var own = f.Body.AddComponent<MissionWaypoint>();
        own.target = target;
        var car = f.Cars[2];
        var onCar = car.Root.AddComponent<MissionWaypoint>();
        // The car's marker begins disabled and without a target, so finding it enabled with the
        // player's target proves that sitting in handed the target over.
        onCar.Enabled = false;
        ShopMeterss.CheckJob = 1;

        f.SitIn(host, 2);
        Assert.False(own.Enabled);
        Assert.True(onCar.Enabled);
        Assert.Same(target, onCar.target);

        // Seat toggles: called while seated, it lets the player out, which brings SeatUp back to
        // 0.
        f.Main.Seat();
        Assert.True(own.Enabled);
        Assert.False(onCar.Enabled);
        Assert.Equal(0, f.Main.SeatUp);
    }

    /// <summary>
    /// Both ways in have to lead to the same gauge: the fixture's SitIn, or walking up and calling
    /// Seat directly. The capacity is set to 70 before sitting in, so a maximum of 70 must come
    /// from this car.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fuel_gauge_shows_the_tank_of_the_car_while_seated_whichever_way_the_player_gets_in(bool byKey)
    {
        using var host = LineUpFixture.Start(out var f);
        var car = f.Cars[3].Controller;
        car.FuelCapacity = 70f;
        var gauge = f.Main.BenzinSlider!;
        Assert.False(gauge.SceneObject.ActiveSelf);
        if (byKey)
        {
            f.SitIn(host, 3);
        }
        else
        {
            f.WalkUpTo(f.Cars[3].Seat);
            host.Step();
            f.Main.Seat();
        }
        Assert.True(gauge.SceneObject.ActiveSelf);
        Assert.Equal(70f, gauge.MaxValue);
        f.Main.Seat();
        Assert.False(gauge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_component_reads_no_key_the_E_key_works_only_through_the_shown_action_button()
    {
        using var host = LineUpFixture.Start(out var f);
        f.WalkUpTo(f.Cars[0].Seat);
        // With the button group hidden the same tap must do nothing. Showing the group is the one
        // thing changed before the second tap, so it alone explains the different result.
        f.Hud.ActionGroup.SetActive(false);
        host.Step();
        host.Input.Tap(Key.E);
        host.Step(2);
        Assert.Equal(0, f.Main.SeatUp);

        f.Hud.ActionGroup.SetActive(true);
        host.Step();
        host.Input.Tap(Key.E);
        host.Step(2);
        Assert.Equal(1, f.Main.SeatUp);
    }

    [Fact]
    public void The_line_up_has_no_bicycle_tools_phone_story_or_laptop_actions_and_keeps_the_others_in_order()
    {
        using var host = LineUpFixture.Start(out var f);
        InteractionActionKind[] gone =
        [
            InteractionActionKind.PickUpBike, InteractionActionKind.TakeTool, InteractionActionKind.PickUpPhone, InteractionActionKind.Speak,
            InteractionActionKind.Laptop, InteractionActionKind.MountBike, InteractionActionKind.GetOffBike,
        ];
        var kinds = f.Main.Actions.Rows.Select(r => r.Kind).ToList();
        Assert.All(gone, k => Assert.DoesNotContain(k, kinds));
        // GetValues returns the kinds in order of their numeric value and Except keeps that order,
        // so the rows must follow the enum. A new kind without a row fails here until it is added
        // to the gone list.
        Assert.Equal(Enum.GetValues<InteractionActionKind>().Except(gone), kinds);
    }

    [Fact]
    public void The_light_switch_is_the_quad_bikes()
    {
        using var host = LineUpFixture.Start(out var f);
        f.SitIn(host, 0);
        // The player sits in car 0, yet using the switch makes the quad bike the active vehicle.
        f.Main.CarLightsSwitch();
        Assert.Same(f.Cars[LineUpCars.QuadBike].Controller, VehicleController.ActiveVehicle);
    }
}
