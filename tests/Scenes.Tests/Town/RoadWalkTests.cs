/*
 * Runs the walker along the plan line of each road and collects the places where it made too
 * little headway. Roads supplies the cases, the test builds the line and goes through its
 * segments, Place sets the body at a segment's start when it is not already near, and Run steers
 * it and measures progress. Plan points are flat, with Y standing for the world's Z, and Flat and
 * Heading keep to that. Stalls are gathered before the final check, so a failure can name several
 * places.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>Running along every road of the town, down its middle and along its edge, the walker never snags on a seam.</summary>
public sealed class RoadWalkTests
{
    public static TheoryData<string, float> Roads()
    {
        var data = new TheoryData<string, float>();
        foreach (var road in TownPlan.Roads)
        {
            data.Add(road.Name, 0f);
            // The second line runs 0.6 m inside the edge: a road 8 m wide gives 3.4 m from the
            // middle.
            data.Add(road.Name, (road.Width * 0.5f) - 0.6f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void Running_along_a_road_never_stops_dead(string roadName, float offset)
    {
        var road = TownPlan.Roads.Single(r => r.Name == roadName);
        var line = offset == 0f ? road.Points : PlanMath.OffsetRight(road.Points, offset, road.Closed);
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        // Set before any running, because Run takes its frames per second from it, here 30.
        host.FrameTime = 1f / 30f;
        host.Step(2);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        var body = SceneProbe.Root(PlayerRig.BodyName);
        var walker = body.GetComponent<WalkingController>()!;
        // A closed road has one more segment, from the last point back to the first, which the
        // modulo below reaches: four points make four segments when closed and three when open.
        int n = road.Closed ? line.Count : line.Count - 1;
        var stalls = new List<string>();
        for (int i = 0; i < n; i++)
        {
            var a = line[i];
            var b = line[(i + 1) % line.Count];
            // Run stops half a metre short of the end, so the body normally runs on across the
            // joint into the next segment. It is set down again only when more than 3 m away, as
            // after a segment that ran out of time.
            if (i == 0 || Vector2.Distance(Flat(body.Transform.Position), a) > 3f)
            {
                Place(host, walker, a, b);
            }
            stalls.AddRange(Run(host, body, a, b));
        }
        Assert.True(stalls.Count == 0, $"{roadName} at {offset} m: stuck at " + string.Join(", ", stalls.Take(8)));
    }

    private static void Place(GameHost host, WalkingController walker, Vector2 a, Vector2 b)
    {
        walker.Enabled = false;
        var t = walker.Transform;
        t.Position = new Vector3(a.X, TownPlan.RoadY + PlayerRig.CentreHeight + 0.05f, a.Y);
        t.Rotation = MathX.Euler(0f, Heading(a, b), 0f);
        // Speed left from the last segment would otherwise carry the body off its new start.
        walker.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        walker.Enabled = true;
        host.Step(3);
    }

    /// <summary>Runs from <paramref name="a"/> to <paramref name="b"/>, steering along the line; the places where a second of running gained under a metre.</summary>
    private static IEnumerable<string> Run(GameHost host, SceneObject body, Vector2 a, Vector2 b)
    {
        var stalls = new List<string>();
        var dir = Vector2.Normalize(b - a);
        float length = Vector2.Distance(a, b);
        int perSecond = (int)MathF.Round(1f / host.FrameTime);
        float lastAlong = Along(body, a, dir);
        host.Input.Press(Key.W);
        host.Input.Press(Key.LeftShift);
        try
        {
            // Ends within half a metre of the goal or when time is up, so a stuck body cannot loop
            // for ever. A 30 m segment at 30 frames a second gets 30 × (10 + 5) = 450 frames.
            for (int frame = 1; Along(body, a, dir) < length - 0.5f && frame < perSecond * (length / 3f + 5f); frame++)
            {
                // Keep on the line: head for a point a few metres ahead on it.
                var p = Flat(body.Transform.Position);
                // The aim point lies 4 m further along but is held to the segment, so near the end
                // the body heads for b and not past it.
                float s = Math.Clamp(Along(body, a, dir) + 4f, 0f, length);
                var aim = a + (dir * s);
                body.Transform.Rotation = MathX.Euler(0f, Heading(p, aim), 0f);
                host.Step();
                // Judged once a second by the gain along the line, so sliding sideways counts as
                // no progress. A last part of a second is not judged.
                if (frame % perSecond == 0)
                {
                    float now = Along(body, a, dir);
                    if (now - lastAlong < 1f)
                    {
                        stalls.Add($"({p.X:F1}, {p.Y:F1})");
                    }
                    lastAlong = now;
                }
            }
        }
        finally
        {
            // Released even when a step throws, so the keys do not stay held.
            host.Input.Release(Key.W);
            host.Input.Release(Key.LeftShift);
        }
        return stalls;
    }

    /// <summary>
    /// Signed distance in metres from a along the line, negative behind it; this holds only while
    /// dir has length 1.
    /// </summary>
    private static float Along(SceneObject body, Vector2 a, Vector2 dir) => Vector2.Dot(Flat(body.Transform.Position) - a, dir);

    /// <summary>
    /// X comes first in Atan2 because yaw is counted from the Z axis: 0 faces +Z and 90 faces +X.
    /// </summary>
    private static float Heading(Vector2 from, Vector2 to) => MathF.Atan2(to.X - from.X, to.Y - from.Y) * MathX.Rad2Deg;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
