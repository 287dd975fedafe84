/*
 * Plays service visits frame by frame: entering the station's volume parks the car, the arrival
 * sequence runs, the panel opens, Back runs the departure, and the car is handed back at the exit.
 * The station's State goes from Idle through Parking, PanelOpen and Leaving back to Idle. Tests of
 * a visit call StartPlaying, then Enter, then step by ArrivalFrames and DepartureFrames to reach
 * the next state. Other tests cover wear around a visit, sound effects and bodies that must not
 * start one.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;

namespace Wrenchtown.Game.Tests.Service;

public class ServiceStationTests
{
    // Frames are 0.02 s: the 2.55 s arrival ends in frame 128 after entry, the 4.35 s departure in frame 218.
    private const int ArrivalFrames = 128;
    /// <summary>
    /// An even number, so the departure test can split it into two halves without losing a frame to
    /// integer division.
    /// </summary>
    private const int DepartureFrames = 218;

    [Fact]
    public void Driving_in_parks_the_car_at_once_and_takes_it_out_of_the_players_hands()
    {
        using var host = StartPlaying(out var f);
        // The car comes in at 8 m/s, so the zero speed checked below is the station's doing.
        f.Car.Rigidbody.Velocity = new Vector3(0, 0, 8);

        Enter(host, f);

        Assert.Equal(ServiceState.Parking, f.Station.State);
        Assert.True(f.Car.Rigidbody.IsKinematic);
        Assert.False(f.Car.CanControl);
        Assert.Equal(0f, f.Car.Speed, 1e-3f);
        AssertPose(ServiceFixture.ParkingPlace, 90f, f.Car.Transform);
        Assert.True(f.Arrival.SceneObject.ActiveSelf);
        Assert.False(f.Departure.SceneObject.ActiveSelf);
        Assert.True(f.Arrival.GetBool("ON"));
        Assert.False(f.DrivingCanvas.ActiveSelf);
        Assert.False(f.DrivingCamera.ActiveSelf);
        Assert.False(f.OnService.ActiveSelf);
    }

    [Fact]
    public void The_panel_opens_2_55_s_after_arrival_with_the_cars_figures()
    {
        using var host = StartPlaying(out var f);
        f.Condition.EngineValue = 55f;
        f.Condition.engHp = 12.7f;
        Enter(host, f);

        // This is 125 of the 128 frames, 2.5 s in: the arrival is still playing, and the lift is
        // already between 0.9 and 1.
        host.Step(ArrivalFrames - 3);
        Assert.False(f.OnService.ActiveSelf);
        Assert.True(f.Arrival.SceneObject.ActiveSelf);
        Assert.InRange(f.Lift.LocalPosition.Y, 0.9f, 1f);
        Assert.True(f.StationSound.IsPlaying);

        host.Step(3);
        Assert.Equal(ServiceState.PanelOpen, f.Station.State);
        Assert.True(f.OnService.ActiveSelf);
        Assert.False(f.Arrival.SceneObject.ActiveSelf);
        // Physics gets the car back at this point, but the player does not: the body is no longer
        // kinematic while CanControl stays false.
        Assert.False(f.Car.Rigidbody.IsKinematic);
        Assert.True(f.DrivingCanvas.ActiveSelf);
        Assert.False(f.DrivingCamera.ActiveSelf);
        Assert.False(f.StationSound.IsPlaying);
        Assert.Equal("55%", f.Text("EngHP").Value);
        Assert.True(f.Buttons["EngRepButton"].ActiveSelf);
        Assert.False(f.Car.CanControl);

        // The driving controls flash on and go again 0.3 s later.
        host.Step(14);
        Assert.True(f.DrivingCanvas.ActiveSelf);
        // The check above comes 14 frames, or 0.28 s, after the opening and the next one 16
        // frames, or 0.32 s, so the switch-off has to fall between them.
        host.Step(2);
        Assert.False(f.DrivingCanvas.ActiveSelf);
        Assert.Equal(0f, f.Car.Speed, 1e-3f);
    }

    [Fact]
    public void Back_plays_the_departure_for_4_35_s_then_hands_the_car_back_at_the_exit()
    {
        using var host = StartPlaying(out var f);
        Enter(host, f);
        // Twenty extra frames, 0.4 s, pass the moment when the driving canvas goes off again, so
        // finding it on at the exit is a real change.
        host.Step(ArrivalFrames + 20);
        float engineBefore = f.Condition.EngineValue;

        f.Station.Back();
        Assert.Equal(ServiceState.Leaving, f.Station.State);
        Assert.False(f.OnService.ActiveSelf);
        Assert.False(f.Arrival.SceneObject.ActiveSelf);
        Assert.True(f.Departure.SceneObject.ActiveSelf);
        Assert.True(f.Departure.GetBool("ON"));

        // After 109 frames the departure is half over, and the arm has to be in the middle of its
        // turn, not still at rest.
        host.Step(DepartureFrames / 2);
        float arm = f.Arm.LocalEulerAngles.Y;
        Assert.InRange(arm, 30f, 60f);

        // Another 107 frames make 216, two short of the end, so the car must still stand on the
        // parking place without control.
        host.Step((DepartureFrames / 2) - 2);
        Assert.True(f.Departure.SceneObject.ActiveSelf);
        Assert.False(f.Car.CanControl);
        AssertPose(ServiceFixture.ParkingPlace, 90f, f.Car.Transform);

        host.Step(2);
        Assert.Equal(ServiceState.Idle, f.Station.State);
        Assert.False(f.Departure.SceneObject.ActiveSelf);
        AssertPose(ServiceFixture.ExitPlace, 180f, f.Car.Transform);
        Assert.True(f.DrivingCanvas.ActiveSelf);
        Assert.True(f.DrivingCamera.ActiveSelf);
        Assert.True(f.Car.CanControl);
        Assert.True(f.StationSound.IsPlaying);
        // A fresh wear instance starts with a pass at once.
        Assert.Equal(engineBefore - 0.3f, f.Condition.EngineValue, 1e-3f);
    }

    [Fact]
    public void The_wear_restarted_on_departure_belongs_to_the_station()
    {
        using var host = StartPlaying(out var f);
        Enter(host, f);
        host.Step(ArrivalFrames + 5);
        f.Station.Back();
        host.Step(DepartureFrames + 1);
        float afterDeparture = f.Condition.EngineValue;

        // Switching the station's object off stops the routines it runs. The 45 s that follow have
        // room for two passes at 20 s intervals, so an unchanged figure shows that the station,
        // not the condition component, runs the restarted wear.
        f.Station.SceneObject.SetActive(false);
        host.StepSeconds(45f);
        Assert.Equal(afterDeparture, f.Condition.EngineValue);
    }

    [Fact]
    public void A_wear_instance_whose_pass_falls_in_the_visit_ends_and_departure_starts_one_fresh()
    {
        using var host = StartPlaying(out var f);
        // This instance wears the engine to 99.7 at once and is due again after 20 s. Arrival
        // takes 2.66 s and the panel stays open for another 20 s, so that pass meets a car without
        // control and the instance ends.
        f.Condition.prover();
        Enter(host, f);
        host.Step(ArrivalFrames + 5);
        host.StepSeconds(20f);
        Assert.Equal(99.7f, f.Condition.EngineValue, 1e-3f);

        f.Station.Back();
        host.Step(DepartureFrames + 1);
        Assert.Equal(99.4f, f.Condition.EngineValue, 1e-3f);
        // One pass fits into 20.1 s, taking 99.4 to 99.1. A surviving first instance would have
        // pushed the figure lower.
        host.StepSeconds(20.1f);
        Assert.Equal(99.1f, f.Condition.EngineValue, 1e-3f);
    }

    [Fact]
    public void The_departure_sequence_clicks_its_ratchet_from_the_animation()
    {
        using var host = StartPlaying(out var f);
        Enter(host, f);
        host.Step(ArrivalFrames + 5);
        f.Station.Back();
        // 45 frames are 0.9 s and the 10 after them reach 1.1 s, so the ratchet has to click
        // between the two checks.
        host.Step(45);
        Assert.Empty(f.Sounds.source!.OneShots);
        host.Step(10);
        Assert.Contains(f.Sounds.source.OneShots, v => v.Clip == f.Sounds.Ratchet);
    }

    [Theory]
    [InlineData("RatchetSound", "Ratchet")]
    [InlineData("OilSound", "Oil")]
    [InlineData("PolishingSound", "Polishing")]
    public void Each_sound_effect_plays_its_own_clip_once(string operation, string clip)
    {
        using var host = ServiceFixture.Start(out var f);
        f.Departure.SceneObject.SetActive(true);
        host.Step();
        var sounds = f.Sounds;
        Action play = operation switch
        {
            "RatchetSound" => sounds.RatchetSound,
            "OilSound" => sounds.OilSound,
            _ => sounds.PolishingSound,
        };
        play();
        // Single fails on an empty list and on a second voice, so it catches both a silent and a
        // doubled effect.
        var voice = Assert.Single(sounds.source!.OneShots);
        Assert.Equal(clip, voice.Clip.Name);
    }

    [Fact]
    public void Something_else_tagged_or_not_entering_the_volume_starts_nothing()
    {
        using var host = StartPlaying(out var f);
        // This one carries the tag and a VehicleController but is not the fixture's car, so
        // neither of the two is enough to start a visit.
        var other = new SceneObject("Traffic_Car") { Tag = "Car" };
        // Without gravity the body stays where it is put during the frames in which the station
        // could react.
        other.AddComponent<Rigidbody>().UseGravity = false;
        other.AddComponent<BoxCollider>().Size = Vector3.One;
        other.AddComponent<Wrenchtown.Vehicles.VehicleController>();
        var crate = new SceneObject("Crate");
        crate.AddComponent<Rigidbody>().UseGravity = false;
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        host.Step();

        other.Transform.Position = ServiceFixture.StationCentre;
        crate.Transform.Position = ServiceFixture.StationCentre + new Vector3(1, 0, 0);
        host.Step(5);

        Assert.Equal(ServiceState.Idle, f.Station.State);
        Assert.True(f.Car.CanControl);
        Assert.True(f.Car.Transform.Position.Length() < 0.01f);
        Assert.False(f.Arrival.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Coming_back_in_during_a_visit_does_not_start_a_second_one()
    {
        using var host = StartPlaying(out var f);
        Enter(host, f);
        host.Step(ArrivalFrames + 5);
        // The car leaves the volume and returns, with three frames at each place for the station
        // to notice. A second visit would make the body kinematic again and show the arrival.
        f.Car.Transform.Position = new Vector3(0, 0, 20);
        host.Step(3);
        f.Car.Transform.Position = ServiceFixture.StationCentre;
        host.Step(3);

        Assert.Equal(ServiceState.PanelOpen, f.Station.State);
        Assert.True(f.OnService.ActiveSelf);
        Assert.False(f.Arrival.SceneObject.ActiveSelf);
        Assert.False(f.Car.Rigidbody.IsKinematic);
    }

    [Fact]
    public void ColorScrEnab_switches_off_every_colour_picker()
    {
        using var host = StartPlaying(out var f);
        Assert.True(f.Picker.Enabled);
        // Despite its name, this call turns the picker off; the check before it makes sure the
        // picker was on.
        f.Station.ColorScrEnab();
        Assert.False(f.Picker.Enabled);
    }

    /// <summary>
    /// The first frame runs before Drive, while the car is out of control, so the wear instance
    /// started with the scene ends without effect and the figures are still 100. The station sound
    /// is started here so that its silence and its return can be observed later.
    /// </summary>
    private static GameHost StartPlaying(out ServiceFixture f)
    {
        var host = ServiceFixture.Start(out f);
        host.Step();
        f.Drive();
        f.StationSound.Play();
        return host;
    }

    /// <summary>Puts the car into the station's volume and steps until the station reacts.</summary>
    private static void Enter(GameHost host, ServiceFixture f)
    {
        // Two units short of the centre is already inside the volume, and the station gets at most
        // three frames to react.
        f.Car.Transform.Position = ServiceFixture.StationCentre - new Vector3(0, 0, 2);
        var station = f.Station;
        Assert.True(host.StepUntil(() => station.State != ServiceState.Idle, 3));
    }

    /// <summary>
    /// Position may be off by less than 0.001 in total and yaw by 0.01 degrees; pitch and roll are
    /// not compared.
    /// </summary>
    private static void AssertPose(Vector3 position, float yaw, Transform t)
    {
        Assert.True(Vector3.Distance(position, t.Position) < 1e-3f, $"expected {position}, got {t.Position}");
        Assert.Equal(yaw, t.EulerAngles.Y, 0.01f);
    }
}
