/*
 * Checks the menu scene: its buttons, its column when there is no game to continue, and its title
 * and view. xUnit builds a new instance for each case, so each one loads the scene afresh and
 * Dispose ends that host. The tests find objects by name through SceneProbe, so renaming an object
 * in the scene breaks them.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes.Tests;

public sealed class MenuSceneTests : IDisposable
{
    private readonly GameHost _host = SceneProbe.Load(MenuScene.BuildIndex);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("ContinueButton", "Continue")]
    [InlineData("NewGameButton", "New game")]
    [InlineData("SettingsButton", "Settings")]
    [InlineData("LanguageButton", "Language")]
    public void The_menu_buttons_can_be_found_by_name_and_show_a_key(string name, string label)
    {
        var o = Assert.Single(SceneProbe.Named(name));
        var b = o.GetComponent<Button>();
        Assert.NotNull(b);
        Assert.Equal(label, b.Label!.Value);
        Assert.StartsWith("[", b.LabelWithHint);
        // Continue is exempt because it is hidden while no game has been begun; the other buttons
        // must be visible.
        Assert.True(o.ActiveInHierarchy || name == "ContinueButton");
    }

    [Fact]
    public void Without_a_game_to_continue_New_game_heads_the_column_and_every_menu_answers()
    {
        _host.Step(2);
        // A first run picks the language first; the menu's column waits behind that panel.
        _host.Press(_host.FindButton("Lang4"));
        _host.Step(2);
        var newGame = SceneProbe.Named("NewGameButton").Single().GetComponent<Button>()!;
        var cont = SceneProbe.Named("ContinueButton").Single().GetComponent<Button>()!;
        Assert.False(cont.SceneObject.ActiveSelf);
        // New game has to take the very height of the hidden Continue, compared to three decimals,
        // so no gap is left at the top of the column.
        Assert.Equal(cont.RectTransform!.AnchoredPosition.Y, newGame.RectTransform!.AnchoredPosition.Y, 3);
        foreach (var name in new[] { "SettingsButton", "LanguageButton" })
        {
            Assert.True(SceneProbe.Named(name).Single().GetComponent<Button>()!.Interactable, name + " is greyed out");
        }
    }

    [Fact]
    public void The_title_names_the_game_over_a_view_of_the_garage_and_its_car()
    {
        Assert.Equal("Wrenchtown", Assert.Single(SceneProbe.Named("Title")).GetComponent<Text>()!.Value);
        var car = Assert.Single(SceneProbe.Named("MenuCar"));
        var cam = Camera.Main!;
        // Aims 0.7 above the car's origin, so it is a point on the body that must fall inside the
        // screen; a positive Z means it lies in front of the camera.
        var p = cam.WorldToScreenPoint(car.Transform.Position + new System.Numerics.Vector3(0, 0.7f, 0));
        Assert.True(p.Z > 0 && p.X > 0 && p.X < cam.PixelWidth && p.Y > 0 && p.Y < cam.PixelHeight, "the car is in view");
    }
}
