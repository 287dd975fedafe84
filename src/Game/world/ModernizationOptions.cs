using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>
/// The variants of one piece of the house's furniture: one shown, the choice stored under the member's
/// keys. No money changes hands.
/// </summary>
public abstract class ModernizationOptions : Behaviour
{
    public int Index;

    /// <summary>The variants, one object each.</summary>
    protected abstract List<SceneObject> Variants { get; }

    /// <summary>The stored variant's key.</summary>
    public abstract string IndexKey { get; }

    /// <summary>Set to 1 once a variant has been chosen.</summary>
    public abstract string ChosenKey { get; }

    public override void Start()
    {
        Index = PreferencesStore.GetInt(IndexKey);
        // A stored index this list does not hold (an older or damaged store) falls back to the first variant.
        if (Index < 0 || Index >= Variants.Count)
        {
            Index = 0;
        }
        Show(Index);
    }

    public void SetOption(int index)
    {
        if (index < 0 || index >= Variants.Count)
        {
            return;
        }
        Index = index;
        Show(index);
        PreferencesStore.SetInt(ChosenKey, 1);
        PreferencesStore.SetInt(IndexKey, index);
    }

    private void Show(int index)
    {
        for (int i = 0; i < Variants.Count; i++)
        {
            Variants[i]?.SetActive(i == index);
        }
    }
}
