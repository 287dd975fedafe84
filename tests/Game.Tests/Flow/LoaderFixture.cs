/*
 * Supplies the scenes for the loader tests, with three loader components on one menu object. They
 * share one bar, and SceneLoader and SceneLoading also share LoaderUI, so a test starts one and
 * watches the same fields. BuildMenu assigns those fields each time the menu is built, which means
 * that after a reload they point at the new menu's objects.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Game.Tests.Flow;

/// <summary>
/// Three scenes by build number: a menu (0) that carries the loaders and their loading screen, a town (1)
/// built in <see cref="TownChunks"/> steps, and a race track (2) built at once.
/// </summary>
internal sealed class LoaderFixture
{
    /// <summary>
    /// Read while the town builds, so set it before starting a load.
    /// </summary>
    public int TownChunks = 1;
    public SceneLoader Loader = null!;
    public SceneLoading RaceLoader = null!;
    public AsyncScene Async = null!;
    public SceneObject LoaderUI = null!;
    public SceneObject Loading = null!;
    public Image Bar = null!;
    public Text BarText = null!;
    public SceneObject Buttons = null!;
    public Animator Hand = null!;
    public Animator Hand2 = null!;

    /// <summary>
    /// The order is seconds2 first and seconds second; name the arguments, as both are floats and a
    /// swap would compile.
    /// </summary>
    public GameHost Start(float seconds2 = 0.5f, float seconds = 0.5f)
    {
        SceneDefinition[] scenes =
        [
            new(0, "Menu", _ => BuildMenu(seconds2, seconds)),
            new(1, "Town", Town),
            new(2, "Race", _ => new SceneObject("RaceTrack")),
        ];
        return GameHost.Start(scenes, 0);
    }

    private IEnumerable<float> Town(Scene scene)
    {
        for (int i = 1; i <= TownChunks; i++)
        {
            new SceneObject("TownChunk" + i);
            // Reports the share built so far and hands control back between chunks: 5 chunks give
            // 0.2, 0.4, 0.6, 0.8 and 1. The cast is needed, since whole-number division would give
            // 0 until the last chunk.
            yield return (float)i / TownChunks;
        }
    }

    private void BuildMenu(float seconds2, float seconds)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        LoaderUI = new SceneObject("LoaderUI", canvas.Transform);
        // Starts hidden so that a test can tell whether a loader has shown it; the same goes for
        // Loading and BarText below.
        LoaderUI.SetActive(false);
        Loading = new SceneObject("Loading", canvas.Transform);
        Loading.SetActive(false);
        Bar = new SceneObject("LoadBar", canvas.Transform).AddComponent<Image>();
        BarText = new SceneObject("BarTxt", canvas.Transform).AddComponent<Text>();
        BarText.SceneObject.SetActive(false);
        Buttons = new SceneObject("Buttons", canvas.Transform);

        // Both hands use this one controller, whose only state has no clip: the tests read the
        // "ON" flag and need no animation.
        var handController = new AnimatorController("HandOff").AddBool("ON");
        handController.AddState("Idle", null);
        var loaders = new SceneObject("Loaders");
        Hand = new SceneObject("Hand", loaders.Transform).AddComponent<Animator>();
        Hand.Controller = handController;
        Hand2 = new SceneObject("Hand2", loaders.Transform).AddComponent<Animator>();
        Hand2.Controller = handController;

        // BarTxt is left unset on this loader. The caption test sets it itself, and the other
        // tests run without a caption.
        Loader = loaders.AddComponent<SceneLoader>();
        Loader.LoaderUI = LoaderUI;
        Loader.LoadBar = Bar;
        RaceLoader = loaders.AddComponent<SceneLoading>();
        RaceLoader.LoaderUI = LoaderUI;
        RaceLoader.LoadBar = Bar;
        RaceLoader.Loading = Loading;
        Async = loaders.AddComponent<AsyncScene>();
        Async.LoadBar = Bar;
        Async.BarTxt = BarText;
        Async.anim = Hand;
        Async.anim2 = Hand2;
        Async.buttons = Buttons;
        Async.seconds2 = seconds2;
        Async.seconds = seconds;
    }
}
