/*
 * Checks what a press at an engine or wheel slot does to the car beyond the slot itself: engine,
 * steering wheel, ready flags, wheel components and wheel models. Scenes are extended in the Start
 * callback, then the host steps once, the camera is aimed at the slot and E is pressed. On a
 * selectable filled slot the first press takes the part off and a second one fits it back.
 * VehicleController.ActiveVehicle is static and shared by the cars, so several tests set or check
 * it.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Interaction;

public class CarSlotTests
{
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pressing_at_the_engine_slot_of_the_running_first_car_stops_it_and_turns_the_steering_wheel(bool selectable)
    {
        VehicleController? car = null;
        PartReady? ready = null;
        using var host = InteractionFixture.Start(out var f, f =>
        {
            car = CarFixture.MakeCar(f.Car);
            f.Main.vehicles.Add(car);
            ready = f.Hood.Slot.SceneObject.AddComponent<PartReady>();
            f.Hood.Slot.Block = selectable;
        });
        host.Step();
        car!.StartEngine();
        car.CanControl = true;
        Assert.True(car.EngineRunning);
        // No car is active yet, so finding this one active after the press shows that the press
        // made it so.
        Assert.Null(VehicleController.ActiveVehicle);
        Assert.True(ready!.CheckOff);

        f.Aim(f.Hood.Slot.SceneObject);
        // Selected by hand, because with Block false the press itself would not select the slot
        // and the second case would test nothing.
        f.Main.selectObject = f.Hood.Slot.SceneObject;
        InteractionFixture.PressE(host);

        Assert.Same(car, VehicleController.ActiveVehicle);
        Assert.False(car.EngineRunning);
        Assert.False(car.CanControl);
        Assert.True(Near(new Vector3(31, 0, 270), car.SteeringWheel!.LocalEulerAngles), car.SteeringWheel.LocalEulerAngles.ToString());
        // The dot product of two unit quaternions nears 1 as the rotations coincide, so this
        // compares the wheel with the car's own rest rotation.
        Assert.True(Quaternion.Dot(car.SteeringWheelRestRotation, car.SteeringWheel.LocalRotation) > 0.9999f);
        // A selectable filled slot also gives its part into the hand; otherwise nothing changes at the slot.
        Assert.Equal(!selectable, f.Hood.Slot.check);
        Assert.Equal(!selectable, ready.ReadyCheck);
        // CheckOff drops in both cases, even when the part stays in the slot and ReadyCheck is
        // still true.
        Assert.False(ready.CheckOff);
    }

    [Fact]
    public void Fitting_at_an_engine_slot_sets_its_ready_flags_again()
    {
        PartReady? ready = null;
        using var host = InteractionFixture.Start(out var f, f => ready = f.Hood.Slot.SceneObject.AddComponent<PartReady>());
        host.Step();
        f.Aim(f.Hood.Slot.SceneObject);
        InteractionFixture.PressE(host);
        // The first press took the part out and must clear both flags; the second fits it and must
        // set both.
        Assert.False(ready!.ReadyCheck || ready.CheckOff);
        InteractionFixture.PressE(host);
        Assert.True(ready.ReadyCheck && ready.CheckOff);
    }

    [Fact]
    public void Another_cars_engine_stops_but_its_steering_wheel_stays()
    {
        VehicleController? first = null;
        VehicleController? other = null;
        SceneObject? slot = null;
        using var host = InteractionFixture.Start(out var f, f =>
        {
            first = CarFixture.MakeCar(f.Car);
            var root = new SceneObject("Ford");
            root.Transform.Position = new Vector3(-3, 0.5f, 2);
            other = CarFixture.MakeCar(root);
            f.Main.vehicles.Add(first);
            f.Main.vehicles.Add(other);
            // Placed to the left at x = -1, where a ray from the camera meets neither the hood
            // slot at x = 0 nor the trunk slot at x = 1.
            slot = InteractionFixture.Prop("Engine_Collider", new Vector3(-1, 1.5f, 1.2f), "PartsConnect", parent: root.Transform);
            slot.AddComponent<PartReady>();
        });
        host.Step();
        other!.StartEngine();
        // Both engines run, so the asserts can show that the press stops one car and leaves the
        // other alone.
        first!.StartEngine();
        VehicleController.ActiveVehicle = other;
        // Taken after the engine start and just before the press, so a difference could only come
        // from the press.
        var before = other.SteeringWheel!.LocalRotation;

        f.Aim(slot!);
        InteractionFixture.PressE(host);

        Assert.Same(other, VehicleController.ActiveVehicle);
        Assert.False(other.EngineRunning);
        Assert.True(first.EngineRunning);
        Assert.Equal(before, other.SteeringWheel.LocalRotation);
    }

    [Fact]
    public void A_front_left_wheel_comes_off_and_goes_back_as_the_cars_wheel_model()
    {
        VehicleController? car = null;
        InteractionFixture.Part? wheel = null;
        using var host = InteractionFixture.Start(out var f, f =>
        {
            car = CarFixture.MakeCar(f.Car);
            f.Main.vehicles.Add(car);
            wheel = InteractionFixture.WheelSlot(car, "FL", car.FrontLeftWheel, new Vector3(-1, 1.5f, 1.2f));
        });
        host.Step();
        var fl = car!.FrontLeftWheel!;
        f.Aim(wheel!.Slot.SceneObject);

        InteractionFixture.PressE(host);
        // The removed state has three signs: ActiveInt 0, the wheel component off and its collider
        // off. Fitting has to restore all three.
        Assert.Equal(0, fl.ActiveInt);
        Assert.False(fl.Enabled);
        Assert.False(fl.WheelCollider.Enabled);
        Assert.Same(wheel.Player, f.Main.PlayerPart);

        InteractionFixture.PressE(host);
        Assert.Equal(1, fl.ActiveInt);
        Assert.True(fl.Enabled && fl.WheelCollider.Enabled);
        // The car's model field and the wheel's own WheelModel must both move to the slot's fitted
        // object. MakeCar had set both to a separate model, so updating only one would fail here.
        Assert.Same(wheel.Fitted.Transform, car.FrontLeftWheelModel);
        Assert.Same(wheel.Fitted.Transform, fl.WheelModel);
        Assert.Same(car, VehicleController.ActiveVehicle);
        Assert.True(wheel.Slot.check);
    }

    /// <summary>
    /// A modelIndex of -1 means that no entry of the model list may change. With one extra wheel
    /// that holds for both positions; with two, RLL replaces entry 0 and RRR entry 1.
    /// </summary>
    [Theory]
    [InlineData("RLL", 1, -1)]
    [InlineData("RRR", 1, -1)]
    [InlineData("RLL", 2, 0)]
    [InlineData("RRR", 2, 1)]
    public void Inner_rear_wheels_take_their_model_only_on_a_twin_axle(string where, int extraRear, int modelIndex)
    {
        VehicleController? car = null;
        InteractionFixture.Part? wheel = null;
        using var host = InteractionFixture.Start(out var f, f =>
        {
            car = CarFixture.MakeCar(f.Car, extraRear);
            f.Main.vehicles.Add(car);
            // Min keeps the index inside the list: for RRR with one extra wheel it gives Min(0, 1)
            // = 0, with two it gives Min(1, 1) = 1.
            wheel = InteractionFixture.WheelSlot(car, where, car.ExtraRearWheels[Math.Min(extraRear - 1, where == "RLL" ? 0 : 1)], new Vector3(-1, 1.5f, 1.2f));
        });
        host.Step();
        // Copied to an array, because fitting may replace entries in the car's list itself.
        var modelsBefore = car!.ExtraRearWheelModels.ToArray();
        var main = wheel!.Slot.GetComponent<WheelsChange>()!.main_!;
        f.Aim(wheel.Slot.SceneObject);
        InteractionFixture.PressE(host);
        InteractionFixture.PressE(host);

        Assert.True(wheel.Slot.check);
        Assert.True(wheel.Fitted.ActiveSelf);
        Assert.Equal(1, main.ActiveInt);
        for (int i = 0; i < modelsBefore.Length; i++)
        {
            // Checks every entry, so a model written to the wrong index fails as well as one not
            // written at all.
            Assert.Same(i == modelIndex ? wheel.Fitted.Transform : modelsBefore[i], car.ExtraRearWheelModels[i]);
        }
    }

    [Fact]
    public void A_wheel_fitted_to_a_second_car_is_its_own_cars_wheel_even_after_driving_the_first()
    {
        VehicleController? first = null;
        VehicleController? other = null;
        InteractionFixture.Part? wheel = null;
        using var host = InteractionFixture.Start(out var f, f =>
        {
            first = CarFixture.MakeCar(f.Car);
            var root = new SceneObject("Ford");
            root.Transform.Position = new Vector3(-3, 0.5f, 2);
            other = CarFixture.MakeCar(root);
            f.Main.vehicles.Add(first);
            f.Main.vehicles.Add(other);
            wheel = InteractionFixture.WheelSlot(other, "FR", other.FrontRightWheel, new Vector3(-1, 1.5f, 1.2f));
        });
        host.Step();
        // The first car is made active while the slot belongs to the second. A fit that went by
        // the active car would change the first car's front right model, which the last assert
        // rules out.
        VehicleController.ActiveVehicle = first;
        var firstModel = first!.FrontRightWheelModel;
        f.Aim(wheel!.Slot.SceneObject);
        InteractionFixture.PressE(host);
        InteractionFixture.PressE(host);

        Assert.Same(wheel.Fitted.Transform, other!.FrontRightWheelModel);
        Assert.Same(firstModel, first.FrontRightWheelModel);
    }
}
