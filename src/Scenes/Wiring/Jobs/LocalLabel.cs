using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>Shows one of ten texts on its label, by the language stored when the scene starts; English when none is.</summary>
public sealed class LocalLabel : Behaviour
{
    public Text? Label;

    public TenTexts Words;

    public override void Start()
    {
        if (Label != null)
        {
            Label.Value = Words.Choose(LanguageIndex.Read(LanguageIndex.English), Label.Value);
        }
    }

    /// <summary>Gives <paramref name="label"/> its ten texts (English until the scene starts).</summary>
    public static Text On(Text label, TenTexts words)
    {
        label.Value = words.English;
        var l = label.SceneObject.AddComponent<LocalLabel>();
        l.Label = label;
        l.Words = words;
        return label;
    }

    /// <summary>Gives <paramref name="button"/>'s label its ten texts.</summary>
    public static Button On(Button button, TenTexts words)
    {
        if (button.Label is { } label)
        {
            On(label, words);
        }
        return button;
    }
}
