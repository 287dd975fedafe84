using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Service;

/// <summary>A label of the tuning menu that shows its words in the stored language when it starts.</summary>
public sealed class TuningLabel : Behaviour
{
    public Text? Target;
    public TenTexts Words;

    /// <summary>Put after the words, unchanged in every language (a price, a key).</summary>
    public string Suffix = "";

    public override void Start()
    {
        if (Target != null)
        {
            Target.Value = Words.Choose(LanguageIndex.Read(LanguageIndex.English), Target.Value) + Suffix;
        }
    }
}
