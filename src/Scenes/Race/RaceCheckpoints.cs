/*
 * Lays trigger boxes along the lap: one series for the player, one per opponent at the same
 * places, and a finish at distance 0. Each series has its own CheckpointWindow, because each racer
 * passes its checkpoints at its own pace. The HUD must be built first, since the triggers keep
 * references to its texts.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;

namespace Wrenchtown.Scenes;

/// <summary>The player's checkpoints round the lap, each opponent's own at the same places, and the finish on the line.</summary>
public static class RaceCheckpoints
{
    /// <summary>A checkpoint spans the track from barrier to barrier.</summary>
    public static readonly Vector3 Size = new((RaceTrackPlan.BarrierOffset * 2f) + 2f, 6f, 2f);

    public static FinalTrigger Build(SpawnCars spawn, RaceHud hud)
    {
        var finish = Volume("FinalTrigger", null, 0f, new Vector3(Size.X, Size.Y, 3f));
        var final = finish.AddComponent<FinalTrigger>();
        var group = SceneKit.Group("Checkpoints");
        var window = group.AddComponent<CheckpointWindow>();
        for (int i = 0; i < RaceTrackPlan.Checkpoints; i++)
        {
            var o = Volume($"Checkpoint_{i:000}", group.Transform, RaceTrackPlan.CheckpointAt(i), Size);
            // Add in lap order: the window moves forward through the list from its start.
            window.Series.Add(o);
            var c = o.AddComponent<RaceTrigger2>();
            c.carTrigger = spawn;
            c.LineText = hud.Place;
            c.AllLineText = hud.AllPlaces;
            c.FinalTrigger = finish;
        }
        foreach (var (name, _, _) in RaceOpponents.Cars)
        {
            var own = SceneKit.Group("Checkpoints_" + name);
            var theirs = own.AddComponent<CheckpointWindow>();
            for (int i = 0; i < RaceTrackPlan.Checkpoints; i++)
            {
                var o = Volume($"Checkpoint_{name}_{i:000}", own.Transform, RaceTrackPlan.CheckpointAt(i), Size);
                theirs.Series.Add(o);
                // The opponent's name is both the volume's tag and the tag its trigger is given.
                o.Tag = name;
                var c = o.AddComponent<RaceTriggerAI>();
                c.AiCarTag = name;
                c.LineText = hud.Place;
            }
        }
        // Switched off only after the player's checkpoints have been given their reference to it.
        finish.SetActive(false);
        return final;
    }

    private static SceneObject Volume(string name, Transform? parent, float s, Vector3 size)
    {
        var (p, d) = RaceTrackPlan.At(s);
        // The track's second coordinate is world z, so direction (0, 1) gives yaw 0 and (1, 0)
        // gives 90, turning the box's width across the track. Half the height as y rests its base
        // on the ground.
        var o = SceneKit.Group(name, parent, new Vector3(p.X, size.Y * 0.5f, p.Y), MathF.Atan2(d.X, d.Y) * 180f / MathF.PI);
        o.Layer = GameLayers.Triggers;
        SceneKit.Box(o, Vector3.Zero, size, trigger: true);
        return o;
    }
}
