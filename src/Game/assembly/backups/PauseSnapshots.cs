using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>Takes the town's snapshot once every component has saved on pause, so the snapshot holds what they wrote.</summary>
internal sealed class PauseSnapshots : IRuntimeSystem
{
    public BackupKeeper? Keeper { get; set; }

    public void OnPause(bool paused)
    {
        if (paused && Keeper != null && !Keeper.IsDestroyed)
        {
            Keeper.Snapshot();
        }
    }
}
