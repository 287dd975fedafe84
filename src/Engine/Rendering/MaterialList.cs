/*
 * Routes adding, replacing, removing and clearing through four overrides that refuse null
 * materials and raise Version only once the base call has succeeded.
 */
using System.Collections.ObjectModel;

namespace Wrenchtown.Engine;

/// <summary>A renderer's material slots; counts its changes so batches know when to rebuild.</summary>
internal sealed class MaterialList : Collection<Material>
{
    public int Version { get; private set; }

    protected override void InsertItem(int index, Material item)
    {
        ArgumentNullException.ThrowIfNull(item);
        base.InsertItem(index, item);
        Version++;
    }

    protected override void SetItem(int index, Material item)
    {
        ArgumentNullException.ThrowIfNull(item);
        base.SetItem(index, item);
        // Counts as a change even when the same material is assigned again.
        Version++;
    }

    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        Version++;
    }

    protected override void ClearItems()
    {
        base.ClearItems();
        // Goes up by one however many slots were dropped, even none.
        Version++;
    }
}
