using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>Closes a set of menus and shows a panel.</summary>
public sealed class CloseMenus : Behaviour
{
    public List<SceneObject> menus = new();
    public SceneObject? Panel;

    public void onDisable()
    {
        foreach (var m in menus)
        {
            m?.SetActive(false);
        }
        Panel?.SetActive(true);
    }
}
