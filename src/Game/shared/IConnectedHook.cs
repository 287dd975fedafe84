namespace Wrenchtown.Game.Shared;

/// <summary>
/// What the interaction key calls on a detachable body part when the player presses it at its slot;
/// the body-damage component implements it.
/// </summary>
public interface IConnectedHook
{
    void Connected();
}
