using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Jobs;

/// <summary>
/// A character's dialogue: up to six voiced clips, each with its subtitle, played one after another; the last
/// clip gives this character's mission. Talking again replays the dialogue and gives the mission again.
/// </summary>
public sealed class NextMissionScript : Behaviour
{
    public const int MaxClips = 6;
    public const string SpeakParameter = "StartSpeak";
    public const string PanelParameter = "PanelDown";

    public string MissionString = "";

    public AudioSource? source;

    public List<AudioClip> clip = new();

    public List<string> subtitlesString = new();

    public Text? subtitles;

    public List<bool> animBools = new();

    public Animator? anim;

    public Animator? animPanel;

    public SceneObject? MissionObj;

    public Text? MissionText;

    public int ClipIndex;

    private RoutineHandle? _talk;

    /// <summary>Raised when the mission is given, for the marker that guides the player onward.</summary>
    public event Action<string>? MissionGiven;

    /// <summary>True while the dialogue is being said.</summary>
    public bool Talking => _talk is { IsDone: false };

    /// <summary>The interaction key on the character.</summary>
    public void speak()
    {
        int n = Math.Min(clip.Count, MaxClips);
        if (n == 0)
        {
            return;
        }
        StopRoutine(_talk);
        _talk = StartRoutine(Dialogue(n));
    }

    private IEnumerator Dialogue(int n)
    {
        ClipIndex = 0;
        Subtitle(0);
        Play(0);
        for (int i = 1; i < n; i++)
        {
            yield return Wait.Seconds(clip[i - 1]?.Length ?? 0f);
            ClipIndex = i;
            if (i < animBools.Count && animBools[i])
            {
                anim?.SetBool(SpeakParameter, true);
            }
            Subtitle(i);
            if (i == n - 1)
            {
                GiveMission();
            }
            Play(i);
        }
        // The last line's subtitle goes when it has been said.
        yield return Wait.Seconds(clip[n - 1]?.Length ?? 0f);
        Subtitle(-1);
    }

    private void GiveMission()
    {
        PreferencesStore.SetString(MissionKeys.MissionString, MissionString);
        MissionObj?.SetActive(true);
        MissionLines.Show(MissionText, MissionString);
        animPanel?.SetBool(PanelParameter, true);
        MissionGiven?.Invoke(MissionString);
    }

    private void Subtitle(int i)
    {
        if (subtitles != null && i < subtitlesString.Count)
        {
            subtitles.Value = i < 0 ? "" : subtitlesString[i];
        }
    }

    private void Play(int i)
    {
        if (source != null && clip[i] != null)
        {
            source.Stop();
            source.Clip = clip[i];
            source.Play();
        }
    }
}
