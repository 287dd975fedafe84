/*
 * Checks when the menu offers Continue and what starting a new game removes from the store. Menu
 * builds the scene for each host and leaves the Continue button in a static field for the
 * assertions. Tests with several runs open the same TempDataDir one host after another, so that
 * the store is all they share.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Settings;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.AutoSave;

public class MenuTests
{
    /// <summary>
    /// Each build replaces this, so it refers to the button of the host started last. xUnit runs
    /// the tests of one class one after another, so they do not overwrite each other's button.
    /// </summary>
    private static SceneObject? _continue;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Continue_shows_only_once_a_game_was_started(bool started, bool shown)
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        if (started)
        {
            // This host is disposed at the end of the if block, before the second one opens the
            // same folder.
            using var first = GameHost.Start(_ => Menu(), dir);
            first.Step();
            first.Prefs.SetInt("ContinueSave", 1);
        }
        using var host = GameHost.Start(_ => Menu(), dir);
        host.Step();
        Assert.Equal(shown, _continue!.ActiveSelf);
    }

    /// <summary>
    /// Since a language is stored, the outcome must be the same whether or not NewGame has a
    /// language menu to refer to.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void New_game_erases_the_store_but_keeps_the_language(bool withLanguageMenu)
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        using (var host = GameHost.Start(_ => Menu(), dir))
        {
            host.Step();
            host.Prefs.SetInt("LangSave", 4);
            host.Prefs.SetInt("ContinueSave", 1);
            host.Prefs.SetInt("firstActive", 1);
            host.Prefs.SetFloat("money", 900f);
        }
        using (var host = GameHost.Start(_ => Menu(withLanguageMenu), dir))
        {
            host.Step();
            host.Find("NewGame")!.GetComponent<NewGame>()!.NewGaming();
            Assert.Equal(4, host.Prefs.GetInt("LangSave", -1));
            // With a language kept, "Panelint2" is set to 1 as well; when no language was stored,
            // neither key exists after a new game.
            Assert.Equal(1, host.Prefs.GetInt("Panelint2", -1));
            Assert.False(host.Prefs.HasKey("ContinueSave"));
            Assert.False(host.Prefs.HasKey("firstActive"));
            Assert.False(host.Prefs.HasKey("money"));
        }
        using (var host = GameHost.Start(_ => Menu(), dir))
        {
            host.Step();
            // The erased "ContinueSave" takes effect at the following start, where the button is
            // hidden again.
            Assert.False(_continue!.ActiveSelf);
        }
    }

    [Fact]
    public void New_game_without_a_chosen_language_leaves_the_first_run_panel_due()
    {
        using var host = GameHost.Start(_ => Menu(false));
        host.Step();
        // An unrelated key, there to show that the store really is erased in this case too.
        host.Prefs.SetInt("hasher", 3);
        host.Find("NewGame")!.GetComponent<NewGame>()!.NewGaming();
        Assert.False(host.Prefs.HasKey("LangSave"));
        Assert.False(host.Prefs.HasKey("Panelint2"));
        Assert.False(host.Prefs.HasKey("hasher"));
    }

    private static void Menu(bool withLanguageMenu = true)
    {
        var root = new SceneObject("Menu");
        var menu = root.AddComponent<MenuScript>();
        _continue = menu.Continue = new SceneObject("ContinueButton");
        var game = new SceneObject("NewGame").AddComponent<NewGame>();
        // Without the menu, langsave stays unset, and NewGaming has to work all the same.
        if (withLanguageMenu)
        {
            var lang = new SceneObject("Language").AddComponent<ChangeLang>();
            lang.Panel = new SceneObject("LanguagePanel");
            game.langsave = lang;
        }
    }
}
