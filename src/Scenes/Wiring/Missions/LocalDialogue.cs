using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>Gives a character's dialogue its subtitles in the player's language when the scene starts.</summary>
public sealed class LocalDialogue : Behaviour
{
    public NextMissionScript? Script;

    public TenTexts[] Lines = [];

    public override void Start()
    {
        if (Script == null)
        {
            return;
        }
        int language = LanguageIndex.Read(LanguageIndex.English);
        Script.subtitlesString = Lines.Select(l => l.Choose(language, l.English)).ToList();
    }
}
