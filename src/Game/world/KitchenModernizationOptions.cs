/*
 * Binds the kitchen objects to the inherited show-one logic.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>The kitchen variants of the house.</summary>
public sealed class KitchenModernizationOptions : ModernizationOptions
{
    /// <summary>
    /// The position in this list is what gets stored, so reordering entries changes which kitchen a
    /// saved choice shows.
    /// </summary>
    public List<SceneObject> KitchenOptions = new();

    public override string IndexKey => "SaveKitchenIndex";

    public override string ChosenKey => "SaveKitchenOptions";

    protected override List<SceneObject> Variants => KitchenOptions;
}
