using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Scenes;

/// <summary>
/// Opens and closes the furnishing menu: the view leaves the player's eyes for the house's own camera, which
/// starts where the eyes were and flies to each item the menu picks; closing gives the eyes back.
/// </summary>
public sealed class FurnishView : Behaviour
{
    public ModernizationScript? Menu;
    public Camera? PlayerCamera;
    public Camera? HouseCamera;
    public SceneObject? Canvas;

    /// <summary>The walking screen, put away while the menu is open so its keys rest.</summary>
    public SceneObject? Hud;

    public bool IsOpen => Canvas != null && Canvas.ActiveSelf;

    public void Open()
    {
        if (Menu == null || PlayerCamera == null || HouseCamera == null || Canvas == null || IsOpen)
        {
            return;
        }
        HouseCamera.Transform.SetPositionAndRotation(PlayerCamera.Transform.Position, PlayerCamera.Transform.Rotation);
        HouseCamera.SceneObject.SetActive(true);
        PlayerCamera.Enabled = false;
        Menu.TranformInt = 0;
        Menu.Back();
        Canvas.SetActive(true);
        Hud?.SetActive(false);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        Menu!.Back();
        Menu.TranformInt = 0;
        Canvas!.SetActive(false);
        HouseCamera!.SceneObject.SetActive(false);
        PlayerCamera!.Enabled = true;
        Hud?.SetActive(true);
    }
}
