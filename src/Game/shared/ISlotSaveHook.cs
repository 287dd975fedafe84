namespace Wrenchtown.Game.Shared;

/// <summary>
/// What the interaction key calls on a slot's save partner right after a fit (<see cref="Save1"/>)
/// or a removal (<see cref="Save0"/>); the part-persistence component implements it.
/// </summary>
public interface ISlotSaveHook
{
    void Save1();

    void Save0();
}
