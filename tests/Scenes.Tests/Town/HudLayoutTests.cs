using Wrenchtown.Engine;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>Every screen the town puts up together, on foot and at the wheel: no button on one covers a button on another.</summary>
public class HudLayoutTests
{
    private static List<Button> ShownButtons(int width, int height) =>
        SceneProbe.All().Select(o => o.GetComponent<Button>()).OfType<Button>()
            .Where(b => b.IsShown && OnScreen(b.RectTransform!.GetScreenRect(), width, height)).ToList();

    private static bool OnScreen(Rect r, int w, int h) => r.XMax > 0 && r.YMax > 0 && r.X < w && r.Y < h;

    private static bool Overlap(Rect a, Rect c) => a.XMin < c.XMax - 0.5f && c.XMin < a.XMax - 0.5f && a.YMin < c.YMax - 0.5f && c.YMin < a.YMax - 0.5f;

    private static IEnumerable<string> Clashes(List<Button> buttons)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            for (int j = i + 1; j < buttons.Count; j++)
            {
                var a = buttons[i].RectTransform!.GetScreenRect();
                var c = buttons[j].RectTransform!.GetScreenRect();
                // A button inside another's own panel is part of it; only separate controls count.
                if (Overlap(a, c) && !buttons[i].Transform.IsChildOf(buttons[j].Transform) && !buttons[j].Transform.IsChildOf(buttons[i].Transform))
                {
                    yield return $"{buttons[i].Name} overlaps {buttons[j].Name}";
                }
            }
        }
    }

    [Theory]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 1280, 720)]
    [InlineData(false, 1920, 1080)]
    [InlineData(true, 1920, 1080)]
    public void Buttons_shown_together_on_every_screen_do_not_cover_one_another(bool seated, int width, int height)
    {
        using var scratch = new TempDataDir();
        using var host = Missions.TownStory.Start(scratch.Path);
        host.Runtime.SetScreenSize(width, height);
        Missions.TownStory.Awake(host);
        SceneProbe.Root("PlayerCanvas").SetActive(!seated);
        SceneProbe.Root("CarCanvas").SetActive(seated);
        // A tuned car's switches, as after a visit to the service station.
        foreach (var name in new[] { "FsoAndPnewmaArrow", "FsoOption", "PnewmaOption" })
        {
            SceneProbe.Named(name).Single().SetActive(true);
        }
        host.Step(2);
        host.Press(host.FindButton("PhoneOpenButton"));
        host.StepSeconds(1f);
        var clashes = Clashes(ShownButtons(width, height)).ToList();
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }
}
