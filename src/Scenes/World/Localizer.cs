using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// Gives every on-screen label whose words the game knows its ten texts (a <see cref="SelectLang"/>), so it
/// shows the stored language from its start; the language menu refreshes them all at once.
/// </summary>
public static class Localizer
{
    /// <summary>Localizes the labels of every canvas in <paramref name="scene"/> and returns every localized label.</summary>
    public static List<SelectLang> Apply(Scene scene)
    {
        var labels = new List<SelectLang>();
        foreach (var root in scene.RootObjects.ToList())
        {
            Walk(root.Transform, labels);
        }
        return labels;
    }

    /// <summary>A label that shows <paramref name="texts"/>; English until a language is stored.</summary>
    public static SelectLang Localize(Text label, TenTexts texts)
    {
        var select = label.GetComponent<SelectLang>() ?? label.SceneObject.AddComponent<SelectLang>();
        select.Texts = texts;
        select.LangInt = LanguageIndex.English;
        select.TMpro = label.Rich;
        return select;
    }

    private static void Walk(Transform t, List<SelectLang> labels)
    {
        if (t.SceneObject.GetComponent<Text>() is { } text)
        {
            if (text.SceneObject.GetComponent<SelectLang>() is { } existing)
            {
                labels.Add(existing);
            }
            else if (UiWords.TryGet(text.Value, out var texts))
            {
                labels.Add(Localize(text, texts));
            }
        }
        foreach (var child in t.Children)
        {
            Walk(child, labels);
        }
    }
}
