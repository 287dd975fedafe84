using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>Gives the errand screens' labels their ten texts: English until the stored language shows at start.</summary>
public static class LocalLabel
{
    public static Text On(Text label, TenTexts words)
    {
        label.Value = words.English;
        Localizer.Localize(label, words);
        return label;
    }

    public static Button On(Button button, TenTexts words)
    {
        if (button.Label is { } label)
        {
            On(label, words);
        }
        return button;
    }
}
