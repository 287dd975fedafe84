using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>The beef store: sells beef and keeps its items in the product files.</summary>
public sealed class SaveSystem2 : ProductStore
{
    private static readonly List<storeProduction> _items = new();

    static SaveSystem2() => Statics.Register(_items.Clear);

    /// <summary>Every live beef item, shared by all instances.</summary>
    public static List<storeProduction> Items => _items;

    public override string Kind => storeProduction.Beef;

    public override string ItemPrefix => "productbeef";

    public override string CountPrefix => "product.countbeef";

    public override string ErrorPrefix => ":(";

    public override List<storeProduction> productions => _items;
}
