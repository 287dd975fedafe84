/*
 * Covers what surrounds the driving itself: the follow camera, the dashboard light switch, the
 * global vehicle settings, fitted wheel models and the saved state of a wheel. Each test builds a
 * scene with a car and drives it through the host or calls the component directly. The active
 * vehicle and the settings are static, so they are shared by everything in a run, and one test
 * checks that a restart puts them back.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Engine.Tests.Vehicles;

public class CameraAndSettingsTests
{
    [Fact]
    public void The_third_person_camera_sits_behind_and_above_its_car_and_looks_ahead_when_reversing()
    {
        VehicleController? car = null;
        VehicleCamera? cam = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            // A heading of 90 degrees points the car along +X, so "behind" is a negative X offset
            // in the checks below.
            car = VehicleFixture.Car(heading: 90f);
            var o = new SceneObject("DrivingCarCamera");
            o.AddComponent<Camera>();
            cam = o.AddComponent<VehicleCamera>();
            cam.Distance = 7f;
            cam.Height = 1.41f;
            cam.Pitch = 13.4f;
        });
        host.StepSeconds(1f);
        // The camera has no car of its own; it picks up its target once a car is being driven.
        Assert.Null(cam!.Target);
        VehicleFixture.Drive(car!);
        host.Step();
        Assert.Same(cam, VehicleCamera.Active);
        Assert.Same(car, cam.Target);
        var offset = cam.Transform.Position - car!.Transform.Position;
        Assert.InRange(offset.X, -7.1f, -6.9f);
        Assert.InRange(offset.Y, 1.3f, 1.5f);
        // Euler angles may come back in the 0 to 360 range, so the pitch is wrapped before it is
        // compared.
        Assert.InRange(MathX.Wrap180(cam.Transform.EulerAngles.X), 13f, 14f);

        host.Input.Press(Key.S);
        // Six seconds give the car time to get moving backwards and the camera time to swing
        // round. It then sits on the +X side, looking the way the car travels.
        host.StepSeconds(6f);
        Assert.True(car.ForwardSpeed < -1f);
        offset = cam.Transform.Position - car.Transform.Position;
        Assert.True(offset.X > 5f, $"camera at {offset} while reversing");

        host.Input.Release(Key.S);
        host.Input.Tap(Key.C);
        host.Step();
        Assert.Equal(VehicleCameraMode.FirstPerson, cam.Mode);
        Assert.True(Vector3.Distance(cam.Transform.Position, car.Transform.TransformPoint(cam.FirstPersonOffset)) < 0.01f);
    }

    [Fact]
    public void The_lights_button_cycles_the_light_mode_and_switches_the_lamps()
    {
        VehicleController? car = null;
        DashboardLightsButton? button = null;
        Light? low = null;
        Light? high = null;
        using var host = GameHost.Start(_ =>
        {
            car = VehicleFixture.Car();
            low = new SceneObject("HeadLight", car.Transform).AddComponent<Light>();
            high = new SceneObject("HighBeam", car.Transform).AddComponent<Light>();
            car.LowBeamLights.Add(low);
            car.HighBeamLights.Add(high);
            button = new SceneObject("CarLightsButton").AddComponent<DashboardLightsButton>();
        });
        host.Step();
        // With no active vehicle the click has nothing to switch, and the mode stays at 0.
        button!.Click();
        Assert.Equal(0, button.LightMode);
        VehicleController.ActiveVehicle = car;
        // The first entry is the state before any click. The modes then run 1, 2 and back to 0,
        // and the low beam stays lit while the high beam is on.
        var seen = new List<(int, bool, bool)> { (car!.LightMode, low!.Enabled, high!.Enabled) };
        for (int i = 0; i < 3; i++)
        {
            button.Click();
            seen.Add((button.LightMode, low.Enabled, high.Enabled));
        }
        Assert.Equal(new[] { (0, false, false), (1, true, false), (2, true, true), (0, false, false) }, seen);
    }

    [Fact]
    public void Settings_and_the_player_car_start_fresh_with_every_run()
    {
        using var folder = new Storage.DataFolder();
        string dir = folder.Path;
        VehicleController? car = null;
        using var host = GameHost.Start(_ => car = VehicleFixture.Car(), dir);
        host.Step();
        VehicleController.ActiveVehicle = car;
        // These writes change shared state on purpose; the checks after the restart show that none
        // of it carries over.
        VehicleSettings.GroundMaterials[1].ForwardStiffness = 0.01f;
        VehicleSettings.TouchControlScheme = 7;
        VehicleSettings.OnScreenControls = false;
        // A scheme number outside the known ones is not kept: setting 7 reads back as the
        // joystick.
        Assert.Equal(VehicleSettings.TouchJoystick, VehicleSettings.TouchControlScheme);
        // Surfaces are found by name and the entries are shared instances, so the changed
        // stiffness above is what a wheel on grass would get.
        Assert.Same(VehicleSettings.GroundMaterials[1], VehicleSettings.GroundMaterialFor("Grass"));
        Assert.Same(VehicleSettings.GroundMaterials[0], VehicleSettings.GroundMaterialFor("Road"));

        host.Restart();
        Assert.Null(VehicleController.ActiveVehicle);
        Assert.Equal(1.1f, VehicleSettings.GroundMaterials[1].ForwardStiffness);
        Assert.Equal(1.3f, VehicleSettings.GroundMaterials[0].ForwardStiffness);
        Assert.Equal(0, VehicleSettings.TouchControlScheme);
        Assert.True(VehicleSettings.OnScreenControls);
    }

    [Fact]
    public void Fitting_a_wheel_model_hands_it_to_the_wheel_which_spins_and_carries_it()
    {
        VehicleController? car = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            car = VehicleFixture.Car();
        });
        host.StepSeconds(1f);
        var fitted = new SceneObject("FittedWheel");
        // Turned a quarter about Z, the model's own Y axis lies sideways, along the axle. The last
        // check relies on this.
        fitted.Transform.Rotation = MathX.Euler(0f, 0f, 90f);
        car!.FrontLeftWheelModel = fitted.Transform;
        // Assigning the model to the car is not enough for this test; this call passes it on to
        // the wheel.
        car.startWheel();
        Assert.Same(fitted.Transform, car.FrontLeftWheel!.WheelModel);
        VehicleFixture.Drive(car);
        host.Input.Press(Key.W);
        host.StepSeconds(2f);
        Assert.True(Vector3.Distance(fitted.Transform.Position, car.FrontLeftWheel.WheelCenter) < 1e-3f);
        var axle = fitted.Transform.TransformDirection(Vector3.UnitY);
        // The absolute value accepts an axis pointing to either side of the car, since only its
        // line matters.
        Assert.True(MathF.Abs(Vector3.Dot(axle, car.Transform.Right)) > 0.99f, "the model's axis stays on the axle");
    }

    [Fact]
    public void The_fitted_flag_is_saved_and_loaded_under_the_wheel_name()
    {
        VehicleController? car = null;
        using var host = GameHost.Start(_ => car = VehicleFixture.Car());
        host.Step();
        var wheel = car!.RearLeftWheel!;
        // With nothing saved yet, loading yields 1, so a wheel counts as fitted by default.
        wheel.ActiveLoad();
        Assert.Equal(1, wheel.ActiveInt);
        wheel.ActiveInt = 0;
        wheel.ActiveSave();
        // The fallback of 9 can't be mistaken for the saved 0, so a missing or differently named
        // entry would fail here.
        Assert.Equal(0, PreferencesStore.GetInt("RLSave", 9));
        // The value in memory is set to differ from the saved one, so the load has to overwrite it
        // to pass.
        wheel.ActiveInt = 1;
        wheel.ActiveLoad();
        Assert.Equal(0, wheel.ActiveInt);
    }
}
