/*
 * Plugs the table objects into ModernizationOptions, where SetOption activates the entry at the
 * given index, deactivates the others and saves it.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>The table variants of the house.</summary>
public sealed class TableModernizationOptions : ModernizationOptions
{
    public List<SceneObject> TableOptions = new();

    public override string IndexKey => "SaveTableIndex";

    public override string ChosenKey => "SaveTableOptions";

    protected override List<SceneObject> Variants => TableOptions;
}
