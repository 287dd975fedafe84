using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>The phone rings only until its call has given the first mission.</summary>
public sealed class PhoneRinger : Behaviour
{
    public AudioSource? Ring;

    public override void Start()
    {
        if (Ring == null)
        {
            return;
        }
        if (PreferencesStore.GetInt(MissionKeys.MissionSave) != 0)
        {
            Ring.Enabled = false;
            return;
        }
        Ring.Play();
    }
}
