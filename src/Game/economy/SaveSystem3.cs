using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>The burger store: sells burger and keeps its items in the product files.</summary>
public sealed class SaveSystem3 : ProductStore
{
    private static readonly List<storeProduction> _items = new();

    static SaveSystem3() => Statics.Register(_items.Clear);

    /// <summary>Every live burger item, shared by all instances.</summary>
    public static List<storeProduction> Items => _items;

    public override string Kind => storeProduction.Burger;

    public override string ItemPrefix => "productburger";

    public override string CountPrefix => "product.countburger";

    public override string ErrorPrefix => "Path Not Found";

    public override List<storeProduction> productions => _items;
}
