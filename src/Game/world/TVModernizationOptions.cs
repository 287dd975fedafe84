/*
 * Gives the inherited option logic its television objects and keys; a stored index outside
 * TVOptions falls back to entry 0.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>The television variants of the house.</summary>
public sealed class TVModernizationOptions : ModernizationOptions
{
    public List<SceneObject> TVOptions = new();

    public override string IndexKey => "SaveTVIndex";

    public override string ChosenKey => "SaveTVOptions";

    protected override List<SceneObject> Variants => TVOptions;
}
