/*
 * Checks turning a carried object with the slider and the mouse wheel. The wheel changes the
 * slider's value, and the slider's value becomes the object's world yaw, so both inputs end in the
 * same rotation. An object must be in the hand for the wheel to count.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Tests.Carry;

public class RotationTests
{
    [Theory]
    [InlineData(90f, 0f)]
    [InlineData(0f, 45f)]
    [InlineData(0f, 180f)]
    [InlineData(0f, 359f)]
    public void The_slider_turns_the_held_part_about_the_world_vertical_only(float from, float value)
    {
        // Sets the starting angle without raising a change. The first case starts at 90 so that
        // setting 0 afterwards is a real change of value.
        using var host = CarryFixture.Start(out var c, c => c.F.Slider.SetValueWithoutNotify(from));
        // Taken while looking down, so the hand itself is pitched.
        c.Take(host, c.Crate);
        host.Press(c.FirstDrop);
        c.F.Slider.Value = value;

        // The expected rotation is pure yaw in world space, for example 45 gives Euler(0, 45, 0).
        // Any pitch inherited from the hand would show up as an angle error.
        var expected = MathX.Euler(0f, value, 0f);
        Assert.True(MathX.Angle(expected, c.Crate.Transform.Rotation) < 0.05f);
        Assert.Same(c.F.Hand, c.Crate.Transform.Parent);
    }

    /// <summary>
    /// The result is clamped and does not wrap: 355 + 15 stops at 360, and 10 - 15 stops at 0. Half
    /// a notch gives 7.5 degrees.
    /// </summary>
    [Theory]
    // slider before, wheel notches, slider after (range 0..360, 15 degrees a notch)
    [InlineData(90f, 1f, 105f)]
    [InlineData(90f, -2f, 60f)]
    [InlineData(90f, 0.5f, 97.5f)]
    [InlineData(355f, 1f, 360f)]
    [InlineData(10f, -1f, 0f)]
    public void The_mouse_wheel_turns_the_slider_and_the_part(float before, float notches, float after)
    {
        using var host = CarryFixture.Start(out var c);
        c.Take(host, c.Bumper.Player);
        host.Press(c.FirstDrop);
        c.F.Slider.Value = before;
        host.Input.Scroll(notches);
        host.Step();

        Assert.Equal(after, c.F.Slider.Value, 3);
        Assert.True(MathX.Angle(MathX.Euler(0f, after, 0f), c.Bumper.Player.Transform.Rotation) < 0.05f);
        // A second step without scrolling must change nothing, so one wheel movement is counted
        // once.
        host.Step();
        Assert.Equal(after, c.F.Slider.Value, 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_wheel_turns_only_while_something_is_held(bool holding, bool turns)
    {
        using var host = CarryFixture.Start(out var c);
        if (holding)
        {
            // FirstDrop is not pressed, so the wheel has to work from the moment the object is
            // taken.
            c.Take(host, c.Hammer);
        }
        c.F.Slider.Value = 90f;
        host.Input.Scroll(1f);
        host.Step();
        Assert.Equal(turns ? 105f : 90f, c.F.Slider.Value, 3);
    }
}
