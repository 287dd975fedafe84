/*
 * Exercises a slider from 0 to 10 that starts at 5, by mouse drag, by assignment and by arrow
 * keys. Fixture returns the host, the slider and a list that collects each value the slider
 * reports. Pointer and key tests go through the host's input and need a step to take effect, while
 * assigned values are clamped and rounded at once.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.UI;

public class SliderTests
{
    private static (GameHost, Slider, List<float>) Fixture(bool whole = false)
    {
        Slider? s = null;
        var host = UiFixture.Start(c =>
        {
            s = UiBuilder.CreateSlider(c.Transform, "Volume", Vector2.Zero, new Vector2(400, 40), 0, 10, 5);
            s.WholeNumbers = whole;
        });
        var changes = new List<float>();
        s!.OnValueChanged.AddListener(changes.Add);
        return (host, s, changes);
    }

    [Fact]
    public void Dragging_sets_the_value_under_the_pointer_and_clamps_past_the_ends()
    {
        var (host, s, changes) = Fixture();
        using var _ = host;
        var rect = s.RectTransform!.GetScreenRect();
        // Positions are measured along the track as the slider itself defines it, so a quarter of
        // the way gives 0 + 0.25 * 10 = 2.5.
        var (left, right) = Slider.TrackSpan(rect);
        host.Input.SetMousePosition(left + ((right - left) * 0.25f), rect.Center.Y);
        host.Input.PressMouse(MouseButton.Left);
        host.Step();
        Assert.Equal(2.5f, s.Value, 3);

        host.Input.SetMousePosition(rect.XMax + 300, rect.Center.Y + 200); // dragging continues off the slider
        host.Step();
        Assert.Equal(10f, s.Value);
        host.Input.SetMousePosition(-50, 0);
        host.Step();
        Assert.Equal(0f, s.Value);
        host.Input.ReleaseMouse(MouseButton.Left);
        host.Step();
        // The button is up now, so passing over the right end must not move the value to 10.
        host.Input.SetMousePosition(right, rect.Center.Y);
        host.Step();
        Assert.Equal(0f, s.Value);
        // One report per change: the moves after the release add nothing.
        Assert.Equal(new[] { 2.5f, 10f, 0f }, changes.Select(v => MathF.Round(v, 3)));
    }

    /// <summary>
    /// NaN would slip through an ordinary clamp, since comparisons with it are false; it has to end
    /// at the minimum.
    /// </summary>
    [Theory]
    [InlineData(false, 12f, 10f)]
    [InlineData(false, -3f, 0f)]
    [InlineData(false, 3.3f, 3.3f)]
    [InlineData(true, 3.3f, 3f)]
    [InlineData(true, 3.6f, 4f)]
    [InlineData(false, float.NaN, 0f)]
    public void Values_are_clamped_and_rounded(bool whole, float set, float expected)
    {
        var (host, s, _) = Fixture(whole);
        using var __ = host;
        s.Value = set;
        Assert.Equal(expected, s.Value, 4);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in_and_reports_it()
    {
        var (host, s, changes) = Fixture();
        using var _ = host;
        s.MaxValue = 2;
        Assert.Equal(2f, s.Value);
        Assert.Equal(new[] { 2f }, changes);
        // Assigning the value it already has raises no event, so the list still holds only the
        // report caused by the narrower range.
        s.Value = 2;
        Assert.Single(changes);
    }

    [Fact]
    public void Arrow_keys_step_a_slider_after_it_was_clicked()
    {
        var (host, s, _) = Fixture(whole: true);
        using var __ = host;
        // Arrow keys do nothing until the slider has been clicked.
        host.Input.Tap(Key.Right);
        host.Step(2);
        Assert.Equal(5f, s.Value);
        var rect = s.RectTransform!.GetScreenRect();
        // The centre of the track stands for 5, so the click selects the slider without moving it.
        // Two steps right and one left then give 6.
        host.Click(rect.Center);
        Assert.Equal(5f, s.Value);
        host.Input.Tap(Key.Right);
        host.Step(2);
        host.Input.Tap(Key.Right);
        host.Step(2);
        host.Input.Tap(Key.Left);
        host.Step(2);
        Assert.Equal(6f, s.Value);
    }
}
