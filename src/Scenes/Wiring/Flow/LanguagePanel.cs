using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// The language panel: the ten languages, each in its own words, on keys 1 to 9 and 0. It is the first-run
/// panel too (shown until a language has been picked) and opens from the menu and the town's settings.
/// </summary>
public static class LanguagePanel
{
    public const string PanelName = "LanguagePanel";
    public const string MenuName = "LanguageMenu";

    /// <summary>Each language's own name, in <see cref="LanguageIndex"/> order.</summary>
    public static readonly TenTexts Names = new("Русский", "Português (Brasil)", "Español", "Українська", "English", "العربية", "Français", "Deutsch", "Türkçe", "Polski");

    private static readonly Key[] _keys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9, Key.Alpha0];

    public sealed record Result(SceneObject Panel, ChangeLang Menu, Button Back);

    /// <summary>Builds the panel on <paramref name="canvas"/> with its <see cref="ChangeLang"/> on an object of its own; <paramref name="back"/> closes it without a choice.</summary>
    public static Result Build(Transform canvas, Action back, bool escapeIsRead = false, bool shown = true)
    {
        var backdrop = UiBuilder.CreatePanel(canvas, PanelName, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.05f, 0.6f));
        backdrop.RectTransform!.Stretch(0f, 0f, 0f, 0f);
        var panel = UiBuilder.CreatePanel(backdrop.Transform, "LanguageBox", Vector2.Zero, new Vector2(640f, 470f));
        panel.RectTransform!.Anchor(GameUi.Centre);
        var title = GameUi.Label(panel.Transform, "LanguageTitle", "Choose your language", GameUi.TopCentre, new Vector2(0f, 12f), new Vector2(600f, 50f), 32f);
        title.Bold = true;
        var highlight = UiBuilder.CreatePanel(panel.Transform, "LanguageFocus", Vector2.Zero, new Vector2(10f, 10f), new Color(0.95f, 0.8f, 0.3f, 0.25f));
        highlight.RectTransform!.Anchor(GameUi.TopLeft);
        highlight.RaycastTarget = false;
        var nav = panel.SceneObject.AddComponent<PanelNavigator>();
        nav.Highlight = highlight;

        var menu = new SceneObject(MenuName).AddComponent<ChangeLang>();
        menu.LangInt1 = LanguageIndex.English;
        menu.Panel = backdrop.SceneObject;
        for (int i = 0; i < LanguageIndex.Count; i++)
        {
            int language = i;
            int column = i / 5;
            int row = i % 5;
            var offset = new Vector2(30f + (column * 295f), 80f + (row * 62f));
            var b = GameUi.Button(panel.Transform, "Lang" + i, Names[i]!, _keys[i], GameUi.TopLeft, offset, () => menu.Change(language), size: new Vector2(285f, 52f));
            var frame = b.RectTransform!;
            nav.Rows.Add(new PanelNavigator.Row { Options = [b], Frame = frame });
        }
        // A pad's A picks the focused language at once: English waits there.
        nav.Focus = LanguageIndex.English;
        var backButton = GameUi.Button(panel.Transform, "LanguageBack", "Back", escapeIsRead ? Key.None : Key.Escape, GameUi.BottomCentre, new Vector2(0f, 20f), back, size: new Vector2(220f, 50f)).WithPad(GamepadButton.East);
        if (escapeIsRead)
        {
            backButton.HintKey = Key.Escape;
        }
        backdrop.SceneObject.SetActive(shown);
        return new Result(backdrop.SceneObject, menu, backButton);
    }
}
