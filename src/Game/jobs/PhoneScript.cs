using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Jobs;

/// <summary>The ringing phone: picking up the handset plays the call, and when it ends the first mission is given.</summary>
public sealed class PhoneScript : Behaviour
{
    public float seconds = 4f;

    public AudioSource? source;

    public AudioClip? clip;

    public SceneObject? MissionObj;

    public Text? MissionText;

    /// <summary>Raised when the handset is lifted, for the call's subtitles.</summary>
    public event Action? CallStarted;

    /// <summary>True while the call plays.</summary>
    public bool Calling { get; private set; }

    /// <summary>The interaction key on the handset.</summary>
    public void Starter()
    {
        if (source != null && clip != null)
        {
            source.PlayOneShot(clip);
        }
        Calling = true;
        StartRoutine(Call());
        CallStarted?.Invoke();
    }

    private IEnumerator Call()
    {
        yield return Wait.Seconds(seconds);
        var handset = SceneLookup.FirstChild(SceneObject);
        if (handset != null)
        {
            handset.SetActive(true);
            if (handset.GetComponent<AudioSource>() is { } ring)
            {
                ring.Enabled = false;
            }
        }
        PreferencesStore.SetInt(MissionKeys.MissionSave, 1);
        PreferencesStore.SetString(MissionKeys.MissionString, MissionKeys.FirstMission);
        MissionLines.Show(MissionText, MissionKeys.FirstMission);
        MissionObj?.SetActive(true);
        Calling = false;
    }
}
