namespace Wrenchtown.Game.Shared;

/// <summary>The window-glass control as the in-car option ray sees it; the glass component implements it.</summary>
public interface IWindowGlass
{
    /// <summary>True while the up or the down button is held.</summary>
    bool ButtonHeld { get; }
}
