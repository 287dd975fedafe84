/*
 * Hands its fence objects and two preference keys to ModernizationOptions, whose Start restores
 * the stored choice and whose SetOption changes it.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>The fence variants of the house.</summary>
public sealed class FenceModernizationOptions : ModernizationOptions
{
    public List<SceneObject> FenceOptions = new();

    public override string IndexKey => "SaveFenceIndex";

    public override string ChosenKey => "SaveFenceOptions";

    protected override List<SceneObject> Variants => FenceOptions;
}
