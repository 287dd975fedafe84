using Wrenchtown.Engine;

namespace Wrenchtown.Game.Driving;

/// <summary>Photo mode: every canvas goes away but the one button that brings them back.</summary>
public sealed class CameraMode : Behaviour
{
    public SceneObject? canvases;
    public SceneObject? PanelButton;

    /// <summary>The interface is hidden for a picture.</summary>
    public bool IsOn => PanelButton != null && PanelButton.ActiveSelf;

    public void On()
    {
        canvases?.SetActive(false);
        PanelButton?.SetActive(true);
    }

    public void off()
    {
        canvases?.SetActive(true);
        PanelButton?.SetActive(false);
    }
}
