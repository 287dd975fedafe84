using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>A marker on the store's panels; no behaviour.</summary>
public sealed class ShopPanel : Behaviour
{
}
