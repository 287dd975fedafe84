using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>The six drivable models of the line-up, by their index in the player's list of cars.</summary>
public static class LineUpCars
{
    /// <summary>The quad bike's index: its key turns, and its steering bar never parks.</summary>
    public const int QuadBike = 4;

    public static readonly IReadOnlyList<LineUpCar> Rows =
    [
        new(0, "Vaz_2106", "Vaz2106", 1, new("FL_2106", "FR_2106", "RR_2106", "RL_2106")),
        new(1, "FORD F-150 1984", "FordF150", 1, new("FL_FORD", "FR_FORD", "RR_FORD", "RL_FORD")),
        new(2, "AZLK_2141", "AZLK2141", 1, new("FL_2141", "FR_2141", "RR_2141", "RL_2141")),
        new(3, "Gazel", "Gazel", 1, new("FL_Gazel", "FR_Gazel", "RR_Gazel", "RL_Gazel", "RRR_Gazel", "RLL_Gazel")),
        new(4, "ATV", "ATV", 3, new("FL_ATV", "FR_ATV", "RR_ATV", "RL_ATV")),
        new(5, "BMW_E28", "BMW_E28", 2, new("FL_E28", "FR_E28", "RR_E28", "RL_E28")),
    ];

    /// <summary>The row whose root name is exactly the name of <paramref name="obj"/>'s root object.</summary>
    public static LineUpCar? ByRoot(SceneObject? obj)
    {
        if (obj == null)
        {
            return null;
        }
        string name = obj.Transform.Root.SceneObject.Name;
        foreach (var row in Rows)
        {
            if (string.Equals(row.RootName, name, StringComparison.Ordinal))
            {
                return row;
            }
        }
        return null;
    }
}
