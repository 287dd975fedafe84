/*
 * Checks where a MissionWaypoint draws its image and which distance it prints, for targets ahead
 * of, beside and behind the camera. WaypointFixture builds the camera at the origin, the target
 * and the marker; a test places the target, steps the host and reads the image's centre in pixels
 * through MarkerAt. The marker catches up with a change during a step, so a step stands between a
 * change and its check. Expected edges are worked out from the image's size in pixels, which
 * depends on the resolution.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Tests.Jobs;

public class MissionWaypointTests
{
    /// <summary>
    /// Low is the left or bottom edge and High the right or top one, both inset by half the image;
    /// pixel Y grows upwards.
    /// </summary>
    public enum Edge
    {
        Centre,
        Low,
        High,
    }

    /// <summary>
    /// Projection flips a point behind the camera on both axes. A target at y = 100 behind
    /// therefore ends at the bottom, and one at x = -3 projects into the right half but is pinned
    /// left. Straight behind projects to the exact middle, which takes the same branch and gives
    /// Low.
    /// </summary>
    [Theory]
    // Ahead: drawn where the target is seen, clamped to keep the whole image on screen.
    [InlineData(1280, 720, 0, 0, 10, Edge.Centre, Edge.Centre)]
    [InlineData(1920, 1080, 100, 0, 10, Edge.High, Edge.Centre)]
    [InlineData(800, 600, -100, 0, 10, Edge.Low, Edge.Centre)]
    [InlineData(1280, 720, 0, 100, 10, Edge.Centre, Edge.High)]
    [InlineData(1920, 1080, 0, -100, 10, Edge.Centre, Edge.Low)]
    [InlineData(800, 600, 100, 100, 10, Edge.High, Edge.High)]
    // Behind: pinned to the side edge on the target's own side; straight behind counts as the right half.
    [InlineData(1280, 720, 3, 0, -10, Edge.High, Edge.Centre)]
    [InlineData(1920, 1080, -3, 0, -10, Edge.Low, Edge.Centre)]
    [InlineData(800, 600, 3, 0, -10, Edge.High, Edge.Centre)]
    [InlineData(1280, 720, 0, 0, -10, Edge.Low, Edge.Centre)]
    [InlineData(1920, 1080, 0, 100, -10, Edge.Low, Edge.Low)]
    public void The_marker_sits_over_the_target_or_at_the_screen_edge(
        int width, int height, float x, float y, float z, Edge expectedX, Edge expectedY)
    {
        using var host = WaypointFixture.Start(out var f, width, height, new Vector3(x, y, z));
        host.Step();

        var half = f.Half;
        Assert.Equal(Place(expectedX, width, half.X), f.MarkerAt.X, 2);
        Assert.Equal(Place(expectedY, height, half.Y), f.MarkerAt.Y, 2);
    }

    /// <summary>
    /// The image's pixel size follows the screen height over 720. At 1080 the scale is 1.5, so half
    /// of 40 × 60 becomes 30 × 45; at 600 it is 0.833, giving 16.667 × 25.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 20, 30)]
    [InlineData(1920, 1080, 30, 45)]
    [InlineData(800, 600, 16.667f, 25)]
    public void The_allowed_area_is_inset_by_half_the_image_in_pixels(int width, int height, float w, float h)
    {
        // The target is far outside the view on both axes, so both limits apply at once; the
        // second half does the same for the opposite corner.
        using var host = WaypointFixture.Start(out var f, width, height, new Vector3(1000, 1000, 10));
        host.Step();
        Assert.Equal(width - w, f.MarkerAt.X, 2);
        Assert.Equal(height - h, f.MarkerAt.Y, 2);

        f.Target.Position = new Vector3(-1000, -1000, 10);
        host.Step();
        Assert.Equal(w, f.MarkerAt.X, 2);
        Assert.Equal(h, f.MarkerAt.Y, 2);
    }

    [Fact]
    public void Behind_the_camera_the_height_is_the_projected_one_clamped_not_mirrored()
    {
        using var host = WaypointFixture.Start(out var f, target: new Vector3(3, 5, -10));
        host.Step();
        float projected = f.Camera.WorldToScreenPoint(f.Target.Position).Y;
        // The projected height is about 48 px, between the 30 px inset and the middle at 360, so
        // clamping leaves it alone. A mirrored height would be about 672 and fail the next check.
        Assert.InRange(projected, f.Half.Y, 360f);
        Assert.Equal(projected, f.MarkerAt.Y, 2);
        Assert.Equal(1280 - f.Half.X, f.MarkerAt.X, 2);
    }

    [Fact]
    public void A_target_seen_across_the_middle_of_an_odd_screen_keeps_its_own_point()
    {
        // Odd sizes have their middle on a half pixel; halving them as integers would give 639 and
        // 359.
        using var host = WaypointFixture.Start(out var f, 1279, 719);
        host.Step();
        Assert.Equal(639.5f, f.MarkerAt.X, 2);
        Assert.Equal(359.5f, f.MarkerAt.Y, 2);
    }

    /// <summary>
    /// The target lies straight ahead, so its z is the distance. The fraction is dropped, not
    /// rounded: 12.9 shows 12m and 0.4 shows 0m.
    /// </summary>
    [Theory]
    [InlineData(12.9f, "12m")]
    [InlineData(10f, "10m")]
    [InlineData(0.4f, "0m")]
    [InlineData(1534.99f, "1534m")]
    public void The_readout_counts_whole_metres_from_the_camera(float distance, string shown)
    {
        using var host = WaypointFixture.Start(out var f, target: new Vector3(0, 0, distance));
        host.Step();
        Assert.Equal(shown, f.Meter.Value);
    }

    [Fact]
    public void The_offset_raises_the_marker_but_not_the_distance_and_the_current_camera_counts()
    {
        Camera car = null!;
        using var host = WaypointFixture.Start(out var f);
        host.Step();
        // Two metres up at ten metres away lifts the marker from 360 to about 485 px.
        f.Marker.offset = new Vector3(0, 2, 0);
        host.Step();
        Assert.Equal("10m", f.Meter.Value);
        Assert.True(f.MarkerAt.Y > 360f + 1f);
        Assert.Equal(f.Camera.WorldToScreenPoint(new Vector3(0, 2, 10)).Y, f.MarkerAt.Y, 2);

        car = new SceneObject("CarCamera").AddComponent<Camera>();
        car.Transform.Position = new Vector3(0, 0, -20);
        f.Marker.CarCAm = car;
        // cam is the camera the marker measures from. From z = -20 to the target at z = 10 is 30
        // m.
        f.Marker.cam = f.Marker.CarCAm;
        host.Step();
        Assert.Equal("30m", f.Meter.Value);
    }

    [Fact]
    public void A_disabled_marker_or_one_without_target_or_camera_stays_put()
    {
        using var host = WaypointFixture.Start(out var f);
        host.Step();
        var at = f.MarkerAt;

        f.Marker.Enabled = false;
        // At this place the marker would sit at the right edge and read 100m, so an update that
        // slipped through would change both values checked at the end.
        f.Target.Position = new Vector3(100, 0, 10);
        host.Step();
        Assert.Equal(at, f.MarkerAt);

        f.Marker.Enabled = true;
        // Target and camera are taken away one at a time, so that either one missing is enough to
        // keep the marker still.
        f.Marker.target = null;
        host.Step();
        f.Marker.target = f.Target;
        f.Marker.cam = null;
        host.Step();
        Assert.Equal(at, f.MarkerAt);
        Assert.Equal("10m", f.Meter.Value);
    }

    /// <summary>
    /// Gives the expected centre along one axis: for a width of 1280 and a half of 20, Low is 20,
    /// High is 1260 and Centre is 640.
    /// </summary>
    private static float Place(Edge edge, int size, float half) => edge switch
    {
        Edge.Low => half,
        Edge.High => size - half,
        _ => size / 2f,
    };
}
