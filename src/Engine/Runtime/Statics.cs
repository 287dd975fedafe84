namespace Wrenchtown.Engine;

/// <summary>
/// Registry of class-wide values that must start fresh with every run of the game,
/// as they would when the program is started again.
/// </summary>
public static class Statics
{
    private static readonly List<Action> _resets = new();

    /// <summary>Registers <paramref name="reset"/>, which puts a static back to its starting value. Called at every new run.</summary>
    public static void Register(Action reset)
    {
        lock (_resets)
        {
            _resets.Add(reset);
        }
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (_resets)
        {
            resets = _resets.ToArray();
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }
}
