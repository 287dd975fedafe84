using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Takes the mouse for looking when the town starts on the desktop, so the player can look down at the
/// parts on the floor; Tab or Esc gives the pointer back and a click outside the HUD takes it again.
/// </summary>
public sealed class CursorCapture : Behaviour
{
    public override void Start() => Input.CursorLocked = true;
}
