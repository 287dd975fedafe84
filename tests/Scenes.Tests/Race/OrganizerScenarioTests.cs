/*
 * Plays the organizer's race through the running game: the constructor brings up the town on a
 * data folder of its own and closes the tutorial if it can be pressed. WalkUp then brings the
 * player to the organizer until the menu canvas is active, and from there the tests press buttons,
 * step the host and read the results from preferences and scene objects. One test goes on through
 * race, prize and return; the other leaves the menu and comes back to it. The steps build on each
 * other, and objects must be looked up again after a scene change.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Racing;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Race;

/// <summary>The whole way: walk up to the organizer, choose in his menu, race, get paid, and come back to the town.</summary>
public sealed class OrganizerScenarioTests : IDisposable
{
    /// <summary>
    /// Set before the constructor body runs, so the path is ready for GameHost.Start. xUnit creates
    /// the class anew for each test, which keeps the preferences of the two tests apart.
    /// </summary>
    private readonly string _dataDir = GameHost.NewDataDir();
    private readonly GameHost _host;

    public OrganizerScenarioTests()
    {
        _host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, _dataDir);
        // Fifty frames make one simulated second, which is why the frame limits below are written
        // as 50 times a number of seconds: 50 * 20 is 1000 frames, or 20 seconds.
        _host.FrameTime = 1f / 50f;
        _host.Step(2);
        // A first run greets with the tutorial; the player closes it first.
        var tutorial = SceneProbe.Named("TutorialClose").SingleOrDefault()?.GetComponent<Button>();
        // The pattern also rejects null, so a start without a tutorial simply goes on; two objects
        // of that name would throw in SingleOrDefault.
        if (tutorial is { IsPressable: true })
        {
            _host.Press(tutorial);
        }
    }

    public void Dispose()
    {
        // The host is shut down before its data folder is deleted. An IOException from the delete
        // is swallowed, so leftover files don't fail a test that has passed.
        _host.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void From_the_organizers_menu_through_a_race_to_the_prize_and_back_to_town()
    {
        var body = SceneProbe.Root(PlayerRig.BodyName);
        WalkUp(body);
        Assert.True(SceneProbe.Root("RaceMenuCanvas").ActiveSelf);
        Assert.False(SceneProbe.Root("PlayerCanvas").ActiveSelf);
        Assert.True(body.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(Input.CursorLocked);
        var start = Button("StartRace");
        // The start button has to stay locked until both a format and a difficulty are chosen; it
        // is checked again after the two presses.
        Assert.False(start.Interactable);
        // Taken before the race because the prize is checked as a difference, whatever sum a new
        // game starts with.
        int before = _host.Prefs.GetInt(Money.MoneyKey);

        _host.Press(Button("Format3"));
        _host.Press(Button("Difficulty1"));
        _host.Step();
        Assert.Equal(3, _host.Prefs.GetInt(RaceKeys.RacingMode));
        Assert.Equal(1, _host.Prefs.GetInt(RaceKeys.RacingDifficult));
        Assert.Equal("Легкий", Label("DifficultText"));
        Assert.Equal("1500$", Label("Price1Text"));
        // The price on the label must also be the stored one: the same 1500 is expected as
        // earnings and in the player's money after a win.
        Assert.Equal(1500, _host.Prefs.GetInt("EasySt1Price"));
        Assert.True(start.Interactable);

        _host.Press(start);
        // Waits 0.2 seconds, or ten frames, beyond the start delay so that the check doesn't land
        // on its very edge.
        _host.StepSeconds(RaceOptions.StartDelay + 0.2f);
        Assert.True(SceneProbe.Root("TownLoading").ActiveSelf);
        Assert.True(_host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == RaceTrackScene.BuildIndex, 50 * 20));
        _host.Step(2);
        // Looked up only now, since the active vehicle has to be the one in the race scene and not
        // the town's.
        var car = VehicleController.ActiveVehicle!;
        Assert.Equal("Vaz_Car", car.Name);
        Assert.Equal(4, SceneProbe.Root("SpawnCars").GetComponent<SpawnCars>()!.CarsTrigger.Count);
        RaceRun.Drive(car, lane: 4.2f, top: 125f, lateral: 4.4f, braking: 4.2f);
        var finish = SceneProbe.Named("FinalTrigger").Single().GetComponent<FinalTrigger>()!;
        // Allows 200 simulated seconds for the lap. The labels are read one frame after the
        // payment is seen.
        Assert.True(_host.StepUntil(() => finish.Paid, 50 * 200));
        _host.Step();
        Assert.Equal("1st", Label("StText"));
        Assert.Equal("1500$", Label("EarnText"));
        Assert.Equal(before + 1500, _host.Prefs.GetInt(Money.MoneyKey));

        _host.Press(Button("BackToTown"));
        Assert.True(_host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == TownScene.BuildIndex, 50 * 20));
        _host.Step(2);
        Assert.Equal(Money.Format(before + 1500), SceneProbe.Named("MoneyText").First().GetComponent<Text>()!.Value);
        // Back where the race began: in front of the organizer, outside his volume, facing him.
        var man = SceneProbe.Root("RaceMan").Transform.Position;
        var back = SceneProbe.Root(PlayerRig.BodyName).Transform;
        // Measured on the ground plane, because the two positions may differ in height.
        float away = Vector2.Distance(new Vector2(back.Position.X, back.Position.Z), new Vector2(man.X, man.Z));
        Assert.InRange(away, 3.5f, 7f);
        // For unit vectors a dot product above 0.9 means an angle under about 26 degrees; any
        // height difference counts towards it.
        Assert.True(Vector3.Dot(back.Forward, Vector3.Normalize(man - back.Position)) > 0.9f, "not facing the organizer");
        // The return spot must be used up on arrival, so that it doesn't place the player again on
        // a later load.
        Assert.False(_host.Prefs.HasKey(RaceReturnSpot.Key));
        Assert.False(SceneProbe.Root("RaceMenuCanvas").ActiveSelf, "the hand-over started again");
    }

    [Fact]
    public void Back_lets_the_player_walk_on_and_a_second_visit_opens_the_menu_again()
    {
        var body = SceneProbe.Root(PlayerRig.BodyName);
        var man = SceneProbe.Root("RaceMan").GetComponent<RacingManScript>()!;
        Assert.True(man.Greeting);
        WalkUp(body);
        Assert.False(man.Greeting);
        // The organizer's component goes off some time after the menu opens, so the check waits
        // until just past the hand-over.
        _host.StepSeconds(RacingManAnimation.HandOverSeconds + 0.1f);
        Assert.False(man.Enabled);

        _host.Press(Button("RaceBack"));
        _host.Step();
        Assert.False(SceneProbe.Root("RaceMenuCanvas").ActiveSelf);
        Assert.True(SceneProbe.Root("PlayerCanvas").ActiveSelf);
        Assert.False(body.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(man.Enabled);
        Assert.True(man.Greeting);
        // Stepped back out of the volume: standing still does not reopen the menu.
        _host.StepSeconds(1f);
        Assert.False(SceneProbe.Root("RaceMenuCanvas").ActiveSelf);

        // Starts the approach afresh from six units away, so the menu has to open by a new entry
        // into the volume.
        WalkUp(body);
        Assert.True(SceneProbe.Root("RaceMenuCanvas").ActiveSelf);
        Assert.False(man.Greeting);
    }

    // From six steps in front of the organizer, walks forward until the menu comes up.
    private void WalkUp(SceneObject body)
    {
        var organizer = SceneProbe.Root("RaceMan").Transform.Position;
        // The identity rotation faces along positive Z and the offset is negative Z, so holding W
        // leads straight to the organizer. CentreHeight is added because the body's position is
        // its centre, not its feet.
        body.Transform.SetPositionAndRotation(organizer + new Vector3(0f, PlayerRig.CentreHeight, -6f), Quaternion.Identity);
        body.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        var walk = body.GetComponent<WalkingController>()!;
        // Switched off and on after the move, so that anything the controller does on being
        // enabled sees the new pose.
        walk.Enabled = false;
        walk.Enabled = true;
        _host.Input.Press(Key.W);
        // Gives the walk 300 frames, or six seconds. The key is released before the assertion, so
        // the player isn't still walking when the caller goes on.
        bool open = _host.StepUntil(() => SceneProbe.Root("RaceMenuCanvas").ActiveSelf, 50 * 6);
        _host.Input.Release(Key.W);
        Assert.True(open, "the organizer never handed the form over");
        _host.Step();
    }

    /// <summary>
    /// Single demands exactly one object of that name in the active scene, inactive ones included;
    /// a missing or doubled name throws here.
    /// </summary>
    private static Button Button(string name) => SceneProbe.Named(name).Single().GetComponent<Button>()!;

    private static string Label(string name) => SceneProbe.Named(name).Single().GetComponent<Text>()!.Value;
}
