using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Scenes;

/// <summary>
/// Opens and closes the furnishing menu: the player's eyes are lent to the house, where the menu flies them
/// from item to item; closing puts them back in the player's head as they were.
/// </summary>
public sealed class FurnishView : Behaviour
{
    public ModernizationScript? Menu;
    public Transform? Eyes;
    public Transform? House;
    public SceneObject? Canvas;

    /// <summary>The walking screen, put away while the menu is open so its keys rest.</summary>
    public SceneObject? Hud;

    private Transform? _head;
    private Vector3 _position;
    private Quaternion _rotation;

    public bool IsOpen => Canvas != null && Canvas.ActiveSelf;

    public void Open()
    {
        if (Menu == null || Eyes == null || House == null || Canvas == null || IsOpen)
        {
            return;
        }
        _head = Eyes.Parent;
        _position = Eyes.LocalPosition;
        _rotation = Eyes.LocalRotation;
        Eyes.SetParent(House, worldPositionStays: true);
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
        Eyes!.SetParent(_head, worldPositionStays: false);
        Eyes.LocalPosition = _position;
        Eyes.LocalRotation = _rotation;
        Hud?.SetActive(true);
    }
}
