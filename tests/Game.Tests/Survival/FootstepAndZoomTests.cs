/*
 * Covers two unrelated player aids: the choice of footstep sound and the zoom button. For
 * footsteps, a ray from the feet finds the ground, and ClipForGround maps its tag to a clip or
 * hands back the clip it was given. For zoom, each call to zoomer flips between two states and
 * changes the camera, the interaction reach and the button's icons together.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Survival;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Survival;

public class FootstepAndZoomTests
{
    /// <summary>
    /// The four clips are told apart by name, which is what the test compares; their samples are
    /// all zero and play no part.
    /// </summary>
    private static readonly AudioClip Hard = AudioClip.Create("hard", new float[100]);
    private static readonly AudioClip Grass = AudioClip.Create("grass", new float[100]);
    private static readonly AudioClip Water = AudioClip.Create("water", new float[100]);
    private static readonly AudioClip Before = AudioClip.Create("before", new float[100]);

    /// <summary>
    /// Road, Concrete and Default share the hard clip. An unlisted tag such as Sand, or no ground
    /// at all (the null row), returns the argument Before.
    /// </summary>
    [Theory]
    [InlineData("Grass", "grass")]
    [InlineData("Water", "water")]
    [InlineData("Road", "hard")]
    [InlineData("Concrete", "hard")]
    [InlineData("Default", "hard")]
    [InlineData("Sand", "before")]
    [InlineData(null, "before")]
    public void The_step_sound_follows_the_tag_of_the_ground_under_the_ray_and_anything_else_keeps_the_last(string? groundTag, string expected)
    {
        FootSteper steps = null!;
        using var host = GameHost.Start(_ =>
        {
            if (groundTag != null)
            {
                var ground = new SceneObject("Ground") { Tag = groundTag };
                // With a height of 1 and its centre at -0.5, the ground's top lies at y 0, one
                // unit below the feet.
                ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
                ground.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
            }
            var feet = new SceneObject("Feet");
            feet.Transform.Position = new Vector3(0f, 1f, 0f);
            steps = feet.AddComponent<FootSteper>();
            (steps.raycastObject, steps.clip, steps.clipGRass, steps.clipWater) = (feet.Transform, Hard, Grass, Water);
        });
        host.Step(2);
        Assert.Equal(expected, steps.ClipForGround(Before)?.Name);
    }

    [Fact]
    public void The_zoom_narrows_the_view_and_reaches_a_unit_farther_and_a_second_press_goes_back()
    {
        Zoom zoom = null!;
        TestPlayer player = null!;
        using var host = GameHost.Start(_ =>
        {
            player = TestPlayer.Build(new Vector3(0f, 1.6f, 0f));
            var button = new SceneObject("ZoomButton");
            zoom = button.AddComponent<Zoom>();
            zoom.cam = player.Camera;
            zoom.dist = player.Main;
            zoom.imagePlus = new SceneObject("Plus", button.Transform);
            zoom.imageMinus = new SceneObject("Minus", button.Transform);
        });
        host.Step();

        zoom.zoomer();
        // Tuples compare all five values at once, so a press that changes only some of them fails.
        // The reach goes from 1.5 to 2.5 and the field of view from 60 to 25.
        Assert.Equal((1, 25f, 2.5f, false, true), (zoom.index_, player.Camera.FieldOfView, player.Main.RayDistance, zoom.imagePlus!.ActiveSelf, zoom.imageMinus!.ActiveSelf));
        zoom.zoomer();
        Assert.Equal((0, 60f, 1.5f, true, false), (zoom.index_, player.Camera.FieldOfView, player.Main.RayDistance, zoom.imagePlus.ActiveSelf, zoom.imageMinus.ActiveSelf));
    }
}
