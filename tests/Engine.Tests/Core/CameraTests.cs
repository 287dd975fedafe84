/*
 * Checks the camera's conversions between screen and world. One test sends a ray through the
 * centre pixel and projects a point on it back; the other fixes the direction of the screen axes
 * with an unrotated camera at the origin.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Core;

public class CameraTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1281, 721)]
    [InlineData(641, 479)]
    [InlineData(1, 1)]
    public void The_screen_centre_ray_goes_through_the_integer_centre_pixel(int w, int h)
    {
        using var host = GameHost.Start(_ => { });
        Screen.SetResolution(w, h);
        var cam = new SceneObject("cam") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(2, 1.7f, -4);
        cam.Transform.EulerAngles = new Vector3(15, 30, 0);
        Assert.Same(cam, Camera.Main);

        var centre = cam.ScreenCentre;
        // Integer division is intended: 1281 by 721 gives pixel (640, 360).
        Assert.Equal(new Vector2(w / 2, h / 2), centre);
        var ray = cam.ScreenPointToRay(centre);
        var far = ray.GetPoint(50f);
        var back = cam.WorldToScreenPoint(far);
        Assert.True(MathF.Abs(back.X - centre.X) < 0.01f && MathF.Abs(back.Y - centre.Y) < 0.01f, $"{back}");
        // With an odd size the integer centre lies half a pixel from the true middle, so only even
        // sizes can expect the ray to match the camera's forward direction.
        if (w % 2 == 0 && h % 2 == 0)
        {
            Assert.True(MathX.Angle(ray.Direction, cam.Transform.Forward) < 0.001f);
        }
    }

    [Fact]
    public void Screen_origin_is_bottom_left()
    {
        using var host = GameHost.Start(_ => { });
        var cam = new SceneObject("cam").AddComponent<Camera>();
        var top = cam.WorldToScreenPoint(new Vector3(0, 1, 10));
        Assert.True(top.Y > Screen.Height / 2f);
        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 10));
        Assert.True(right.X > Screen.Width / 2f);
        // A negative Z marks a point behind the camera.
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0);
    }
}
