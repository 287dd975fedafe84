/*
 * Plays the water and recovery features from start to finish with real key presses and stepped
 * time. Each test starts its own town through Town, and those that need a driver continue with
 * SitInPickup, which returns only once the car is the active vehicle. Helpers such as Loose,
 * AimAt, Use, StandAt and Interaction come from FlowDriver. Most of the waits are fixed lengths of
 * game time, so changing a delay in the rescue, respawn or tow code can fail a test here.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Survival;
using Wrenchtown.Vehicles;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>The town's water and the catch under it, played: a car driven into the sea, a part lost through the floor, the walk, the zoom and the tow.</summary>
public sealed class WaterScenarioTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose of it, as the tests do with a using
    /// declaration.
    /// </summary>
    private static GameHost Town()
    {
        var host = SceneProbe.Load(TownScene.BuildIndex);
        host.Step(2);
        host.Input.Tap(Key.Enter);
        host.StepSeconds(1f);
        return host;
    }

    private static VehicleController SitInPickup(GameHost host)
    {
        var root = SceneProbe.Root("AZLK_2141");
        var seat = SceneKit.Descendant(root, "DriverSeat")!;
        SceneProbe.Root(PlayerRig.BodyName).Transform.Position = SceneKit.Descendant(root, "SpawnPoint")!.Transform.Position;
        // The camera is a child of the body, so the move is stepped through before the aim is
        // worked out from the camera's position.
        host.Step(2);
        var cam = Camera.Main!.Transform;
        cam.Rotation = MathX.LookRotation(seat.Transform.Position - cam.Position);
        host.Step(2);
        host.Input.Tap(Key.F);
        host.Step(3);
        var car = root.GetComponent<VehicleController>()!;
        // Stops here if the seat was missed, so that a later failure is about the water or the tow
        // and not about getting in.
        Assert.Same(car, VehicleController.ActiveVehicle);
        return car;
    }

    [Fact]
    public void A_car_driven_into_the_sea_is_put_at_the_nearest_rescue_point_and_drives_on()
    {
        using var host = Town();
        var car = SitInPickup(host);
        host.Input.Tap(Key.I);
        host.StepSeconds(2f);
        Assert.True(car.EngineRunning);
        // On the beach above the harbour, heading out to sea.
        car.Transform.SetPositionAndRotation(new Vector3(100f, -0.2f, TownGround.WaterlineZ + 8f), MathX.Euler(0f, 180f, 0f));
        // Clears any speed kept from before the move, so the car reaches the water by its own
        // drive with W held down.
        car.Rigidbody.Velocity = Vector3.Zero;
        host.Input.Press(Key.W);
        var rescue = Scene.FindObjectOfType<waterTrigger>()!;
        // Waits for the trigger to record this very car, for at most 600 steps, because the time
        // to reach the water depends on the drive.
        Assert.True(host.StepUntil(() => rescue.Player_ == car.SceneObject, 600), $"the car never met the water, it is at {car.Transform.Position} running {car.EngineRunning} control {car.CanControl} speed {car.Speed}");
        host.Input.Release(Key.W);
        var point = rescue.closest!;
        Assert.Equal("Rescue_Harbour", point.Name);

        // Two moments of the rescue are sampled. About 1.6 seconds after contact the car must be
        // at the point and held kinematic; 1.2 seconds later physics must have it back. The
        // release therefore has to fall between the two.
        host.StepSeconds(1.6f);
        Assert.True(Vector3.Distance(car.Transform.Position, point.Transform.Position) < 0.05f, $"the car is at {car.Transform.Position}");
        Assert.True(car.Rigidbody.IsKinematic);
        host.StepSeconds(1.2f);
        Assert.False(car.Rigidbody.IsKinematic);
        // Taken after the release, so the distance below counts just the new drive and not the
        // jump to the rescue point.
        var standing = car.Transform.Position;
        host.Input.Press(Key.W);
        host.StepSeconds(2f);
        host.Input.Release(Key.W);
        Assert.True(Vector3.Distance(standing, car.Transform.Position) > 3f, "the rescued car does not drive on");
    }

    [Fact]
    public void A_part_lost_through_the_garage_floor_comes_back_where_it_fell_and_can_be_taken_again()
    {
        using var host = Town();
        var hood = Loose("Hood");
        var at = hood.Transform.Position;
        // Through the floor: below the ground, falling.
        hood.Transform.Position = new Vector3(at.X, -8f, at.Z);
        hood.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, -5f, 0f);
        var catcher = SceneProbe.Root("RespawnVolume").GetComponent<RespawnTrigger>()!;
        // The wait is for the volume to name this part, which rules out a pass caused by some
        // other object falling in.
        Assert.True(host.StepUntil(() => catcher.obj == hood, 600), "the catch volume never caught the part");
        host.StepSeconds(3f);

        var p = hood.Transform.Position;
        Assert.Equal((at.X, at.Z), (p.X, p.Z), new XzComparer());
        // Height is checked apart from X and Z, which the comparer covers: the part must be back
        // near floor level and not still below the ground.
        Assert.InRange(p.Y, -0.1f, 1.2f);
        AimAt(host, p);
        Use(host);
        // Being parented to the hold point is the proof that the part was picked up, so it came
        // back loose and within reach.
        Assert.Same(Interaction().Main_Pos, hood.Transform.Parent);
    }

    [Fact]
    public void Footsteps_sound_of_grass_of_the_road_and_of_water_and_the_water_slows_the_walk()
    {
        using var host = Town();
        var body = SceneProbe.Root(PlayerRig.BodyName);
        var steps = body.GetComponent<FootSteper>()!;
        var walker = body.GetComponent<WalkingController>()!;
        // Stands the player on a surface, walks for 0.6 seconds and returns the name of the clip
        // on the step source, or an empty string if it has none. The calls share one town and run
        // in order, so the walking speed read after a call belongs to the surface just walked.
        string Walk(Vector3 at)
        {
            // The given height is that of the ground; the body's centre goes above it, with 0.05
            // extra so it does not start inside the surface.
            StandAt(host, new Vector3(at.X, at.Y + PlayerRig.CentreHeight + 0.05f, at.Z), 0f, 0f);
            steps.source!.Stop();
            host.Input.Press(Key.W);
            host.StepSeconds(0.6f);
            host.Input.Release(Key.W);
            return steps.source.Clip?.Name ?? "";
        }
        var road = TownPlan.Avenue;
        Assert.Equal(steps.clip!.Name, Walk(new Vector3(300f, TownPlan.RoadY, road.Points[0].Y)));
        Assert.Equal(steps.clipGRass!.Name, Walk(new Vector3(-150f, 0f, 150f)));
        Assert.Equal(4f, walker.ForwardSpeed);
        // Height of the sloping sea bed at 20 beyond the waterline: it drops 1.8 for each 100 past
        // the shore line. A spot 50 past the shore gives -1.8 * 50 / 100 = -0.9.
        float bed = -1.8f * (TownPlan.ShoreZ - (TownGround.WaterlineZ - 20f)) / 100f;
        Assert.Equal(steps.clipWater!.Name, Walk(new Vector3(100f, bed, TownGround.WaterlineZ - 20f)));
        Assert.True(2f == walker.ForwardSpeed, $"wading at {body.Transform.Position} the walk is {walker.ForwardSpeed}");
    }

    [Fact]
    public void Z_zooms_in_and_out_and_the_button_says_which()
    {
        using var host = Town();
        var camera = SceneProbe.Root(PlayerRig.BodyName).GetComponentInChildren<Camera>()!;
        host.Input.Tap(Key.Z);
        host.Step(2);
        // Field of view and reach change together: zooming in narrows the view to 25 and stretches
        // the ray from 1.5 to 2.5. The button shown names the next action, so ZoomOut is up while
        // zoomed in.
        Assert.Equal((25f, 2.5f), (camera.FieldOfView, Interaction().RayDistance));
        Assert.True(SceneProbe.Named("ZoomOut").Single().ActiveSelf);
        host.Input.Tap(Key.Z);
        host.Step(2);
        Assert.Equal((60f, 1.5f), (camera.FieldOfView, Interaction().RayDistance));
        Assert.True(SceneProbe.Named("ZoomIn").Single().ActiveSelf);
    }

    [Fact]
    public void T_tows_the_driven_car_home_to_the_garage()
    {
        using var host = Town();
        var car = SitInPickup(host);
        host.Input.Tap(Key.T);
        host.StepSeconds(1.5f);
        Assert.True(Vector3.Distance(car.Transform.Position, WaterWiring.HomeSpot) < 0.3f, $"the car is at {car.Transform.Position}");
    }

    /// <summary>
    /// Compares X and Z with a tolerance of 0.3 on each, so a part that settles slightly off still
    /// counts as back in place.
    /// </summary>
    private sealed class XzComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.3f && MathF.Abs(a.Item2 - b.Item2) < 0.3f;

        /// <summary>
        /// Pairs that count as equal must share a hash, and with a tolerance 1.0 and 1.2 are equal;
        /// a constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
