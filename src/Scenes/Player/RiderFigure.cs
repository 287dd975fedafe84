using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The player's figure astride a quad bike or a bicycle, seen in the chase view: helmet, jacket, jeans and
/// boots, hands on the grips and feet on the footrests or pedals. Built in the ride's space, hidden until
/// the player rides.
/// </summary>
public static class RiderFigure
{
    public const string ObjectName = "Rider";

    private static readonly Color _jacket = Color.FromBytes(52, 78, 120);
    private static readonly Color _jeans = Color.FromBytes(40, 48, 70);
    private static readonly Color _skin = Color.FromBytes(214, 170, 130);
    private static readonly Color _helmet = Color.FromBytes(220, 220, 215);

    /// <summary>Where the figure touches its ride, in the ride's space: the hips on the seat, the hands and the feet (left ones; the right mirror them).</summary>
    public sealed record Pose(Vector3 Hips, Vector3 LeftHand, Vector3 LeftFoot, float Lean);

    public static SceneObject Build(Transform ride, Pose pose)
    {
        var b = new MeshBuilder();
        var up = Vector3.Transform(Vector3.UnitY, MathX.Euler(pose.Lean, 0f, 0f));
        var chest = pose.Hips + (up * 0.5f);
        var neck = pose.Hips + (up * 0.62f);
        b.Tint = _jeans;
        Primitives.Box(b, new Vector3(0.34f, 0.16f, 0.26f), pose.Hips + new Vector3(0f, 0.04f, 0f));
        foreach (float side in new[] { -1f, 1f })
        {
            var hip = pose.Hips + new Vector3(side * 0.11f, 0.02f, 0.02f);
            var foot = Mirror(pose.LeftFoot, side);
            // The knee forward and up between hip and foot.
            var knee = new Vector3(side * MathF.Max(MathF.Abs(foot.X), 0.14f), MathF.Max(hip.Y, foot.Y + 0.42f), ((hip.Z + foot.Z) * 0.5f) + 0.22f);
            b.Tint = _jeans;
            CarKit.Bar(b, hip, knee, 0.13f);
            CarKit.Bar(b, knee, foot + new Vector3(0f, 0.06f, 0f), 0.11f);
            b.Tint = Palette.Tints.Black;
            Primitives.Box(b, new Vector3(0.1f, 0.08f, 0.24f), foot + new Vector3(0f, 0.03f, 0.05f));

            var shoulder = chest + new Vector3(side * 0.2f, 0.06f, 0f);
            var hand = Mirror(pose.LeftHand, side);
            var elbow = ((shoulder + hand) * 0.5f) + new Vector3(side * 0.06f, -0.1f, 0f);
            b.Tint = _jacket;
            CarKit.Bar(b, shoulder, elbow, 0.1f);
            CarKit.Bar(b, elbow, hand, 0.085f);
            b.Tint = Palette.Tints.Black;
            Primitives.Box(b, new Vector3(0.08f, 0.08f, 0.09f), hand);
        }
        b.Tint = _jacket;
        CarKit.Bar(b, pose.Hips + (up * 0.08f), neck, 0.36f, 0.24f);
        b.Tint = _skin;
        CarKit.Bar(b, neck, neck + (up * 0.08f), 0.09f);
        b.Tint = _helmet;
        Primitives.RoundedBox(b, new Vector3(0.24f, 0.26f, 0.28f), 0.08f, neck + (up * 0.2f));
        b.Tint = Palette.Tints.Black;
        Primitives.Box(b, new Vector3(0.2f, 0.07f, 0.04f), neck + (up * 0.2f) + new Vector3(0f, 0.01f, 0.13f));
        var rider = SceneKit.Solid(ObjectName, b.ToMesh(ride.Name + "_Rider"), Palette.Satin, ride);
        rider.Layer = GameLayers.Player;
        rider.SetActive(false);
        return rider;
    }

    private static Vector3 Mirror(Vector3 left, float side) => new(side * MathF.Abs(left.X), left.Y, left.Z);
}
