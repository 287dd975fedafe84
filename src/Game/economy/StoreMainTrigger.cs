using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Economy;

/// <summary>
/// The store's entrance: walking in shows the food store's panel and tells the product stores where
/// bought goods appear (<see cref="SpawnPoint"/>, read by them once they exist).
/// </summary>
public sealed class StoreMainTrigger : Behaviour
{
    public SceneObject? panel;

    public Transform? SpawnPoint;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            SceneLookup.SetShown(panel, true);
        }
    }
}
