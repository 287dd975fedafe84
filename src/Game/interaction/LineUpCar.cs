namespace Wrenchtown.Game.Interaction;

/// <summary>
/// One car of the line-up: its place in the player's list of cars, the root object's name it is known by,
/// its seat flag, which of the three ignition sounds it makes (1, 2 or 3) and its wheel models' tags.
/// </summary>
public sealed record LineUpCar(int Index, string RootName, string SeatFlag, int Sound, CarWheelTags Wheels);
