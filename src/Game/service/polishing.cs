using Wrenchtown.Engine;

namespace Wrenchtown.Game.Service;

/// <summary>
/// A part the hand tools work on: its metallic look and gloss in one material slot of its renderers,
/// raised by the polisher step by step and remembered once the part is fully polished.
/// </summary>
#pragma warning disable CS8981 // the game names this component in lower case
public sealed class polishing : Behaviour
#pragma warning restore CS8981
{
    public int MatIndex;
    public float Smoothnes;
    public float Metallic;
    public string SavenameMetallic = "";
    public string SavenameSmooth = "";
    public List<MeshRenderer> Meshs = new();

    /// <summary>True once both values reached the polished end.</summary>
    public bool Polished => !(Metallic < 1f && Smoothnes < 0.85f);

    public override void Start()
    {
        Metallic = PreferencesStore.GetFloat(SavenameMetallic);
        Smoothnes = PreferencesStore.GetFloat(SavenameSmooth);
        // A part never polished keeps the paint's own finish rather than turning matte.
        if (PreferencesStore.HasKey(SavenameMetallic) || PreferencesStore.HasKey(SavenameSmooth))
        {
            Apply();
        }
    }

    /// <summary>One second of polishing; false once the part is fully polished (then the values are stored).</summary>
    public bool Step()
    {
        if (Polished)
        {
            PreferencesStore.SetFloat(SavenameMetallic, Metallic);
            PreferencesStore.SetFloat(SavenameSmooth, Smoothnes);
            return false;
        }
        if (Metallic < 0.98f)
        {
            Metallic += 0.2f;
            Set(Material.MetallicProperty, Metallic);
        }
        if (Smoothnes < 0.87f)
        {
            Smoothnes += 0.18f;
            Set(Material.GlossinessProperty, Smoothnes);
        }
        return true;
    }

    /// <summary>Puts the present values on the part's materials (after the slot got a new material too).</summary>
    public void Apply()
    {
        Set(Material.MetallicProperty, Metallic);
        Set(Material.GlossinessProperty, Smoothnes);
    }

    private void Set(string property, float value)
    {
        foreach (var renderer in Meshs)
        {
            if (renderer == null)
            {
                continue;
            }
            // The renderer's own copy: polishing one door must not polish every part sharing the paint.
            var slots = renderer.Materials;
            if (MatIndex >= 0 && MatIndex < slots.Count)
            {
                slots[MatIndex].SetFloat(property, value);
            }
        }
    }
}
