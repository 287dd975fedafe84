namespace Wrenchtown.Game.Service;

/// <summary>The menu closer as the service panels call it: hides its menus and shows its panel.</summary>
public interface IMenuCloser
{
    void onDisable();
}
