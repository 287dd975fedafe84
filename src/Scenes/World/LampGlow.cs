using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>While its object is shown, the shared lamp material glows; hidden, the lamps are dark glass.</summary>
public sealed class LampGlow : Behaviour
{
    public Material? Lamp;

    public override void OnEnable() => Lamp?.EnableKeyword(Material.EmissionKeyword);

    public override void OnDisable() => Lamp?.DisableKeyword(Material.EmissionKeyword);
}
