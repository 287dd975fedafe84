using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Scenes;

/// <summary>
/// Esc opens and closes the pause panel; while it is open the town stands still, the
/// cursor is free, the game's keys do nothing and every other panel and canvas (with its key bindings) is
/// out of the way: one panel has the keyboard at a time. Leaving for the menu saves first, as a pause does.
/// </summary>
public sealed class PausePanel : Behaviour
{
    public SceneObject? Panel;
    public AsyncScene? Loader;

    /// <summary>The performance options, which the panel can show in its place.</summary>
    public TutorialScript? Options;

    /// <summary>Shown with the options: how to come back.</summary>
    public SceneObject? OptionsHint;

    /// <summary>The options' own way back to the tutorial card, which has no place while the pause panel owns them.</summary>
    public SceneObject? OptionsBack;

    private readonly List<SceneObject> _hidden = new();
    private readonly List<SceneObject> _subs = new();
    private bool _inOptions;

    public bool IsOpen => Panel is { ActiveSelf: true } || _inOptions || _subs.Count > 0;

    public override void Update()
    {
        // Read past the suspension: this is the key that ends it.
        if (Input.State.GetKeyDown(Key.Escape))
        {
            if (_inOptions)
            {
                BackFromOptions();
            }
            else if (_subs.Count > 0)
            {
                Back();
            }
            else if (IsOpen)
            {
                Close();
            }
            else
            {
                Open();
            }
        }
    }

    /// <summary>Shows the performance options instead of the panel; Esc comes back to the panel.</summary>
    public void OpenOptions()
    {
        if (Options?.TimeObj is not { } options || !IsOpen)
        {
            return;
        }
        Panel?.SetActive(false);
        options.SetActive(true);
        // The options' own button flag: shown, so its next press hides them.
        Options.index = 0;
        // Open on the first page rather than on the bare page buttons; the pages' own flags stay as they are.
        if (Options.TimeObj2 is { ActiveSelf: false } first && Options.TimeObj3 is { ActiveSelf: false } && Options.TimeObj4 is { ActiveSelf: false })
        {
            first.SetActive(true);
        }
        OptionsHint?.SetActive(true);
        OptionsBack?.SetActive(false);
        _inOptions = true;
    }

    /// <summary>Shows <paramref name="sub"/> (settings, language) in the panel's place; Esc or <see cref="Back"/> steps back.</summary>
    public void OpenSub(SceneObject sub)
    {
        if (!IsOpen || _inOptions)
        {
            return;
        }
        Panel?.SetActive(false);
        if (_subs.Count > 0)
        {
            _subs[^1].SetActive(false);
        }
        sub.SetActive(true);
        _subs.Add(sub);
    }

    /// <summary>Closes the screen on top and shows the one under it, or the panel.</summary>
    public void Back()
    {
        if (_subs.Count == 0)
        {
            return;
        }
        _subs[^1].SetActive(false);
        _subs.RemoveAt(_subs.Count - 1);
        if (_subs.Count > 0)
        {
            _subs[^1].SetActive(true);
        }
        else
        {
            Panel?.SetActive(true);
        }
    }

    private void BackFromOptions()
    {
        if (Options?.TimeObj is { } options)
        {
            options.SetActive(false);
            Options.index = 1;
        }
        _inOptions = false;
        OptionsHint?.SetActive(false);
        OptionsBack?.SetActive(true);
        Panel?.SetActive(true);
    }

    public void Open()
    {
        Panel?.SetActive(true);
        Time.TimeScale = 0f;
        Input.CursorLocked = false;
        Input.State.GameplaySuspended = true;
        _hidden.Clear();
        var own = Panel?.Transform.Root.SceneObject;
        var options = Options?.TimeObj?.Transform.Root.SceneObject;
        foreach (var canvas in Scene.FindObjectsOfType<Canvas>())
        {
            var o = canvas.Transform.Root.SceneObject;
            if (o != own && o != options && o.ActiveSelf && !_hidden.Contains(o))
            {
                o.SetActive(false);
                _hidden.Add(o);
            }
        }
        // The first-run tutorial and the options share a canvas: each steps aside on its own, keys and all.
        foreach (var shared in new[] { Options?.TutorialCanvas, Options?.TimeObj })
        {
            if (shared is { ActiveSelf: true })
            {
                shared.SetActive(false);
                _hidden.Add(shared);
            }
        }
    }

    /// <summary>Back to the game: time runs and the mouse looks again.</summary>
    public void Close()
    {
        if (_inOptions)
        {
            BackFromOptions();
        }
        while (_subs.Count > 0)
        {
            Back();
        }
        Panel?.SetActive(false);
        Time.TimeScale = 1f;
        Input.CursorLocked = true;
        Resume();
    }

    /// <summary>
    /// Back to the menu. Everything a pause saves is saved first, so Continue finds the game as it was left;
    /// time runs again, or the menu would start frozen.
    /// </summary>
    public void MainMenu()
    {
        Application.Pause(true);
        Application.Pause(false);
        Time.TimeScale = 1f;
        Resume();
        Loader?.scene0();
    }

    public override void OnDestroy() => Resume();

    private void Resume()
    {
        if (GameRuntime.Current is { } rt)
        {
            rt.Input.GameplaySuspended = false;
        }
        foreach (var canvas in _hidden)
        {
            if (!canvas.IsDestroyed)
            {
                canvas.SetActive(true);
            }
        }
        _hidden.Clear();
    }
}
