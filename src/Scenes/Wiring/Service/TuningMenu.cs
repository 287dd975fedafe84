/*
 * Builds the tuning menu as a second panel on the service canvas that takes turns with the repairs
 * panel. Build creates the pages through TuningPages, then the tabs that switch them, then the
 * buttons that swap the two panels. The current page lives in a local variable captured by the
 * handlers, which is why the menu reopens where the player left it. Word is the shared way to put
 * translated text on a label, used by the pages as well.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Service;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// The tuning menu beside the service panel: opened from the panel with T (pad: left stick click),
/// five pages on keys 1 to 5 (N or the d-pad's up cycles them), and Back on B (d-pad down) to the repairs.
/// </summary>
public static class TuningMenu
{
    public static readonly Vector2 Size = new(860f, 500f);

    public sealed record Parts(
        SceneObject Root, Button Open, Button Back, IReadOnlyList<Button> Tabs, IReadOnlyList<SceneObject> Pages,
        EnginePowerScript Engine, BrakePowerScript Brake, FsoAndPnewma Extras, Polirovka Polish, OutsideOption Rust,
        TuningPages.PagingButtons EngineButtons, TuningPages.PagingButtons BrakeButtons, TuningPages.PaintParts Paint);

    public static Parts Build(ServicePanel.Parts service, BodyWorkWiring.Parts body)
    {
        // Both lookups go by name and are taken as certain to succeed, so the service panel must
        // be built first and keep these names.
        var repairs = SceneKit.Descendant(service.Root, "ServicePanel")!;
        var canvas = SceneKit.Descendant(service.Root, "ServiceCanvas")!.Transform;
        var bg = UiBuilder.CreatePanel(canvas, "TuningPanel", Vector2.Zero, Size);
        var p = bg.Transform;
        Word(UiBuilder.CreateLabel(p, "TuningTitle", "TUNING", new Vector2(0, 215f), new Vector2(700f, 44f), 34f), TuningWords.Title);

        var pages = new List<SceneObject>();
        var engine = TuningPages.Ladder<EnginePowerScript>(p, "EnginePage", service.Wallet, out var engineButtons);
        var brake = TuningPages.Ladder<BrakePowerScript>(p, "BrakePage", service.Wallet, out var brakeButtons);
        var extras = TuningPages.Extras(p, service.Wallet);
        var (polish, rust) = TuningPages.Body(p, body);
        var paint = TuningPages.Paint(p, body, service.Wallet);
        // The order must match names and keys below, since one index links a page, its tab and its
        // key.
        pages.AddRange([engine.SceneObject, brake.SceneObject, extras.SceneObject, polish.SceneObject, paint.Page]);

        TenTexts[] names = [TuningWords.Engine, TuningWords.Brakes, TuningWords.Extras, TuningWords.Body, TuningWords.Paint];
        Key[] keys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5];
        var tabs = new List<Button>();
        int shown = 0;
        // Shows page i and disables its tab, so the open page can't be chosen again. It indexes
        // tabs for every page and can therefore run only after the loop below has filled the list.
        void ShowPage(int i)
        {
            shown = i;
            for (int k = 0; k < pages.Count; k++)
            {
                pages[k].SetActive(k == i);
                tabs[k].Interactable = k != i;
            }
            // Both checks run on every switch, whichever page is opened, so the body offers are
            // looked at afresh before they are seen.
            polish.check();
            rust.check();
        }
        for (int i = 0; i < names.Length; i++)
        {
            // The handler needs its own copy: a for loop's variable is shared by all closures, and
            // each tab would ask for page 5 after the loop.
            int page = i;
            // The tabs are centred at -340, -170, 0, 170 and 340, leaving 10 between them.
            var tab = UiBuilder.CreateButton(p, "Tab" + i, names[i].English, new Vector2(-340f + (i * 170f), 160f), new Vector2(160f, 46f), keys[i]);
            Word(tab.Label!, names[i]);
            tab.OnClick.AddListener(() => ShowPage(page));
            tabs.Add(tab);
        }
        var cycle = UiBuilder.CreateButton(p, "NextPage", "", new Vector2(-310f, -215f), new Vector2(210f, 48f), Key.N).WithPad(GamepadButton.DpadUp);
        Word(cycle.Label!, TuningWords.NextPage);
        // Wraps from the last page to the first: (4 + 1) % 5 is 0.
        cycle.OnClick.AddListener(() => ShowPage((shown + 1) % pages.Count));

        var back = UiBuilder.CreateButton(p, "TuningBack", "Back", new Vector2(0f, -215f), new Vector2(220f, 48f), Key.B).WithPad(GamepadButton.DpadDown);
        Word(back.Label!, TuningWords.Back);
        back.OnClick.AddListener(() =>
        {
            bg.SceneObject.SetActive(false);
            repairs.SetActive(true);
        });

        var open = UiBuilder.CreateButton(repairs.Transform, "TuningButton", "Tuning", new Vector2(-255f, -170f), new Vector2(220f, 50f), Key.T).WithPad(GamepadButton.LeftStick);
        Word(open.Label!, TuningWords.Open);
        open.OnClick.AddListener(() =>
        {
            repairs.SetActive(false);
            bg.SceneObject.SetActive(true);
            // Opens the page last shown and, through ShowPage, repeats the body checks.
            ShowPage(shown);
        });
        ShowPage(0);
        bg.SceneObject.SetActive(false);
        return new Parts(bg.SceneObject, open, back, tabs, pages, engine, brake, extras, polish, rust, engineButtons, brakeButtons, paint);
    }

    /// <summary>Shows <paramref name="words"/> on <paramref name="text"/> in the stored language when the scene starts.</summary>
    public static Text Word(Text text, TenTexts words, string suffix = "")
    {
        text.Value = words.English + suffix;
        var label = text.SceneObject.AddComponent<TuningLabel>();
        label.Target = text;
        label.Words = words;
        // Kept apart from the words, so a price can follow the text in any language.
        label.Suffix = suffix;
        return text;
    }
}
