/*
 * Runs the full set of scenes on a temporary data folder and drives the house through simulated
 * keys, then reads the resulting scene state. The constructor starts the game and steps three
 * frames before a test looks at anything; xUnit builds a new instance for each test, so choices
 * saved by one do not reach another. Within a test the folder outlives a restart of the host,
 * which is how a saved choice can be checked.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Minimap;
using Wrenchtown.Game.World;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.House;

/// <summary>The house, its furnishing menu and the map window in the real town.</summary>
public sealed class HouseTownTests : IDisposable
{
    private readonly TempDataDir _dataDir = new();
    private readonly GameHost _host;

    public HouseTownTests()
    {
        _host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, _dataDir.Path);
        _host.Step(3);
    }

    public void Dispose()
    {
        // The host goes first, since it works on the folder that is removed after it.
        _host.Dispose();
        _dataDir.Dispose();
    }

    [Fact]
    public void The_map_picture_is_taken_once_and_the_player_and_places_are_on_the_map()
    {
        Assert.Empty(SceneProbe.Named(CameraTextureUtils.CameraName));
        var map = SceneProbe.Named(MinimapWiring.ImageName).Single().GetComponent<Minimap>()!;
        Assert.IsType<RenderTexture>(map.GetComponent<Image>()!.Sprite!.Texture);
        Assert.NotNull(map._playerAgent);
        // One agent for the player plus one for each lot. Other static agents may be on the map,
        // so the lots' own are picked out by their name prefix.
        Assert.Equal(1 + TownPlan.Lots.Count, map._agents.Count(a => a is PlayerMapAgent || (a is StaticNPCAgent s && s.AgentName.StartsWith("MapPlace_", StringComparison.Ordinal))));
        // The icon root has one child more than there are agents, hence the minus one.
        Assert.Equal(map._agents.Count, map._iconsRoot!.Transform.ChildCount - 1);
    }

    [Fact]
    public void A_variant_chosen_in_the_house_menu_with_its_keys_is_there_after_a_restart()
    {
        var body = SceneProbe.Named(PlayerRig.BodyName).Single();
        var button = SceneProbe.Named(HouseWiring.FurnishButtonName).Single();
        Assert.False(button.ActiveSelf);
        var lot = TownPlan.House;
        // Lot centres are plan coordinates, so their Y becomes the world Z. Standing here is what
        // makes the furnish button appear.
        body.Transform.Position = new Vector3(lot.Center.X + 1f, 1.2f, lot.Center.Y - 2f);
        _host.Step(2);
        Assert.True(button.ActiveSelf);
        Assert.Equal("[Y]", button.GetComponent<Button>()!.HintText);

        _host.Input.Tap(HouseWiring.FurnishKey);
        _host.Step(2);
        var canvas = SceneProbe.Named(FurnishMenu.CanvasName).Single();
        Assert.True(canvas.ActiveSelf);
        Assert.True(_host.Input.GameplaySuspended);
        // Taken while the menu is open, when the main camera is the house view; once the menu
        // closes, the main camera is the player's again.
        var houseCamera = Camera.Main!.SceneObject;
        Assert.Equal(HouseWiring.ViewName, houseCamera.Transform.Parent!.Name);

        _host.Input.Tap(Key.Alpha1);
        _host.Step(2);
        var menu = SceneProbe.Named("ModernizationScript").Single().GetComponent<ModernizationScript>()!;
        Assert.Same(menu.TableTransform, menu.MainTransform);
        // The first number key chose the table, and the same keys now choose its variant: key 3 is
        // the third one, stored as index 2.
        _host.Input.Tap(Key.Alpha3);
        _host.Step(2);
        // The view travels to the table over time, so it gets five seconds before its distance is
        // measured.
        _host.StepSeconds(5f);
        Assert.True(Vector3.Distance(menu.TableTransform!.Position, houseCamera.Transform.Position) < 0.2f, "the view did not reach the table");
        Assert.Equal(2, _host.Prefs.GetInt("SaveTableIndex"));
        Assert.True(SceneProbe.Named("Table_Glass").Single().ActiveSelf);

        // It takes two presses to get out, after which the canvas must be closed.
        _host.Input.Tap(Key.B);
        _host.Step(2);
        _host.Input.Tap(Key.B);
        _host.Step(2);
        Assert.False(canvas.ActiveSelf);
        Assert.Same(body.Transform, Camera.Main!.Transform.Parent);
        // The body's origin sits at centre height, not at the feet, so the camera's local height
        // is the eye height less that.
        Assert.Equal(PlayerRig.EyeHeight - PlayerRig.CentreHeight, Camera.Main.Transform.LocalPosition.Y, 3);

        _host.Restart();
        _host.Step(3);
        Assert.True(SceneProbe.Named("Table_Glass").Single().ActiveSelf);
        Assert.False(SceneProbe.Named("Table_Pine").Single().ActiveSelf);
    }

    [Fact]
    public void The_garage_door_is_up_for_the_parked_car_and_a_gesture_plays_from_its_key()
    {
        _host.StepSeconds(2f);
        var opener = SceneProbe.Named(HouseMechanisms.DoorTriggerName).Single().GetComponent<OpenGarageDoor>()!;
        Assert.True(opener.CarInside);
        // A door's opening shows in its vertical scale: the car door has shrunk almost to nothing,
        // while the lift door keeps between 0.2 and 0.35.
        Assert.True(SceneProbe.Named(HouseMechanisms.CarDoorName).Single().Transform.LocalScale.Y < 0.1f);
        Assert.InRange(SceneProbe.Named(HouseMechanisms.LiftDoorName).Single().Transform.LocalScale.Y, 0.2f, 0.35f);

        var hand = SceneProbe.Named("GestureHand").Single();
        _host.Input.Tap(GestureWiring.MenuKey);
        _host.Step(2);
        Assert.True(SceneProbe.Named("GestureMenu").Single().ActiveSelf);
        _host.Input.Tap(Key.Alpha1);
        _host.Step(2);
        Assert.True(hand.ActiveSelf);
        Assert.False(SceneProbe.Named("GestureMenu").Single().ActiveSelf);
    }
}
