using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;

namespace Wrenchtown.Scenes;

/// <summary>
/// Besides the save when the game is sent to the background or closed, every car's autosave runs every
/// <see cref="Interval"/> seconds of play, so a crash or a power cut loses a minute at most.
/// Paused time (the pause panel stops the clock) does not count.
/// </summary>
public sealed class PeriodicSave : Behaviour
{
    public List<AutoSave> Saves = new();

    /// <summary>Snapshots the game after each round.</summary>
    public BackupKeeper? Backups;

    public float Interval = 60f;

    private float _sinceLast;

    /// <summary>How many times every car has been saved by the clock (for checks).</summary>
    public int Rounds { get; private set; }

    public override void Update()
    {
        _sinceLast += Time.DeltaTime;
        if (_sinceLast < Interval)
        {
            return;
        }
        _sinceLast = 0f;
        foreach (var save in Saves)
        {
            if (save != null && !save.IsDestroyed)
            {
                save.save();
            }
        }
        Backups?.Snapshot();
        Rounds++;
    }
}
