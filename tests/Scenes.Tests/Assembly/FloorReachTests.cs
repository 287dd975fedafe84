using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Assembly;

/// <summary>Every loose part of the first car answers the hand from a step away at a new game, without looking straight down.</summary>
public sealed class FloorReachTests
{
    /// <summary>Body centre this far beyond the part's near edge: the capsule's radius and a short step.</summary>
    private const float StepAway = 0.7f;

    public static TheoryData<string> Kinds() => new(GarageLayout.Spots.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_loose_part_answers_from_a_step_away(string kind)
    {
        using var scratch = new TempDataDir();
        using var host = Menu(scratch.Path);
        PressIntoTown(host, "NewGameButton");
        var part = Loose(kind);
        // The side a player walking in from the yard before the garage door comes to (a new game wakes in the house).
        var (near, away) = NearEdge(part, TownPlan.PlayerStart.Position);
        var feet = near + (away * StepAway);
        // The player looks at the part a hand's width in from its near edge, as one reaching for it would.
        var target = near - (away * MathF.Min(0.12f, Vector3.Distance(near, Centre(part)) * 0.5f));
        target.Y = TopOf(part) - 0.03f;
        StandAt(host, new Vector3(feet.X, GarageLayout.Floor + PlayerRig.CentreHeight + 0.02f, feet.Z), 0f, 0f);
        var d = target - Camera.Main!.Transform.Position;
        float pitch = -MathF.Asin(d.Y / d.Length()) * MathX.Rad2Deg;
        StandAt(host, Root(PlayerRig.BodyName).Transform.Position, MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg, pitch);

        Assert.True(pitch < 70f, $"{kind} needs a look {pitch:F0}° down");
        var r = Interaction();
        var hit = CentreRay.Cast(r.m_Camera, r.RayDistance, r.ObjectMask);
        var ray = r.m_Camera!.ScreenPointToRay(r.m_Camera.ScreenCentre);
        Physics.Raycast(ray, out var info, 5f, r.ObjectMask);
        Assert.True(part == hit, $"{kind}: the ray finds {hit?.Name ?? "nothing"} from {feet} ({d.Length():F2} m to the part at {target}, {pitch:F0}° down); first {info.Collider?.SceneObject.Name} at {info.Point} d {info.Distance:F2}; part at {part.Transform.Position}");
        var outline = r.GetComponent<ReachOutline>()!;
        Assert.Same(part, outline.Outlined);
        Assert.True(part.GetComponent<Outline>()!.Enabled);

        // Two steps back the part is out of the hand's reach, and its outline goes.
        var back = Root(PlayerRig.BodyName).Transform.Position + (away * 1.2f);
        StandAt(host, back, MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg, pitch);
        Assert.Null(outline.Outlined);
        Assert.False(part.GetComponent<Outline>()!.Enabled);
    }

    /// <summary>
    /// The middle of the part's side facing <paramref name="from"/> (the box face whose outward normal points
    /// most that way, at floor level), and that normal.
    /// </summary>
    private static (Vector3 Near, Vector3 Away) NearEdge(SceneObject part, Vector3 from)
    {
        var box = part.GetComponent<BoxCollider>()!;
        var t = part.Transform;
        var centre = t.TransformPoint(box.Center);
        var toward = new Vector3(from.X - centre.X, 0f, from.Z - centre.Z);
        (Vector3 Normal, float Half) best = (Vector3.Zero, 0f);
        float bestDot = float.MinValue;
        foreach (var (axis, half) in new[] { (t.Right, box.Size.X), (t.Up, box.Size.Y), (t.Forward, box.Size.Z) })
        {
            var flat = new Vector3(axis.X, 0f, axis.Z);
            if (flat.Length() < 0.5f)
            {
                continue;
            }
            flat = Vector3.Normalize(flat);
            foreach (var n in new[] { flat, -flat })
            {
                float dot = Vector3.Dot(n, toward);
                if (dot > bestDot)
                {
                    (bestDot, best) = (dot, (n, half * 0.5f));
                }
            }
        }
        return (centre + (best.Normal * best.Half), best.Normal);
    }

    private static Vector3 Centre(SceneObject part) => part.Transform.TransformPoint(part.GetComponent<BoxCollider>()!.Center);

    private static float TopOf(SceneObject part)
    {
        var box = part.GetComponent<BoxCollider>()!;
        float top = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            top = MathF.Max(top, part.Transform.TransformPoint(box.Center + (box.Size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1))).Y);
        }
        return top;
    }
}
