/*
 * Helpers that the town tests share to start the town, wait out the wake-up and use an object as a
 * player would. Call Start first, then Awake or enough stepping for the controls to return, and
 * only then Use, which switches the walker on again when it ends. The body and the interaction
 * component are looked up in the loaded scene each time, so they stay right after a restart.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Missions;

/// <summary>The real town entered as from the menu (a game begun, English), with the player's look and interaction key.</summary>
internal static class TownStory
{
    public static GameHost Start(string dir)
    {
        var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, dir);
        // Only a folder without a begun game is prepared. A second start on the same folder skips
        // this and keeps the saved progress. The host restarts because the scene was already
        // loaded before these values were set.
        if (!host.Prefs.HasKey("ContinueSave"))
        {
            PreferencesStore.SetInt("ContinueSave", 1);
            PreferencesStore.SetInt("LangSave", 4);
            PreferencesStore.SetInt("StartTutorial", 1);
            host.Step();
            host.Restart();
        }
        return host;
    }

    /// <summary>Steps until the wake-up has given the controls back.</summary>
    public static void Awake(GameHost host)
    {
        // Steps once before asking, so that the wake-up has had a chance to begin, and fails if it
        // is still going after 300 more.
        var wake = SceneProbe.Root("WakeUp").GetComponent<Game.Jobs.FirstStay>()!;
        host.Step();
        Assert.True(host.StepUntil(() => !wake.Waking, 300), "still waking up");
    }

    public static SceneObject Body => SceneProbe.Root(PlayerRig.BodyName);

    public static Raycast_Main Main => SceneProbe.Root(PlayerWiring.ObjectName).GetComponent<Raycast_Main>()!;

    /// <summary>Stands the player a step from <paramref name="target"/>, looks at it and presses the interaction key.</summary>
    public static void Use(GameHost host, SceneObject target, float distance = 1.1f)
    {
        var box = target.GetComponent<BoxCollider>();
        // Aims at the middle of the box collider when there is one, since an object's origin may
        // lie at its foot or edge.
        var aim = box != null ? target.Transform.TransformPoint(box.Center) : target.Transform.Position;
        var body = Body;
        var walker = body.GetComponent<WalkingController>()!;
        var from = body.Transform.Position;
        var away = new Vector2(from.X - aim.X, from.Z - aim.Z);
        // Keeps the player on the side he comes from. When he stands within a centimetre of the
        // target, seen from above, there is no usable direction to normalize, so negative Z is
        // taken.
        away = away.LengthSquared() < 1e-4f ? new Vector2(0f, -1f) : Vector2.Normalize(away);
        walker.Enabled = false;
        // Puts the feet 1.2 below the aim but never under 0.1: an aim at 2.0 gives 0.8, an aim at
        // 1.0 gives 0.1. CentreHeight lifts that to the body's centre.
        body.Transform.Position = new Vector3(aim.X + (away.X * distance), MathF.Max(aim.Y - 1.2f, 0.1f) + PlayerRig.CentreHeight, aim.Z + (away.Y * distance));
        body.Transform.Rotation = Quaternion.Identity;
        host.Step();
        var cam = walker.Cam!;
        // Read after the step, when the camera has moved along with the body. The body takes the
        // turn and the camera the tilt, which is negated because a positive pitch looks down: a
        // target up by 30 degrees needs -30.
        var d = aim - cam.Position;
        body.Transform.Rotation = MathX.Euler(0f, MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg, 0f);
        cam.LocalRotation = MathX.Euler(-MathF.Asin(d.Y / d.Length()) * MathX.Rad2Deg, 0f, 0f);
        host.Step();
        // Calls the interaction directly instead of tapping a key, after a step in which the new
        // view has taken effect.
        Main.RemovePart();
        walker.Enabled = true;
        host.Step();
    }
}
