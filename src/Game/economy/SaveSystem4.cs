using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>The soda store: sells soda and keeps its items in the product files.</summary>
public sealed class SaveSystem4 : ProductStore
{
    private static readonly List<storeProduction> _items = new();

    static SaveSystem4() => Statics.Register(_items.Clear);

    /// <summary>Every live soda item, shared by all instances.</summary>
    public static List<storeProduction> Items => _items;

    public override string Kind => storeProduction.Soda;

    public override string ItemPrefix => "productsoda";

    public override string CountPrefix => "product.countsoda";

    public override string ErrorPrefix => "Path Not Found";

    public override List<storeProduction> productions => _items;
}
