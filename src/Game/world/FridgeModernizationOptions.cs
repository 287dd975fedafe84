/*
 * Supplies the fridge objects and the keys their choice is stored under; the inherited Start and
 * SetOption do the loading, showing and saving.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>The fridge variants of the house.</summary>
public sealed class FridgeModernizationOptions : ModernizationOptions
{
    public List<SceneObject> FridgeOptions = new();

    public override string IndexKey => "SaveFridgeIndex";

    public override string ChosenKey => "SaveFridgeOptions";

    protected override List<SceneObject> Variants => FridgeOptions;
}
