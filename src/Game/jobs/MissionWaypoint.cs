using System.Globalization;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Game.Jobs;

/// <summary>
/// The errand marker: each frame while enabled, puts <see cref="img"/> where <see cref="target"/> is seen
/// through <see cref="cam"/>, kept on screen (pinned to a side edge when the target is behind), and shows
/// the distance in whole metres in <see cref="meter"/>. Other components switch it and set its target and camera.
/// </summary>
public sealed class MissionWaypoint : Behaviour
{
    public Image? img;

    public Transform? target;

    public Text? meter;

    /// <summary>Added to the target's position before projecting, to raise the marker above it.</summary>
    public Vector3 offset;

    public Raycast_Main? CarPlayer;

    /// <summary>The camera the marker projects through.</summary>
    public Camera? cam;

    public Camera? LodkaCAm;

    public Camera? CarCAm;

    public Camera? PlayerCAm;

    public Camera? BikeCAm;

    public override void LateUpdate()
    {
        if (target == null || cam == null || target.IsDestroyed || cam.IsDestroyed)
        {
            return;
        }
        var rect = img?.RectTransform;
        if (rect != null)
        {
            ScreenPlacement.MovePivotTo(rect, Place(rect.GetScreenRect().Size * 0.5f));
        }
        if (meter != null)
        {
            float distance = Vector3.Distance(cam.Transform.Position, target.Position);
            meter.Value = ((int)distance).ToString(CultureInfo.InvariantCulture) + "m";
        }
    }

    /// <summary>The marker's pixel point for a marker of half-size <paramref name="half"/>.</summary>
    private Vector2 Place(Vector2 half)
    {
        int width = Screen.Width;
        int height = Screen.Height;
        var screen = cam!.WorldToScreenPoint(target!.Position + offset);
        float x = screen.X;
        float y = screen.Y;
        if (Vector3.Dot(target.Position - cam.Transform.Position, cam.Transform.Forward) < 0f)
        {
            // Behind the camera the projection comes out mirrored: the far side edge is the near way round.
            x = x < width / 2 ? width - half.X : half.X;
        }
        x = Clamp(x, half.X, width - half.X);
        y = Clamp(y, half.Y, height - half.Y);
        return new Vector2(x, y);
    }

    // Like Math.Clamp, but a marker wider than the screen settles on the lower bound instead of throwing.
    private static float Clamp(float v, float min, float max) => Math.Max(min, Math.Min(v, max));
}
