using Wrenchtown.Engine;

namespace Wrenchtown.Game.Jobs;

/// <summary>The mission panel: shown at start once a mission exists, with the stored mission line.</summary>
public sealed class MissionScript : Behaviour
{
    public Text? MissionText;

    public string MissionString = "";

    public override void Start()
    {
        SceneObject.SetActive(PreferencesStore.GetInt(MissionKeys.MissionSave) != 0);
        MissionString = PreferencesStore.GetString(MissionKeys.MissionString);
        MissionLines.Show(MissionText, MissionString);
    }
}
