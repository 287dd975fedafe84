using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Scenes;

/// <summary>
/// Esc opens and closes the pause panel; while it is open the town stands still, the cursor is free, the
/// game's keys do nothing and the game's canvases (and their key bindings) are out of the way.
/// </summary>
public sealed class PausePanel : Behaviour
{
    public SceneObject? Panel;
    public AsyncScene? Loader;

    /// <summary>Canvases hidden while the panel is up; each comes back only if it was shown.</summary>
    public List<SceneObject> GameCanvases = new();

    private readonly List<SceneObject> _hidden = new();

    public bool IsOpen => Panel is { ActiveSelf: true };

    public override void Update()
    {
        // Read past the suspension: this is the key that ends it.
        if (Input.State.GetKeyDown(Key.Escape))
        {
            if (IsOpen)
            {
                Close();
            }
            else
            {
                Open();
            }
        }
    }

    public void Open()
    {
        Panel?.SetActive(true);
        Time.TimeScale = 0f;
        Input.CursorLocked = false;
        Input.State.GameplaySuspended = true;
        _hidden.Clear();
        foreach (var canvas in GameCanvases)
        {
            if (canvas.ActiveSelf)
            {
                canvas.SetActive(false);
                _hidden.Add(canvas);
            }
        }
    }

    /// <summary>Back to the game: time runs and the mouse looks again.</summary>
    public void Close()
    {
        Panel?.SetActive(false);
        Time.TimeScale = 1f;
        Input.CursorLocked = true;
        Resume();
    }

    /// <summary>Back to the menu; time runs again first, or the menu would start frozen.</summary>
    public void MainMenu()
    {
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
