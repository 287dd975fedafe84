using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The start camera with its three shots of the grid, and the result camera beside the line.</summary>
public static class RaceShots
{
    public sealed record Parts(SceneObject StartCamera, Transform Shot1, Transform Shot2, Transform Shot3, SceneObject ResultCamera);

    public static Parts Build()
    {
        var (line, d) = RaceTrackPlan.At(0f);
        var right = RaceTrackPlan.Right(d);
        var (gridMid, _) = RaceTrackPlan.At(-(RaceTrackPlan.PoleBehind + (2f * RaceTrackPlan.SlotGap)));
        var group = SceneKit.Group("StartShots");
        // From the infield over the grid towards the stand; low in front of the line, looking back at the
        // front row; behind the last row, looking down the straight.
        var shot1 = Shot(group, "CameraPos1", gridMid - (right * 30f), 8f, gridMid + (right * 6f), 0.6f);
        var shot2 = Shot(group, "CameraPos2", line + (d * 22f) - (right * 4f), 1.4f, line - (d * 10f), 0.8f);
        var (back, _) = RaceTrackPlan.At(-(RaceTrackPlan.PoleBehind + (5f * RaceTrackPlan.SlotGap) + 6f));
        var shot3 = Shot(group, "CameraPos3", back + (right * 1.5f), 2.6f, line + (d * 60f), 1f);
        var intro = Shot(group, "CameraIntro", gridMid - (right * 9f) - (d * 62f), 9f, gridMid + (right * 8f), 0f);
        var cam = SceneKit.Group("StartCamera", null, intro.Position, intro.Rotation).Tagged(GameTags.MainCamera);
        PlayerRig.Lens(cam.AddComponent<Camera>());
        cam.AddComponent<AudioListener>();

        var resultAt = line + (right * 11f) + (d * 14f);
        var result = SceneKit.Group("ResultCamera", null, new Vector3(resultAt.X, 3.2f, resultAt.Y)).Tagged(GameTags.MainCamera);
        result.Transform.LookAt(new Vector3(line.X, 0.8f, line.Y) - new Vector3(right.X, 0f, right.Y) * 2f);
        PlayerRig.Lens(result.AddComponent<Camera>());
        result.AddComponent<AudioListener>();
        result.SetActive(false);
        return new Parts(cam, shot1, shot2, shot3, result);
    }

    private static Transform Shot(SceneObject group, string name, Vector2 at, float height, Vector2 target, float targetHeight)
    {
        var o = SceneKit.Group(name, group.Transform, new Vector3(at.X, height, at.Y));
        o.Transform.LookAt(new Vector3(target.X, targetHeight, target.Y));
        return o.Transform;
    }
}
