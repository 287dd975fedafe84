using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Jobs;

/// <summary>
/// The store's order desk: walking in shows the delivery offers, or the order in progress with its
/// cancel while a delivery runs. It also holds the item and the destination of that delivery.
/// </summary>
public sealed class TriggerJob : Behaviour
{
    public SceneObject? JobCanvas;

    public SceneObject? JobCanvasError;

    public MissionWaypoint? wayp;

    /// <summary>The ordered item of the delivery in progress.</summary>
    public static SceneObject? ZakazOBj;

    /// <summary>The destination of the delivery in progress.</summary>
    public static SceneObject? TriggerZakazObj;

    static TriggerJob()
    {
        Statics.Register(() =>
        {
            ZakazOBj = null;
            TriggerZakazObj = null;
        });
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }
        SceneLookup.SetShown(ShopMeterss.CheckJob != 0 ? JobCanvasError : JobCanvas, true);
        SceneLookup.SetShown(SceneLookup.FirstChild(SceneObject), false);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            SceneLookup.SetShown(SceneLookup.FirstChild(SceneObject), true);
        }
    }

    /// <summary>Cancels the delivery: the item goes back to its shelf, inert, and the destination and marker go off.</summary>
    public void setJobNull()
    {
        ShopMeterss.CheckJob = 0;
        var item = ZakazOBj;
        if (item != null && !item.IsDestroyed)
        {
            item.Transform.SetParent(null, true);
            item.GetComponent<ProductPoint>()?.OnPoint();
            ShopMeterss.SetTakeable(item, false);
        }
        TriggerZakazObj?.SetActive(false);
        if (wayp != null)
        {
            SceneLookup.SetShown(wayp.img?.SceneObject, false);
            wayp.Enabled = false;
        }
    }
}
