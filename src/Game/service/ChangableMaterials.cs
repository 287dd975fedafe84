using Wrenchtown.Engine;

namespace Wrenchtown.Game.Service;

/// <summary>A car's paint materials and whether the whole car has been polished (stored under the car's name + "Polirovka").</summary>
public sealed class ChangableMaterials : Behaviour
{
    public const string KeySuffix = "Polirovka";
    public const float PolishedGloss = 0.873f;
    public const float PolishedMetallic = 1f;

    public List<Material> materials = new();
    public int OnOff;

    public override void Start()
    {
        OnOff = PreferencesStore.GetInt(Name + KeySuffix);
        if (OnOff == 1)
        {
            Shine();
        }
    }

    /// <summary>Every paint material of the car at the polished finish.</summary>
    public void Shine()
    {
        foreach (var m in materials)
        {
            m?.SetFloat(Material.GlossinessProperty, PolishedGloss);
            m?.SetFloat(Material.MetallicProperty, PolishedMetallic);
        }
    }
}
