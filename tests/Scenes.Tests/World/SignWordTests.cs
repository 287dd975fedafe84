/*
 * Follows the building signs through a change of language, a stored language and the first-run
 * panel, and checks how Arabic words are laid out in block letters. Signs are looked up by their
 * English word, which stays the same whatever language is showing. The language tests press the
 * real buttons and compare each sign's Shown text; the last one works on BlockText and BlockFont
 * directly and needs no host.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.World;

/// <summary>The words on the town's buildings follow the chosen language without a reload.</summary>
public sealed class SignWordTests
{
    /// <summary>
    /// OfType drops the nulls from objects without a sign. First throws if no sign has the word and
    /// picks one if several do, as with FUEL.
    /// </summary>
    private static WordSign Sign(string english) =>
        SceneProbe.All().Select(o => o.GetComponent<WordSign>()).OfType<WordSign>().First(s => s.Words.English == english);

    // As a player does: Esc, Settings, Language, then the language's button.
    private static void PickLanguage(GameHost host, string button)
    {
        // Each press is followed by a step, so the next screen is up before its button is looked
        // for.
        host.Input.Tap(Key.Escape);
        host.Step(2);
        host.Press(host.FindButton("PauseSettingsButton"));
        host.Step();
        host.Press(host.FindButton("SettingsLanguage"));
        host.Step();
        host.Press(host.FindButton(button));
        host.Step();
    }

    [Fact]
    public void Picking_a_language_in_the_towns_settings_rewrites_the_signs_and_leaves_the_buildings_merged_model_alone()
    {
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        host.StepSeconds(1f);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        var garage = Sign("GARAGE");
        var market = Sign("MARKET");
        Assert.Equal(("GARAGE", "MARKET"), (garage.Shown, market.Shown));
        Assert.Equal(3, SceneProbe.All().Count(o => o.GetComponent<WordSign>() is { Words.English: "FUEL" }));
        var building = garage.Transform.Parent!.SceneObject;
        // The meshes under the garage's parent, leaving out the sign's own, which is expected to
        // change.
        var merged = SceneProbe.Walk(building).Where(o => o != garage.SceneObject).Select(SceneKit.MeshOf).OfType<Mesh>().ToList();
        // Version numbers are copied before the language changes; equal numbers afterwards show
        // that the building's meshes were left untouched.
        int[] versions = merged.Select(m => m.Version).ToArray();
        var garageMesh = SceneKit.MeshOf(garage.SceneObject);

        PickLanguage(host, "Lang0");

        Assert.Equal(("ГАРАЖ", "МАГАЗИН"), (garage.Shown, market.Shown));
        // The sign must get a different mesh object, not just a new Shown value, or the wall would
        // keep the old word.
        Assert.NotSame(garageMesh, SceneKit.MeshOf(garage.SceneObject));
        Assert.False(garage.GetComponent<MeshRenderer>()!.IsStatic, "a changing sign would rebuild the town's static merge");
        Assert.Equal(versions, merged.Select(m => m.Version).ToArray());
        Assert.Same(garage.Transform.Parent.SceneObject, building);

        // Arabic has the right-to-left letters; German the accents and its own words.
        foreach (var (button, language) in new[] { ("Lang5", LanguageIndex.Arabic), ("Lang7", LanguageIndex.German) })
        {
            PickLanguage(host, button);
            // The expected word comes from the sign's own table, so this checks that the choice
            // reached the sign, not the translation itself.
            Assert.Equal(market.Words[language], market.Shown);
            Assert.Equal(Sign("FUEL").Words[language], Sign("FUEL").Shown);
        }
        // German was picked last, and its word for the garage is spelt as in English, so this is
        // not a sign left unchanged.
        Assert.Equal("GARAGE", garage.Shown);
    }

    [Fact]
    public void A_stored_language_is_on_the_signs_from_the_start()
    {
        using var scratch = new TempDataDir();
        // A host with no scenes, used just to write preferences. Its block must end before the
        // real host starts on the same folder, so that the stored values are there to be read.
        using (var seed = GameHost.Start(_ => { }, scratch.Path))
        {
            seed.Prefs.SetInt("LangSave", LanguageIndex.Polish);
            seed.Prefs.SetInt("Panelint2", 1);
        }
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, scratch.Path);
        host.Step(2);
        // Read after two steps and without opening a menu, so the words can only follow from the
        // stored choice.
        Assert.Equal(("GARAŻ", "SKLEP", "PALIWO"), (Sign("GARAGE").Shown, Sign("MARKET").Shown, Sign("FUEL").Shown));
    }

    [Fact]
    public void The_first_run_language_panel_rewrites_the_menus_garage_sign()
    {
        using var host = GameHost.Start(GameScenes.All(), MenuScene.BuildIndex);
        host.Step(2);
        Assert.True(SceneProbe.Named(LanguagePanel.PanelName).Single().ActiveSelf, "a first run asks for the language");
        var garage = Sign("GARAGE");
        Assert.Equal("GARAGE", garage.Shown);
        host.Press(host.FindButton("Lang9"));
        host.Step();
        Assert.Equal("GARAŻ", garage.Shown);
    }

    [Fact]
    public void Arabic_is_drawn_right_to_left_with_joining_letters_touching_along_the_baseline()
    {
        // "سوق": seen joins waw; waw never joins the next letter.
        var glyphs = BlockText.Layout("سوق");
        const int baseline = 7;
        Assert.Equal(3, glyphs.Count);
        // Glyphs come in drawing order from left to right, so the word's last letter is first in
        // the list and its first letter is last.
        var (qaf, waw, seen) = (glyphs[0], glyphs[1], glyphs[2]);
        // Gap is the blank space to a glyph's right. Qaf keeps one column from waw, which does not
        // join it, while waw has none towards seen.
        Assert.Equal(1, qaf.Gap);
        Assert.Equal(0, waw.Gap);
        // With no gap, waw's last column meets seen's first, so both need ink on the baseline row
        // or the join would show a break.
        Assert.Equal('#', seen.Rows[baseline][0]);
        Assert.Equal('#', waw.Rows[baseline][^1]);
        // The last letter is drawn leftmost: qaf's end shape has its two dots and descends below the line.
        Assert.True(qaf.Rows.Length > baseline + 1 && qaf.Rows[baseline + 2].Contains('#'));
        // Sharing one Top means that the same row index is the same height in all three glyphs,
        // which the baseline checks above rely on.
        Assert.All(glyphs, g => Assert.Equal(-2, g.Top));
        // Accents sit above the capital, cedillas below it.
        Assert.Equal(-2, BlockFont.Glyph('É').Top);
        // The cedilla adds two rows at the bottom, so the glyph is taller while Top stays 0; an
        // accent on top moves Top to -2 instead.
        Assert.Equal(BlockFont.Height + 2, BlockFont.Glyph('Ş').Rows.Length);
        Assert.Equal(0, BlockFont.Glyph('Ş').Top);
    }
}
