/*
 * Loads scenes without a display and checks what is there afterwards: the right scene with a main
 * camera, a background load that waits for permission, and the layer names that building a scene
 * sets up.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes.Tests;

public class SceneLoadingTests
{
    [Theory]
    [InlineData(0, "Menu")]
    [InlineData(1, "Town")]
    [InlineData(2, "RaceTrack")]
    [InlineData(3, "LineUp")]
    public void Every_scene_loads_headless_and_runs(int index, string name)
    {
        using var host = SceneProbe.Load(index);
        host.Step(5);
        Assert.Equal(index, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(name, SceneManager.ActiveScene.Name);
        Assert.NotNull(Camera.Main);
    }

    [Fact]
    public void The_town_loads_in_the_background_over_several_frames()
    {
        using var host = SceneProbe.Load(0);
        var op = SceneManager.LoadSceneAsync(TownScene.BuildIndex);
        // Holds the finished load back, so progress can reach 0.9 while the menu is still the
        // active scene. Once this is allowed, the switch has ten frames to happen.
        op.AllowSceneActivation = false;
        Assert.True(host.StepUntil(() => op.Progress >= 0.9f, 60));
        Assert.Equal(0, SceneManager.ActiveScene.BuildIndex);
        op.AllowSceneActivation = true;
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == 1, 10));
        // Finding the town's car and no menu car shows that the new scene replaced the old one
        // instead of being added to it.
        Assert.NotNull(host.Find("Vaz_Car"));
        Assert.Null(host.Find("MenuCar"));
    }

    [Fact]
    public void Building_a_scene_names_the_game_layers()
    {
        using var host = SceneProbe.Load(2);
        Assert.Equal(8, Layers.NameToLayer("PartsConnect"));
        Assert.Equal(9, Layers.NameToLayer("Player"));
        Assert.Equal(10, Layers.NameToLayer("Car"));
        Assert.Equal(11, Layers.NameToLayer("Interact"));
        Assert.Equal(4, Layers.NameToLayer("Water"));
    }
}
