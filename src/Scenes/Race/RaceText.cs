using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>Puts a label's text in the stored language when it starts; English when none is stored yet.</summary>
public sealed class RaceText : Behaviour
{
    public Text? Label;
    public TenTexts Words;

    /// <summary>Adds a localized text to <paramref name="label"/>.</summary>
    public static Text On(Text label, TenTexts words)
    {
        label.SceneObject.AddComponent(new RaceText { Label = label, Words = words });
        label.Value = words.English;
        return label;
    }

    public override void Start()
    {
        if (Label != null)
        {
            Label.Value = Words.Choose(LanguageIndex.Read(LanguageIndex.English), Label.Value);
        }
    }
}
