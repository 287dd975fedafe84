using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>Moves the player about the real town and presses what a player would press.</summary>
internal static class FlowDriver
{
    public const string Car = "Vaz_Car";

    /// <summary>Starts the game at the menu on <paramref name="dataDir"/>.</summary>
    public static GameHost Menu(string dataDir)
    {
        var host = GameHost.Start(GameScenes.All(), MenuScene.BuildIndex, dataDir);
        host.Step(2);
        // A first run asks for the language before anything else.
        if (SceneProbe.Named(LanguagePanel.PanelName).SingleOrDefault() is { ActiveSelf: true })
        {
            host.Press(host.FindButton("Lang4"));
            host.Step(2);
        }
        return host;
    }

    /// <summary>
    /// Starts the town on <paramref name="dir"/> (a fresh folder, deleted with the host, when null) after
    /// <paramref name="prefs"/> were stored, and closes the tutorial card.
    /// </summary>
    public static GameHost StartTown(string? dir = null, Action<PreferencesDatabase>? prefs = null)
    {
        bool madeHere = dir == null;
        dir ??= GameHost.NewDataDir();
        if (prefs != null)
        {
            using var seed = GameHost.Start(_ => { }, dir);
            prefs(seed.Prefs);
        }
        var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, dir);
        host.DeletesDataDirOnDispose = madeHere;
        host.StepSeconds(1f);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        return host;
    }

    /// <summary>Opens the settings screen from the pause panel, as Esc and its button do.</summary>
    public static void OpenSettings(GameHost host)
    {
        host.Input.Tap(Key.Escape);
        host.Step(2);
        host.Press(host.FindButton("PauseSettingsButton"));
        host.Step();
    }

    /// <summary>Presses a menu button and steps until the town runs, then lets the loose parts settle.</summary>
    public static void PressIntoTown(GameHost host, string button)
    {
        host.Press(host.FindButton(button));
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == TownScene.BuildIndex, 1800), "the town never came");
        host.StepSeconds(1.5f);
    }

    public static SceneObject Root(string name) => SceneProbe.Root(name);

    public static Raycast_Main Interaction() => SceneProbe.Root(PlayerWiring.ObjectName).GetComponent<Raycast_Main>()!;

    public static GeneratedPart Part(string kind) => Root(Car).GetComponent<AutoCar>()!.Generated.Single(p => p.Kind == kind);

    public static SceneObject Loose(string kind) =>
        SceneProbe.All().Single(o => o.GetComponent<Save>()?.SaveName == kind + "_" + Car + "_Save");

    /// <summary>
    /// The interaction key's action, run at once. Standing 0.3 m from a part on the floor, the walking body
    /// overlaps it and is pushed up a little every step, so by the time a tapped E is released the
    /// 1.65 m ray no longer reaches the part.
    /// </summary>
    public static void Use(GameHost host)
    {
        Interaction().RemovePart();
        host.Step(2);
    }

    public static void AimAtSlot(GameHost host, string kind)
    {
        var slot = Part(kind).Slot;
        var box = slot.GetComponent<BoxCollider>()!;
        AimAt(host, slot.Transform.TransformPoint(box.Center));
    }

    /// <summary>Stands the player <paramref name="distance"/> short of <paramref name="target"/> on the side nearest the player, looking at it.</summary>
    public static void AimAt(GameHost host, Vector3 target, float distance = 0.3f)
    {
        var body = Root(PlayerRig.BodyName);
        var from = body.Transform.Position;
        var away = new Vector2(from.X - target.X, from.Z - target.Z);
        away = away.LengthSquared() < 1e-4f ? new Vector2(0f, -1f) : Vector2.Normalize(away);
        var spot = new Vector3(target.X + (away.X * distance), from.Y, target.Z + (away.Y * distance));
        StandAt(host, spot, 0f, 0f);
        var eye = Camera.Main!.Transform.Position;
        var d = target - eye;
        float yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        float pitch = -MathF.Asin(d.Y / d.Length()) * MathX.Rad2Deg;
        StandAt(host, spot, yaw, pitch);
    }

    public static void StandAt(GameHost host, Vector3 position, float yaw, float pitch)
    {
        var body = Root(PlayerRig.BodyName);
        var walker = body.GetComponent<WalkingController>()!;
        walker.Enabled = false;
        body.Transform.Position = position;
        body.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        walker.Cam!.LocalRotation = MathX.Euler(pitch, 0f, 0f);
        walker.Enabled = true;
        host.Step(2);
    }
}
