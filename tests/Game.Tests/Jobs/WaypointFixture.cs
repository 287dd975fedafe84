using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Game.Tests.Jobs;

/// <summary>
/// A camera at the origin looking along +Z (60° field of view), a target, and a marker whose image is
/// 40 × 60 canvas units on a screen of the given size.
/// </summary>
internal sealed class WaypointFixture
{
    public MissionWaypoint Marker = null!;
    public Camera Camera = null!;
    public Transform Target = null!;
    public Image Image = null!;
    public Text Meter = null!;

    public static GameHost Start(out WaypointFixture fixture, int width = 1280, int height = 720, Vector3? target = null)
    {
        var f = new WaypointFixture();
        fixture = f;
        return GameHost.Start(_ =>
        {
            Screen.SetResolution(width, height);
            f.Build(target ?? new Vector3(0, 0, 10));
        });
    }

    /// <summary>The marker image's centre on screen, in pixels.</summary>
    public Vector2 MarkerAt => Image.RectTransform!.GetScreenRect().Center;

    /// <summary>Half the marker image's size in pixels.</summary>
    public Vector2 Half => Image.RectTransform!.GetScreenRect().Size * 0.5f;

    private void Build(Vector3 targetPosition)
    {
        Camera = new SceneObject("PlayerCamera").AddComponent<Camera>();
        Target = new SceneObject("Destination").Transform;
        Target.Position = targetPosition;

        var canvas = UiBuilder.CreateCanvas("PlayerCanvas");
        Image = UiBuilder.CreatePanel(canvas.Transform, "WaypointImage", Vector2.Zero, new Vector2(40, 60));
        Meter = UiBuilder.CreateLabel(Image.Transform, "Meter", "", new Vector2(0, -40), new Vector2(80, 20));

        Marker = new SceneObject("MissionWayp").AddComponent<MissionWaypoint>();
        Marker.img = Image;
        Marker.meter = Meter;
        Marker.target = Target;
        Marker.cam = Camera;
        Marker.PlayerCAm = Camera;
    }
}
