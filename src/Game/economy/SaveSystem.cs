using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>The water store: sells water and keeps its items in the product files.</summary>
public sealed class SaveSystem : ProductStore
{
    private static readonly List<storeProduction> _items = new();

    static SaveSystem() => Statics.Register(_items.Clear);

    /// <summary>Every live water item, shared by all instances.</summary>
    public static List<storeProduction> Items => _items;

    public override string Kind => storeProduction.Water;

    public override string ItemPrefix => "product";

    public override string CountPrefix => "product.count";

    public override string ErrorPrefix => "Path Not Found";

    public override List<storeProduction> productions => _items;
}
