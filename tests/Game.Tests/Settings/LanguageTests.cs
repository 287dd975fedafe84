/*
 * Checks which text a label shows for the stored language and how the menu stores a choice. Start
 * builds two labels, a first-run panel and a ChangeLang, if asked after another host has written
 * preferences into the same folder. One label is on the menu's list and changes at once; the other
 * reads LangSave when it next starts. Panelint2 records that the first-run panel has been
 * dismissed.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.Game.Shared;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Settings;

public sealed class LanguageTests
{
    /// <summary>
    /// A text's position, counted from 0, is its stored language number: 4 is Hood, 7 Motorhaube
    /// and 9 Maska. Numbers 0 and 3 share the same word, so a label showing it does not tell those
    /// two apart.
    /// </summary>
    private static readonly TenTexts _hood = new("Капот", "Capô", "Capó", "Капот", "Hood", "غطاء المحرك", "Capot", "Motorhaube", "Kaput", "Maska");

    private sealed class Menu
    {
        public ChangeLang Lang = null!;
        public SelectLang Listed = null!;
        public SelectLang Unlisted = null!;
        public SceneObject Panel = null!;
    }

    private static (GameHost Host, Menu Menu) Start(Action<PreferencesDatabase>? prefs = null, string? dir = null, string english = "Hood")
    {
        var m = new Menu();
        // A folder made here goes with the host that is handed back.
        bool madeHere = dir == null;
        dir ??= GameHost.NewDataDir();
        if (prefs != null)
        {
            // This short-lived host is disposed at the end of the block, before the real host
            // opens the folder and reads the preferences.
            using var seed = GameHost.Start(_ => { }, dir);
            prefs(seed.Prefs);
        }
        var host = GameHost.Start(_ =>
        {
            m.Listed = Label("Listed", english);
            m.Unlisted = Label("Unlisted", english);
            m.Panel = new SceneObject("FirstRunPanel");
            m.Lang = new SceneObject("Menu").AddComponent<ChangeLang>();
            m.Lang.Panel = m.Panel;
            // Unlisted is not added, which is why Change leaves its text alone until the next
            // start.
            m.Lang.texts.Add(m.Listed);
        }, dir);
        host.DeletesDataDirOnDispose = madeHere;
        host.Step();
        return (host, m);
    }

    private static SelectLang Label(string name, string english)
    {
        var o = new SceneObject(name);
        // A marker that stays visible when the stored number picks no text, as with 12 and -1.
        o.AddComponent<Text>().Value = "scene text";
        var s = o.AddComponent<SelectLang>();
        s.Texts = _hood with { English = english };
        return s;
    }

    private static string Shown(SelectLang s) => s.GetComponent<Text>()!.Value;

    [Fact]
    public void Without_a_stored_language_a_label_shows_its_own_language_and_the_first_run_panel_stays()
    {
        var (host, m) = Start();
        using (host)
        {
            Assert.Equal("Капот", Shown(m.Listed));
            Assert.True(m.Panel.ActiveSelf);
        }
    }

    [Fact]
    public void Change_4_shows_English_at_once_on_the_menus_labels_and_on_the_others_from_their_next_start()
    {
        // Two hosts use this folder in turn, so the test owns it; a folder made by Start would be
        // deleted along with the first host.
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        var (host, m) = Start(dir: dir);
        using (host)
        {
            m.Lang.Change(LanguageIndex.English);
            Assert.Equal("Hood", Shown(m.Listed));
            Assert.Equal("Капот", Shown(m.Unlisted));
            // The default of -1 tells a missing key from a stored language 0.
            Assert.Equal(4, host.Prefs.GetInt("LangSave", -1));
            Assert.Equal(1, host.Prefs.GetInt("Panelint2"));
            Assert.False(m.Panel.ActiveSelf);
        }
        var (again, m2) = Start(dir: dir);
        using (again)
        {
            Assert.Equal("Hood", Shown(m2.Unlisted));
            Assert.False(m2.Panel.ActiveSelf, "the first-run panel came back");
        }
    }

    [Theory]
    [InlineData(5, "غطاء المحرك")]
    [InlineData(9, "Maska")]
    [InlineData(12, "scene text")]
    [InlineData(-1, "scene text")]
    public void A_stored_language_picks_the_text_and_one_outside_0_to_9_leaves_the_scenes(int stored, string shown)
    {
        var (host, m) = Start(p => p.SetInt("LangSave", stored));
        using (host)
        {
            Assert.Equal(shown, Shown(m.Listed));
            Assert.Equal(shown, Shown(m.Unlisted));
        }
    }

    [Fact]
    public void An_empty_English_text_shows_empty_with_no_fallback()
    {
        var (host, m) = Start(p => p.SetInt("LangSave", 4), english: "");
        using (host)
        {
            Assert.Equal("", Shown(m.Listed));
        }
    }

    [Fact]
    public void Confirming_keeps_the_shown_language_and_closes_the_first_run_panel_for_good()
    {
        var (host, m) = Start();
        using (host)
        {
            // The language is set without going through Change, so the stored 7 can come from Save
            // alone.
            m.Lang.LangInt1 = LanguageIndex.German;
            m.Lang.Save();
            Assert.Equal(7, host.Prefs.GetInt("LangSave", -1));
            Assert.Equal(1, host.Prefs.GetInt("Panelint2"));
            Assert.False(m.Panel.ActiveSelf);
        }
    }
}
