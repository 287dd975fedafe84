/*
 * Checks what the town puts on screen in a player's first moments by running the real scene
 * headlessly and reading its objects back. Most tests prepare a temporary data folder, start or
 * restart the town on it, step time forward and then inspect text, rectangles or active flags.
 * Preferences decide what appears, so they have to be written before the restart that builds the
 * scene under test. The scratch folder is declared before the host, so the host is disposed first.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>What a new player sees in the first seconds of the town: the how-to-play card, the wake-up line, key names, the save warning, a held part.</summary>
public sealed class FirstRunScreenTests
{
    /// <summary>
    /// The first start only brings the preferences up; the restart then loads the town with them in
    /// place. Deleting StartTutorial is what makes the how-to-play card appear.
    /// </summary>
    private static GameHost FirstRun(string dir, int language)
    {
        var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, dir);
        host.Step();
        // As after New game at the menu: a game begun, its language chosen, the card not yet seen.
        PreferencesStore.SetInt("LangSave", language);
        PreferencesStore.SetInt("ContinueSave", 1);
        PreferencesStore.DeleteKey("StartTutorial");
        host.Restart();
        return host;
    }

    /// <summary>
    /// Half a pixel of slack on each side keeps touching edges from counting: with a's right edge
    /// at 100 and c's left edge at 99.6, the test 99.6 &lt; 99.5 fails, so there is no overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect c) => a.XMin < c.XMax - 0.5f && c.XMin < a.XMax - 0.5f && a.YMin < c.YMax - 0.5f && c.YMin < a.YMax - 0.5f;

    [Theory]
    [InlineData(4, 1280, 720)]
    [InlineData(7, 1280, 720)]
    [InlineData(0, 1920, 1080)]
    [InlineData(1, 1280, 720)]
    public void The_how_to_play_card_covers_no_button_and_each_of_its_lines_stays_on_one_line(int language, int width, int height)
    {
        using var scratch = new TempDataDir();
        using var host = FirstRun(scratch.Path, language);
        host.Runtime.SetScreenSize(width, height);
        host.StepSeconds(2.5f);
        var card = SceneProbe.Named(TutorialWiring.PanelName).Single();
        Assert.True(card.ActiveSelf, "no card on the first run");
        var rect = card.GetComponent<RectTransform>()!.GetScreenRect();
        // The card's own buttons are left out, since they lie inside its rectangle by design;
        // hidden buttons cannot be covered and are skipped too.
        var covered = SceneProbe.All().Select(o => o.GetComponent<Button>()).OfType<Button>()
            .Where(b => b.IsShown && !b.Transform.IsChildOf(card.Transform) && Overlap(rect, b.RectTransform!.GetScreenRect()))
            .Select(b => b.Name).ToList();
        Assert.True(covered.Count == 0, "the card covers " + string.Join(", ", covered));
        for (int i = 0; i < TutorialWiring.Controls.Count; i++)
        {
            var line = SceneKit.Descendant(card, "Action" + i)!.GetComponent<Text>()!;
            Assert.False(line.Wrap);
            // The width is estimated as characters times advance times font size rather than
            // measured. With wrapping off, a longer line would run past its box; the next check
            // stops the fit from being reached by tiny type.
            Assert.True(line.Value.Length * LineFit.Advance * line.FontSize <= line.RectTransform!.SizeDelta.X + 0.5f, $"\"{line.Value}\" at {line.FontSize} is wider than its line");
            Assert.True(line.FontSize >= 14f, $"\"{line.Value}\" shrank to {line.FontSize}");
        }
    }

    [Fact]
    public void The_wake_up_line_is_not_shown_under_the_first_runs_card_and_later_goes_with_its_voice()
    {
        using var scratch = new TempDataDir();
        using var host = FirstRun(scratch.Path, 4);
        var subtitles = SceneProbe.Named("Subtitles").Single().GetComponent<Text>()!;
        // Checked after each single step, so a line that flashed up for one frame would still
        // fail.
        for (int i = 0; i < 5 * 60; i++)
        {
            host.Step();
            Assert.Equal("", subtitles.Value);
        }
        Assert.True(SceneProbe.Named(TutorialWiring.PanelName).Single().ActiveSelf);

        // The next start has no card: the line comes with the voice and is gone soon after.
        host.Restart();
        // The restart begins the scene anew, so the text is looked up again instead of using the
        // one found before it.
        subtitles = SceneProbe.Named("Subtitles").Single().GetComponent<Text>()!;
        Assert.True(host.StepUntil(() => subtitles.Value.Length > 0, 4 * 60), "the line never came");
        Assert.Equal("Oh... morning already.", subtitles.Value);
        // StepUntil stops on the step where the line appears, so this wait is counted from its
        // first showing.
        host.StepSeconds(StoryWiring.WakeLineSeconds + 0.05f);
        Assert.Equal("", subtitles.Value);
    }

    [Fact]
    public void Key_names_in_the_card_and_the_hint_lines_follow_a_rebound_key()
    {
        using var scratch = new TempDataDir();
        using var host = FirstRun(scratch.Path, 4);
        host.Step(2);
        var card = SceneProbe.Named(TutorialWiring.PanelName).Single();
        // Looks inside the card first and falls back to the first object of that name in the
        // scene, so one helper serves both the card and the hint lines.
        string Label(string name) => (SceneKit.Descendant(card, name) ?? SceneProbe.Named(name).First()).GetComponent<Text>()!.Value;
        Assert.Equal("E", Label("Key2"));
        // The hint lines' screens, shown as at the wheel and on the bicycle.
        foreach (var name in new[] { "BikeHint", "DriveHint" })
        {
            SceneProbe.Named(name).First().Transform.Root.SceneObject.SetActive(true);
            // An object is active in the hierarchy only if its ancestors are, so the climb
            // switches on the hint and each parent above it.
            for (var t = SceneProbe.Named(name).First().Transform; t != null; t = t.Parent)
            {
                t.SceneObject.SetActive(true);
            }
        }
        host.Step(2);
        // From here the action on E answers to H and the one on A to J. In the card "W A S D" must
        // turn into "W J S D", while Esc, not rebound, keeps its name.
        host.Input.Keys.Bind(Key.E, Key.H);
        host.Input.Keys.Bind(Key.A, Key.J);
        host.Step(2);
        Assert.Equal("H", Label("Key2"));
        Assert.Equal("W J S D", Label("Key0"));
        Assert.Equal("Esc", Label("Key8"));
        Assert.StartsWith("[H] Get off   W pedal   J/D steer", Label("BikeHint"), StringComparison.Ordinal);
        Assert.StartsWith("W/S gas and brake   J/D steer", Label("DriveHint"), StringComparison.Ordinal);
        // The test itself passes this hint's text through BoundKeyWords, naming E as the key to
        // replace; the two hints above are compared as they stand on screen.
        Assert.EndsWith("take it with H", BoundKeyWords.Apply(Label("FoodHint"), [Key.E]), StringComparison.Ordinal);

        host.Input.Keys.Reset();
        host.Step(2);
        Assert.Equal("E", Label("Key2"));
        Assert.Equal("W A S D", Label("Key0"));
    }

    [Fact]
    public void A_town_whose_folder_cannot_be_written_says_so_and_the_warning_goes_after_a_while()
    {
        using var scratch = new TempDataDir();
        string dir = Path.Combine(scratch.Path, "Wrenchtown");
        // A plain file occupying the folder's path keeps the directory from being created, without
        // relying on file permissions.
        File.WriteAllText(dir, "a file where the data folder should be");
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, dir);
        host.Step(2);
        var notice = SceneProbe.Named(SaveProblemNotice.PanelName).Single();
        Assert.True(notice.ActiveSelf, "no warning in the town");
        string text = SceneKit.Descendant(notice, "TownSaveNoticeText")!.GetComponent<Text>()!.Value;
        Assert.Contains("cannot save", text, StringComparison.Ordinal);
        Assert.Contains(scratch.Path, text, StringComparison.Ordinal);
        host.StepSeconds(SaveProblemNotice.Seconds + 0.5f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_sound_folder_gives_no_save_warning()
    {
        using var scratch = new TempDataDir();
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, scratch.Path);
        host.Step(2);
        // Single still needs the panel to exist here; with a writable folder it is merely
        // inactive.
        Assert.False(SceneProbe.Named(SaveProblemNotice.PanelName).Single().ActiveSelf);
    }

    [Theory]
    [InlineData("Hood", true)]
    [InlineData("Door_FL", true)]
    [InlineData("Wheel_FL", false)]
    public void A_large_part_in_the_hand_stays_below_the_crosshair_and_a_small_one_at_the_hand(string kind, bool large)
    {
        using var scratch = new TempDataDir();
        using var host = Missions.TownStory.Start(scratch.Path);
        Missions.TownStory.Awake(host);
        var part = FlowDriver.Loose(kind);
        Missions.TownStory.Use(host, part);
        host.Step(2);
        var hand = Missions.TownStory.Main.Main_Pos!;
        Assert.Same(hand, part.Transform.Parent);
        // The hand point's position as laid out in the rig; a small part must leave the hand
        // exactly there, while a large one is judged by where it shows on screen.
        var rest = PlayerRig.HandPoints.Single(p => p.Name == "Main_Pos").Position;
        if (!large)
        {
            Assert.Equal(rest, hand.LocalPosition);
            return;
        }
        var camera = Camera.Main!;
        // One world-space box around the part's enabled renderers, joined pairwise by smallest and
        // largest corner.
        var box = part.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled).Select(r => r.Bounds)
            .Aggregate((a, b) => Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));
        float top = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose the minimum or maximum on X, Y and Z; i = 5 (binary
            // 101) gives max X, min Y, max Z. All eight corners are projected because which one
            // lands highest depends on the view.
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            top = MathF.Max(top, camera.WorldToScreenPoint(corner).Y);
        }
        // Screen Y grows upwards, so the highest corner must stay under 45% of the height, for
        // example below 324 on a 720-pixel screen, short of the crosshair at the middle.
        Assert.True(top < Screen.Height * 0.45f, $"the held {kind} reaches {top} of {Screen.Height} px up the screen");
    }
}
