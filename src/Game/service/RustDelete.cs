using Wrenchtown.Engine;

namespace Wrenchtown.Game.Service;

/// <summary>
/// A rusty body part: the rust sits in one material slot of the part's renderers (the copy fitted on
/// the car and the loose copy). Once ground clean the part's key holds 1 and it comes up clean.
/// </summary>
public sealed class RustDelete : Behaviour
{
    public Material? NotRustMaterial;
    public int Check;
    public List<MeshRenderer> ChangePartsMats = new();
    public int index;
    public string SaveString = "";
    public bool Enable = true;

    /// <summary>True while the part still shows its rust.</summary>
    public bool Rusty => Check != 1;

    public override void Awake()
    {
        if (!Enable)
        {
            return;
        }
        Check = SaveString.Length > 0 ? PreferencesStore.GetInt(SaveString) : 0;
        if (Check == 1)
        {
            changeMat();
        }
    }

    /// <summary>Puts the clean material into the rust slot of every renderer of the part.</summary>
    public void changeMat()
    {
        if (NotRustMaterial == null)
        {
            return;
        }
        foreach (var renderer in ChangePartsMats)
        {
            var slots = renderer?.SharedMaterials;
            if (slots != null && index >= 0 && index < slots.Count)
            {
                slots[index] = NotRustMaterial;
            }
        }
    }

    /// <summary>The grinder finished: stored at once, shown clean.</summary>
    public void Ground()
    {
        Check = 1;
        if (SaveString.Length > 0)
        {
            PreferencesStore.SetInt(SaveString, 1);
        }
    }
}
