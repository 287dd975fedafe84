using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>The menu's continue button, shown only once a game has been started.</summary>
public sealed class MenuScript : Behaviour
{
    public const string ContinueKey = "ContinueSave";

    public SceneObject? Continue;

    public override void Start()
    {
        if (!PreferencesStore.HasKey(ContinueKey))
        {
            Continue?.SetActive(false);
        }
    }

    /// <summary>Marks that a game exists and may be continued.</summary>
    public void Save() => PreferencesStore.SetInt(ContinueKey, 1);
}
