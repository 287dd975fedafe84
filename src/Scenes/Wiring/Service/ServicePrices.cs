using Wrenchtown.Engine;
using Wrenchtown.Game.Service;

namespace Wrenchtown.Scenes;

/// <summary>Prices every repair as the panel comes up, so the player sees what each costs before paying.</summary>
public sealed class ServicePrices : Behaviour
{
    public EngineRepairScript? Panel;

    public override void OnEnable()
    {
        Panel?.OnPriceEng();
        Panel?.OnPriceOil();
        Panel?.OnPriceBrake();
    }
}
