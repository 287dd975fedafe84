using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// While its screen is up the player stands at it: walking and looking stop, the cursor is free for the
/// pointer and the screen's keys work. Putting the screen away gives the controls back, unless the
/// pause panel took them meanwhile (it hides every canvas and hands them back itself).
/// </summary>
public sealed class ScreenFocus : Behaviour
{
    public override void OnEnable() => Hold();

    public override void Update() => Hold();

    public override void OnDisable()
    {
        if (GameRuntime.Current == null || Scene.FindObjectOfType<PausePanel>() is { IsOpen: true })
        {
            return;
        }
        Input.State.GameplaySuspended = false;
        Input.CursorLocked = true;
    }

    private static void Hold()
    {
        if (Scene.FindObjectOfType<PausePanel>() is { IsOpen: true })
        {
            return;
        }
        Input.State.GameplaySuspended = true;
        Input.CursorLocked = false;
    }
}
