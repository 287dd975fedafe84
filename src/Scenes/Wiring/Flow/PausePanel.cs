using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Scenes;

/// <summary>Esc opens and closes the pause panel; while it is open the town stands still and the cursor is free.</summary>
public sealed class PausePanel : Behaviour
{
    public SceneObject? Panel;
    public AsyncScene? Loader;

    public bool IsOpen => Panel is { ActiveSelf: true };

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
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
    }

    /// <summary>Back to the game: time runs and the mouse looks again.</summary>
    public void Close()
    {
        Panel?.SetActive(false);
        Time.TimeScale = 1f;
        Input.CursorLocked = true;
    }

    /// <summary>Back to the menu; time runs again first, or the menu would start frozen.</summary>
    public void MainMenu()
    {
        Time.TimeScale = 1f;
        Loader?.scene0();
    }
}
