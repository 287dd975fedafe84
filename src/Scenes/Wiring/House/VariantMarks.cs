/*
 * Each frame lights the mark whose list position equals Options.Index and clears the rest, calling
 * SetActive only on a change; without Options, every mark is off.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Scenes;

/// <summary>Marks the variant the house shows beside its button.</summary>
public sealed class VariantMarks : Behaviour
{
    public ModernizationOptions? Options;
    public List<SceneObject> Marks = new();

    public override void Update()
    {
        for (int i = 0; i < Marks.Count; i++)
        {
            bool shown = Options != null && Options.Index == i;
            if (Marks[i].ActiveSelf != shown)
            {
                Marks[i].SetActive(shown);
            }
        }
    }
}
