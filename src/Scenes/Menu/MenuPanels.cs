using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Scenes;

/// <summary>The menu's Settings and Language screens, and the first-run language panel, which is the same screen.</summary>
public static class MenuPanels
{
    public const string CanvasName = "MenuPanelsCanvas";

    /// <summary>Builds both screens over the menu and hooks them to its buttons; returns the language menu.</summary>
    public static ChangeLang Wire(SceneObject menuPanel)
    {
        var canvas = GameUi.Canvas(CanvasName, sortOrder: 20);
        SceneObject? settingsPanel = null;
        void Back(SceneObject? sub)
        {
            sub?.SetActive(false);
            menuPanel.SetActive(true);
        }
        var settings = SettingsPanel.Build(new SettingsPanel.Context(canvas.Transform, RenderSettings.Sun, null, [], () => Back(settingsPanel)));
        settingsPanel = settings.Panel;
        ChangeLang? menu = null;
        var language = LanguagePanel.Build(canvas.Transform, () => { menu?.Save(); Back(null); });
        menu = language.Menu;
        menu.Changed += _ => menuPanel.SetActive(true);
        var watch = new SceneObject("MenuPanels").AddComponent<FirstRunHidesMenu>();
        watch.Language = language.Panel;
        watch.Menu = menuPanel;

        Open(menuPanel, "SettingsButton", settings.Panel);
        Open(menuPanel, "LanguageButton", language.Panel);
        return menu;
    }

    /// <summary>Every label of the menu in the stored language; a new choice reaches them all at once.</summary>
    public static void Localize(Scene scene)
    {
        var menu = scene.RootObjects.First(o => o.Name == LanguagePanel.MenuName).GetComponent<ChangeLang>()!;
        menu.texts.AddRange(Localizer.Apply(scene));
    }

    private static void Open(SceneObject menuPanel, string buttonName, SceneObject sub)
    {
        var b = SceneKit.Descendant(menuPanel, buttonName)?.GetComponent<Button>();
        if (b == null)
        {
            return;
        }
        b.Interactable = true;
        b.OnClick.AddListener(() =>
        {
            menuPanel.SetActive(false);
            sub.SetActive(true);
        });
    }
}
