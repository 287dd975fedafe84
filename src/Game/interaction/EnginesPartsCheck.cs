using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On a drivable car's root: its engine-critical slots, the starter time and where the driver gets out.</summary>
public sealed class EnginesPartsCheck : Component
{
    public PartReady? EngineReady;

    public PartReady? CarburetorReady;

    public PartReady? RadiatorReady;

    public PartReady? AccumulatorReady;

    public float StartTimer = 1f;

    public Transform? SpawnPoint;
}
