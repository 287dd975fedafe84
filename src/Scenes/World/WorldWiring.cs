using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// The town's clock, sky and evening lights, its small world pieces, the settings and language screens
/// behind the pause panel, and every label in the stored language.
/// </summary>
public static class WorldWiring
{
    public sealed record Result(Game.World.TimeController Clock, SettingsPanel.Result Settings, LanguagePanel.Result Language);

    /// <summary>Call last in the town's build, once every canvas stands.</summary>
    public static Result Wire(Scene scene, Light sun, PlayerRig.Parts rig, PausePanel pause)
    {
        var clock = DayCycle.Build(sun);
        var traffic = WorldDetails.Traffic(scene);
        WorldDetails.Birds();
        WorldDetails.Signs();
        WorldDetails.FestiveTree();
        var camera = rig.Camera.GetComponent<Camera>()!;
        WorldDetails.DevTools(scene, camera);

        var canvas = pause.Panel!.Transform.Root;
        var language = LanguagePanel.Build(canvas, pause.Back, escapeIsRead: true, shown: false);
        var cameras = new List<Camera> { camera };
        if (rig.CarCamera.GetComponent<Camera>() is { } car)
        {
            cameras.Add(car);
        }
        var settings = SettingsPanel.Build(new SettingsPanel.Context(canvas, sun, rig.Body.GetComponent<WalkingController>(), cameras, pause.Back)
        {
            Traffic = traffic,
            Windows = clock.WindowsLight,
            Clock = clock,
            OpenLanguage = () => pause.OpenSub(SceneKit.Descendant(canvas.SceneObject, LanguagePanel.PanelName)!),
            EscapeIsRead = true,
            OpenSub = pause.OpenSub,
        });
        // A choice closes the language screen by itself; the settings screen comes back under it.
        language.Menu.Changed += _ => pause.Back();
        if (SceneKit.Descendant(pause.Panel, "PauseSettingsButton")?.GetComponent<Button>() is { } open)
        {
            open.Interactable = true;
            open.KeyBinding = new KeyBinding(Key.S, GamepadButton.DpadUp);
            open.OnClick.AddListener(() => pause.OpenSub(settings.Panel));
        }
        language.Menu.texts.AddRange(Localizer.Apply(scene));
        return new Result(clock, settings, language);
    }
}
