using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>Shows a line on the subtitle text from <see cref="Delay"/> for <see cref="Seconds"/>, in the player's language.</summary>
public sealed class TimedSubtitle : Behaviour
{
    public Text? Subtitles;

    public TenTexts Line;

    public float Delay;

    public float Seconds;

    /// <summary>A screen that covers the line: while an object of this name is shown, the line is not said on screen.</summary>
    public string? CoveredBy;

    /// <summary>Shows the line now, for <see cref="Seconds"/>.</summary>
    public void Say() => StartRoutine(Show(0f));

    public override void Start()
    {
        if (Delay >= 0f)
        {
            StartRoutine(Show(Delay));
        }
    }

    private IEnumerator Show(float delay)
    {
        yield return Wait.Seconds(delay);
        string line = Line.Choose(LanguageIndex.Read(LanguageIndex.English), Line.English);
        if (Subtitles == null || (CoveredBy != null && Scene.Find(CoveredBy) != null))
        {
            yield break;
        }
        Subtitles.Value = line;
        yield return Wait.Seconds(Seconds);
        if (Subtitles.Value == line)
        {
            Subtitles.Value = "";
        }
    }
}
