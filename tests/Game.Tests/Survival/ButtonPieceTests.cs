/*
 * Exercises small player actions that a button or touch control sets off: towing home, leaving a
 * boat, looking around and jumping. Each test builds just the objects its component refers to
 * inside GameHost.Start, then calls the component's public method or sets its input and steps the
 * host. Effects that take time are checked by stepping to a moment before and a moment after they
 * are due. VehicleController.ActiveVehicle is static, so it belongs to no single scene; the towing
 * test sets it to say which car is being driven.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Survival;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Survival;

public class ButtonPieceTests
{
    [Fact]
    public void Tow_home_darkens_the_screen_then_puts_the_driven_car_still_at_home_and_its_count_cycles_1_2_0()
    {
        TpHome home = null!;
        VehicleController car = null!;
        Animator fade = null!;
        using var host = GameHost.Start(_ =>
        {
            var root = new SceneObject("Car") { Tag = "Car" };
            root.Transform.Position = new Vector3(100f, 5f, 100f);
            car = CarFixture.MakeCar(root);
            // The test reads the fade through the bool TrueFalse, so the controller has to declare
            // it; the one state has no clip because only the flag matters.
            var controller = new AnimatorController("Fade").AddBool("TrueFalse");
            controller.AddState("Clear", null);
            fade = new SceneObject("Fade").AddComponent<Animator>();
            fade.Controller = controller;
            home = new SceneObject("TpHome").AddComponent<TpHome>();
            home.anim = fade;
            home.spawnPoint = new SceneObject("Home").Transform;
            // The home point differs from the car's start in position and in yaw, so both must be
            // copied for the checks to hold.
            home.spawnPoint.SetPositionAndRotation(new Vector3(1f, 0.5f, 2f), MathX.Euler(0f, 90f, 0f));
        });
        host.Step();
        VehicleController.ActiveVehicle = car;

        var counts = new List<int>();
        for (int press = 0; press < 3; press++)
        {
            home.teleport();
            // At 0.2 s the screen is darkening and the car must not have moved yet. At 1.4 s the
            // flag is down again and the car is home, so the jump happens while the view is
            // covered.
            host.StepSeconds(0.2f);
            Assert.True(fade.GetBool("TrueFalse"));
            Assert.Equal(100f, car.Transform.Position.X);
            host.StepSeconds(1.2f);
            Assert.False(fade.GetBool("TrueFalse"));
            Assert.Equal(new Vector3(1f, 0.5f, 2f), car.Transform.Position);
            // The angle is compared to one decimal because it goes through a rotation and back.
            Assert.Equal(90f, car.Transform.EulerAngles.Y, 1);
            counts.Add(home.index_);
            // The car goes back to its start so that the next press can again show it unmoved at
            // 0.2 s.
            car.Transform.Position = new Vector3(100f, 5f, 100f);
        }
        // The count goes up by one a press and wraps on the third: 0 to 1, 1 to 2, 2 to 0.
        Assert.Equal([1, 2, 0], counts);
    }

    [Fact]
    public void Tow_home_on_foot_moves_nothing()
    {
        TpHome home = null!;
        using var host = GameHost.Start(_ =>
        {
            home = new SceneObject("TpHome").AddComponent<TpHome>();
            home.spawnPoint = new SceneObject("Home").Transform;
        });
        home.teleport();
        host.StepSeconds(1.5f);
        // Neither a car nor a fade animator is set up here, yet the press still counts, taking
        // index_ from 0 to 1.
        Assert.Equal(1, home.index_);
    }

    [Fact]
    public void Leaving_the_boat_stops_it_and_gives_the_player_back_the_walk_and_the_markers()
    {
        LeaveLodka leave = null!;
        SceneObject player = null!;
        BoatController boat = null!;
        MissionWaypoint marker = null!;
        using var host = GameHost.Start(_ =>
        {
            boat = new SceneObject("Boat").AddComponent<BoatController>();
            // The player starts as a child of the boat and is carried along with it; Leave has to
            // undo that, or the player would go on moving with the hull.
            player = new SceneObject("Player", boat.Transform);
            marker = new SceneObject("Marker").AddComponent<MissionWaypoint>();
            marker.PlayerCAm = new SceneObject("PlayerCam").AddComponent<Camera>();
            // The marker starts on the boat camera, so finding the player camera in cam afterwards
            // proves that Leave switched it.
            marker.cam = marker.LodkaCAm = new SceneObject("BoatCam").AddComponent<Camera>();
            leave = new SceneObject("Leave").AddComponent<LeaveLodka>();
            (leave.Player_, leave.Lodka, leave.Waypoint) = (player, boat, marker);
            leave.PlayerCanvas = new SceneObject("PlayerCanvas");
            leave.LodkaCanvas = new SceneObject("LodkaCanvas");
            leave.EngineSource1 = boat.SceneObject.AddComponent<AudioSource>();
            leave.EngineSource2 = boat.SceneObject.AddComponent<AudioSource>();
        });
        host.Step();
        // Player and player canvas are hidden by hand to set up the state of someone at the helm.
        player.SetActive(false);
        leave.PlayerCanvas!.SetActive(false);

        leave.Leave();
        Assert.True(player.ActiveSelf && leave.PlayerCanvas.ActiveSelf);
        Assert.False(leave.LodkaCanvas!.ActiveSelf);
        // The three flags are joined with "or", so one engine sound or the boat controller left
        // enabled is enough to fail.
        Assert.False(boat.Enabled || leave.EngineSource1!.Enabled || leave.EngineSource2!.Enabled);
        Assert.Null(player.Transform.Parent);
        Assert.Same(marker.PlayerCAm, marker.cam);
    }

    [Fact]
    public void The_touch_look_never_pitches_the_camera_past_sixty_degrees()
    {
        FPC fpc = null!;
        TouchArea field = null!;
        using var host = GameHost.Start(_ =>
        {
            fpc = new SceneObject("Body").AddComponent<FPC>();
            fpc.camera_PlayerFPC = new SceneObject("Cam").Transform;
            field = new SceneObject("Field").AddComponent<TouchArea>();
            fpc.TouchFiledMouse = field;
            fpc.typeControll = 2;
        });
        // The second drag starts from the limit the first one reached, so the view crosses the
        // full range and both ends are tested.
        foreach (float drag in new[] { 5000f, -5000f })
        {
            field.touchDist = new Vector2(0f, drag);
            host.Step(60);
            Assert.InRange(fpc.yRot, -60f, 60f);
            // The target angle yRot must stay within 60 exactly, while the angle in use gets 0.01
            // degrees of slack.
            Assert.InRange(fpc.yRotCurrent, -60.01f, 60.01f);
        }
    }

    [Fact]
    public void The_stick_walker_cannot_jump_again_before_it_touches_something()
    {
        PlayerMuvment walker = null!;
        using var host = GameHost.Start(_ =>
        {
            var ground = new SceneObject("Ground");
            ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
            var body = new SceneObject("Walker");
            body.Transform.Position = new Vector3(0f, 1.2f, 0f);
            body.AddComponent<BoxCollider>();
            body.AddComponent<Rigidbody>().Mass = 1f;
            walker = body.AddComponent<PlayerMuvment>();
        });
        // The walker starts above the ground, whose top is at y 0.5, and needs this half second to
        // drop and register contact before it may jump.
        host.StepSeconds(0.5f);
        Assert.True(walker.isGrounded);
        walker.JumpButton();
        host.Step(2);
        float first = walker.rigidb!.Velocity.Y;
        walker.JumpButton();
        host.Step();
        Assert.True(first > 0f);
        // In the air gravity can only lower the upward speed, so a value above the first reading
        // would mean that a second push was added.
        Assert.True(walker.rigidb.Velocity.Y <= first, "the second press gave no push");
    }
}
