using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>
/// Joins a copied row's buttons to the copy's own components: a copy keeps its buttons' listeners,
/// which still point at the template's row.
/// </summary>
public sealed class RowButtons : Behaviour
{
    public Button? Take;
    public Button? Cancel;
    public JobSelect? Job;
    public ShopMeterss? Order;

    public override void Awake()
    {
        if (Job != null)
        {
            Wire(Take, Job.selectJob);
            Wire(Cancel, Job.cancel);
        }
        else if (Order != null)
        {
            Wire(Take, Order.Zakaz);
        }
    }

    private static void Wire(Button? button, Action action)
    {
        if (button != null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }
}
