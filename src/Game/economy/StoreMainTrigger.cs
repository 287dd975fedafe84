using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Economy;

/// <summary>
/// The store's entrance: walking in shows the food store's panel and tells the product stores where
/// bought goods appear (<see cref="SpawnPoint"/>).
/// </summary>
public sealed class StoreMainTrigger : Behaviour
{
    public SceneObject? panel;

    public Transform? SpawnPoint;

    /// <summary>The water, beef, burger and soda stores.</summary>
    public SaveSystem? S1;

    public SaveSystem2? S2;

    public SaveSystem3? S3;

    public SaveSystem4? S4;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            SceneLookup.SetShown(panel, true);
            foreach (var store in new ProductStore?[] { S1, S2, S3, S4 })
            {
                if (store != null)
                {
                    store.SpawnPoint = SpawnPoint;
                }
            }
        }
    }
}
