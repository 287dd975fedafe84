using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>A marker on the store's order screen; no behaviour.</summary>
public sealed class ShopMeters : Behaviour
{
}
