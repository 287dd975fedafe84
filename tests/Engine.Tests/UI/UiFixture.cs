using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.UI;

/// <summary>Builds small UI scenes for the tests.</summary>
internal static class UiFixture
{
    /// <summary>Starts a host whose scene is one canvas filled by <paramref name="build"/>.</summary>
    public static GameHost Start(Action<Canvas> build)
    {
        var host = GameHost.Start(_ => build(UiBuilder.CreateCanvas("Canvas")));
        host.Step();
        return host;
    }

    /// <summary>The screen point of a canvas point at the current scale (both origin bottom-left).</summary>
    public static Vector2 Screen(Canvas canvas, float x, float y) => new Vector2(x, y) * canvas.ScaleFactor;

    public static Vector2 CentreOf(Component c) => c.GetComponent<RectTransform>()!.GetScreenRect().Center;
}
