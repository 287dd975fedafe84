/*
 * Drives the race organizer's scene through its public calls and checks what the player, the
 * organizer and the interface look like afterwards. Start builds a fresh scene through Build,
 * which fills the fields every test reads. The first step lets the organizer begin greeting;
 * entering the volume then freezes the player and opens the hand-over, and back() undoes it. The
 * checks depend on that order, because each stage asserts against the state left by the one
 * before.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Racing;

/// <summary>The organizer with his greeting, his volume 10 m ahead of a walking player, the hand-over and the way back.</summary>
public class OrganizerTests
{
    private RacingManScript _man = null!;
    private RacingManAnimation _volume = null!;
    private SceneObject _body = null!;
    private Transform _camera = null!;
    private SceneObject _canvases = null!, _hand = null!, _manForm = null!, _playerForm = null!;
    private Transform _position = null!;

    [Fact]
    public void Walking_in_holds_the_player_for_the_menu_and_back_lets_him_go()
    {
        using var host = Start();
        host.Step();
        Assert.True(_man.Greeting);
        // The organizer stands at the origin and the player at z = -10, so facing him means a yaw
        // of 180 degrees; the range absorbs rounding.
        var mansYaw = _man.Man!.EulerAngles.Y;
        Assert.InRange(mansYaw, 179f, 181f);

        _volume.OnTriggerEnter(_body.GetComponent<Collider>()!);
        Assert.True(_hand.ActiveSelf);
        Assert.False(_canvases.ActiveSelf);
        Assert.True(_body.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(_body.GetComponent<WalkingController>()!.Enabled);
        // Position lies at (0, 1, -2) in the world: the frame is 12.197 lower than the height of 1
        // and the local offset adds it back. The player is moved there exactly, so plain equality
        // works while he is kinematic.
        Assert.Equal(_position.Position, _body.Transform.Position);
        Assert.True(Quaternion.Dot(_position.LocalRotation, _camera.LocalRotation) > 0.9999f);
        Assert.False(_man.Greeting);
        Assert.Equal(1, _man.index);
        Assert.Equal(RacingManAnimation.ParkedHeight, _volume.Transform.LocalPosition.Y);
        Assert.False(Input.CursorLocked);

        // The two steps bracket a delay of about two seconds: the form is still visible at 1.9 s
        // and gone at 2.1 s, when the organizer's script is off as well.
        host.StepSeconds(1.9f);
        Assert.True(_manForm.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.False(_manForm.ActiveSelf);
        Assert.False(_man.Enabled);

        var before = _body.Transform.Position;
        // Build leaves the player's form inactive, so it is switched on by hand here; otherwise
        // the later check that back() hides it would pass without back() doing anything.
        _playerForm.SetActive(true);
        _volume.back();
        Assert.True(_man.Enabled);
        Assert.True(_man.Greeting);
        Assert.False(_body.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(_body.GetComponent<WalkingController>()!.Enabled);
        Assert.True(_canvases.ActiveSelf);
        Assert.True(_manForm.ActiveSelf);
        Assert.False(_playerForm.ActiveSelf);
        Assert.False(_hand.ActiveSelf);
        // Leaving moves the player 2 m back along Z, from z = -2 to z = -4, with height and X
        // unchanged.
        Assert.Equal(before - new Vector3(0, 0, 2f), _body.Transform.Position);
        Assert.Equal(RacingManAnimation.RestHeight, _volume.Transform.LocalPosition.Y);

        // A second entry after back() has to start the hand-over again, which shows that the first
        // one left no lasting block.
        _volume.OnTriggerEnter(_body.GetComponent<Collider>()!);
        Assert.False(_man.Greeting);
    }

    [Fact]
    public void Only_the_player_starts_the_hand_over()
    {
        using var host = Start();
        host.Step();
        // The car has a collider like the player's body but another tag, so the tag is what
        // decides here.
        var car = new SceneObject("Car") { Tag = "Car" };
        _volume.OnTriggerEnter(car.AddComponent<BoxCollider>());
        Assert.False(_hand.ActiveSelf);
        Assert.True(_man.Greeting);
    }

    [Fact]
    public void The_greeting_waves_and_rests_every_five_seconds()
    {
        using var host = Start();
        host.Step();
        var anim = _man.anim!;
        host.Step();
        Assert.Equal("HelloState", anim.GetCurrentStateName());
        // The margin of 0.1 s carries the clock just past the five-second change; the next 5 s
        // then pass the following change at about ten seconds.
        host.StepSeconds(5.1f);
        Assert.Equal("IdleState", anim.GetCurrentStateName());
        host.StepSeconds(5f);
        Assert.Equal("HelloState", anim.GetCurrentStateName());
    }

    private GameHost Start()
    {
        // Build runs inside the host's scene callback, so the fields are filled by the time Start
        // returns. With frames of 0.02 s, a step of 0.2 s covers ten frames.
        var host = GameHost.Start(_ => Build());
        host.FrameTime = 0.02f;
        return host;
    }

    private void Build()
    {
        _body = new SceneObject("RigidBodyFPSController") { Tag = "Player" };
        _body.AddComponent<CapsuleCollider>();
        // Without gravity the body stays where it is put, which the exact position comparisons
        // rely on.
        _body.AddComponent<Rigidbody>().UseGravity = false;
        _camera = new SceneObject("MainCamera", _body.Transform).Transform;
        _body.AddComponent(new WalkingController { Cam = _camera });
        _body.Transform.Position = new Vector3(0, 1, -10);
        _canvases = new SceneObject("PlayerCanvas");
        var manObj = new SceneObject("RaceMan");
        _manForm = new SceneObject("ManForm", manObj.Transform);
        _man = manObj.AddComponent<RacingManScript>();
        _man.anim = manObj.AddComponent<Animator>();
        _man.anim.Controller = Controller();
        _man.Man = manObj.Transform;
        _man.Player = _body.Transform;
        var frame = new SceneObject("Frame");
        frame.Transform.Position = new Vector3(0, -12.197f + 1f, -2f);
        var volume = new SceneObject("RaceManTrigger", frame.Transform);
        volume.Transform.LocalPosition = new Vector3(0, RacingManAnimation.RestHeight, 0);
        _volume = volume.AddComponent<RacingManAnimation>();
        _position = new SceneObject("Position", frame.Transform).Transform;
        _position.LocalPosition = new Vector3(0, 12.197f, 0);
        _position.LocalRotation = MathX.Euler(new Vector3(10f, 0f, 0f));
        _hand = new SceneObject("HandObj");
        // The hand and the player's form start inactive, so a later active state can only come
        // from the code under test or from the test itself.
        _hand.SetActive(false);
        _playerForm = new SceneObject("PlayerForm");
        _playerForm.SetActive(false);
        (_volume.Man, _volume.Position, _volume.PlayerObj, _volume.CameraObj, _volume.Canvases, _volume.RMS) = (_man.anim, _position, _body.Transform, _camera, _canvases, _man);
        (_volume.ManForm, _volume.PlayerForm, _volume.HandObj) = (_manForm, _playerForm, _hand);
    }

    /// <summary>
    /// Both looping states are reachable from any state through their triggers, so greeting and
    /// resting can alternate without further links. TakeForm is declared as a trigger but no
    /// transition uses it, so it brings no state of its own here.
    /// </summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("RaceMan").AddTrigger("Hello").AddTrigger("Idle").AddTrigger("TakeForm");
        c.AddState("IdleState", AnimationClip.Create("Idle", 1f, loop: true));
        c.AddState("HelloState", AnimationClip.Create("Hello", 1f, loop: true));
        c.AddAnyStateTransition("HelloState").If("Hello");
        c.AddAnyStateTransition("IdleState").If("Idle");
        return c;
    }
}
