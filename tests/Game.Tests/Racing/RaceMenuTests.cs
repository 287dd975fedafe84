/*
 * Tests the menu where a race is chosen: what a difficulty button stores and shows, how the check
 * mark fills, and how the race scene is loaded. Start runs a host with three scenes and builds the
 * menu in the first, stepping once before a test presses anything. Choices are checked in the
 * preferences under RaceKeys, which are the keys the race reads later. The loading test follows
 * the clock from the check mark through the loading screen to the active scene.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Game.Tests.Racing;

public class RaceMenuTests
{
    /// <summary>
    /// The same values go into the menu's colour fields in Build, and the tests pick the expected
    /// one by difficulty code minus one.
    /// </summary>
    private static readonly Color Green = new(0.1f, 0.8f, 0.2f), Orange = new(1f, 0.6f, 0.1f), Red = new(0.9f, 0.1f, 0.1f), Purple = new(0.6f, 0.2f, 0.9f);

    private RaceOptions _menu = null!;
    private Text[] _prices = null!;
    private Text _name = null!;
    private Image _check = null!;

    /// <summary>Prizes set in the scene: difficulty × 100 + place.</summary>
    private static int ScenePrize(int difficulty, int place) => (difficulty * 100) + place;

    [Theory]
    [InlineData("Easy", 1, 1, "Легкий")]
    [InlineData("Medium", 2, 2, "Средний")]
    [InlineData("Hard", 3, 3, "Сложный")]
    [InlineData("Extreme", 4, 1, "Экстримальный")]
    [InlineData("Extreme", 4, 3, "Экстримальный")]
    public void A_difficulty_button_stores_its_format_difficulty_and_prizes_and_shows_them(string button, int code, int format, string name)
    {
        // For Hard with format 3 the keys for difficulty 3 must hold 301 to 305 and the labels
        // must read "301$" to "305$".
        using var host = Start();
        // The names stay Russian in any language.
        PreferencesStore.SetInt("LangSave", 4);
        Press(button, format);

        // The default of -1 keeps a missing key from passing as a stored value.
        Assert.Equal(format, host.Prefs.GetInt(RaceKeys.RacingMode, -1));
        Assert.Equal(code, host.Prefs.GetInt(RaceKeys.RacingDifficult, -1));
        Assert.Equal(code, _menu.checkDifficult);
        for (int place = 1; place <= 5; place++)
        {
            Assert.Equal(ScenePrize(code, place), host.Prefs.GetInt(RaceKeys.Prize(code, place), -1));
            Assert.Equal(ScenePrize(code, place) + "$", _prices[place - 1].Value);
        }
        Assert.Equal(name, _name.Value);
        Assert.Equal(new[] { Green, Orange, Red, Purple }[code - 1], _name.Color);
        // Only the chosen difficulty's prize keys are written.
        foreach (int other in Enumerable.Range(1, 4).Where(d => d != code))
        {
            Assert.False(host.Prefs.HasKey(RaceKeys.Prize(other, 1)));
        }
    }

    [Fact]
    public void A_later_choice_rewrites_only_its_own_prizes()
    {
        using var host = Start();
        _menu.Medium(2);
        // Changing the field after Medium was chosen makes a rewrite visible: if Hard also saved
        // the Medium prizes, the key would read 7 instead of 202.
        _menu.Medium2st = 7;
        _menu.Hard(3);

        Assert.Equal(3, host.Prefs.GetInt(RaceKeys.RacingMode));
        Assert.Equal(3, host.Prefs.GetInt(RaceKeys.RacingDifficult));
        Assert.Equal(ScenePrize(3, 4), host.Prefs.GetInt("HardSt4Price"));
        Assert.Equal(ScenePrize(2, 2), host.Prefs.GetInt("MediumSt2Price"));
    }

    [Fact]
    public void Starting_draws_the_check_mark_then_loads_the_race_behind_the_loading_screen()
    {
        using var host = Start();
        _menu.Easy(1);
        _menu.ChangeScene();
        // The second call comes while the first is still under way; the fill and loading times
        // below have to hold as if it had been called once.
        _menu.ChangeScene();
        // At 0.1 s the mark is about half drawn and 0.2 s later it is full, so the check fixes the
        // pace of the fill and not just its end.
        host.StepSeconds(0.1f);
        Assert.InRange(_check.FillAmount, 0.3f, 0.7f);
        host.StepSeconds(0.2f);
        Assert.Equal(1f, _check.FillAmount);

        // This brings the total to 1.9 s, with the town still active. Another 0.2 s passes the
        // two-second point, where the loading screen has to be up.
        host.StepSeconds(1.6f);
        Assert.Equal(0, SceneManager.ActiveScene.BuildIndex);
        // LoaderUI exists from Build on but is inactive, so a failed Find means the screen is
        // hidden, not that it is missing.
        Assert.False(host.Find("LoaderUI") != null);
        host.StepSeconds(0.2f);
        Assert.NotNull(host.Find("LoaderUI"));
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == 2, 120));
    }

    [Fact]
    public void A_second_check_mark_starts_from_full_and_stays_full()
    {
        using var host = Start();
        _menu.galochkaVoid();
        // Half a second is enough for the first fill to finish. The mark is then checked on every
        // one of ten frames, because a restart from zero would only show in between.
        host.StepSeconds(0.5f);
        _menu.galochkaVoid();
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            Assert.Equal(1f, _check.FillAmount);
        }
    }

    /// <summary>
    /// Any name other than the first three falls through to Extreme, so a misspelt button in the
    /// test data would press that one.
    /// </summary>
    private void Press(string button, int format)
    {
        switch (button)
        {
            case "Easy": _menu.Easy(format); break;
            case "Medium": _menu.Medium(format); break;
            case "Hard": _menu.Hard(format); break;
            default: _menu.Extreme(format); break;
        }
    }

    private GameHost Start()
    {
        // The second entry only fills build index 1, so that the race sits at index 2, where the
        // loading test expects it.
        SceneDefinition[] scenes =
        [
            new(0, "Town", _ => Build()),
            new(1, "Unused", _ => { }),
            new(2, "Race", _ => new SceneObject("RaceTrack")),
        ];
        var host = GameHost.Start(scenes, 0);
        host.FrameTime = 0.02f;
        host.Step();
        return host;
    }

    /// <summary>
    /// The prize numbers written out below must agree with ScenePrize: Hard4st is 304, that is 3 ×
    /// 100 + 4. Changing one side alone breaks the tests.
    /// </summary>
    private void Build()
    {
        var canvas = UiBuilder.CreateCanvas("RaceMenu");
        _menu = new SceneObject("RaceOptions").AddComponent<RaceOptions>();
        _prices = Enumerable.Range(1, 5).Select(i => UiBuilder.CreateLabel(canvas.Transform, "Price" + i + "Text", "", Vector2.Zero, new Vector2(100, 30))).ToArray();
        (_menu.Price1Text, _menu.Price2Text, _menu.Price3Text, _menu.Price4Text, _menu.Price5Text) = (_prices[0], _prices[1], _prices[2], _prices[3], _prices[4]);
        _name = UiBuilder.CreateLabel(canvas.Transform, "DifficultText", "", Vector2.Zero, new Vector2(100, 30));
        _menu.DifficultText = _name;
        (_menu.colGreen, _menu.colOrange, _menu.colRed, _menu.colPurple) = (Green, Orange, Red, Purple);
        (_menu.Easy1st, _menu.Easy2st, _menu.Easy3st, _menu.Easy4st, _menu.Easy5st) = (101, 102, 103, 104, 105);
        (_menu.Medium1st, _menu.Medium2st, _menu.Medium3st, _menu.Medium4st, _menu.Medium5st) = (201, 202, 203, 204, 205);
        (_menu.Hard1st, _menu.Hard2st, _menu.Hard3st, _menu.Hard4st, _menu.Hard5st) = (301, 302, 303, 304, 305);
        (_menu.Extreme1st, _menu.Extreme2st, _menu.Extreme3st, _menu.Extreme4st, _menu.Extreme5st) = (401, 402, 403, 404, 405);
        _check = UiBuilder.CreatePanel(canvas.Transform, "Galochka", Vector2.Zero, new Vector2(40, 40));
        // The mark starts empty so that its filling can be measured.
        _check.FillAmount = 0f;
        _menu.Galochka = _check;
        var loaderUi = new SceneObject("LoaderUI");
        loaderUi.SetActive(false);
        var loader = new SceneObject("SceneLoader").AddComponent<SceneLoading>();
        loader.LoaderUI = loaderUi;
        _menu.scene = loader;
    }
}
