using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>Lets the character stop nodding once its dialogue has been said.</summary>
public sealed class TalkEnd : Behaviour
{
    public NextMissionScript? Script;

    private bool _talking;

    public override void Update()
    {
        if (Script == null)
        {
            return;
        }
        bool talking = Script.Talking;
        if (_talking && !talking)
        {
            Script.anim?.SetBool(NextMissionScript.SpeakParameter, false);
        }
        _talking = talking;
    }
}
