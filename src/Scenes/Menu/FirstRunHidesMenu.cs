using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>While the first-run language panel is up at the start, the menu's own buttons wait behind it.</summary>
public sealed class FirstRunHidesMenu : Behaviour
{
    public SceneObject? Language;
    public SceneObject? Menu;

    // Runs after the language menu's start, which hides the panel once a language was ever chosen.
    public override void Start()
    {
        if (Language is { ActiveSelf: true })
        {
            Menu?.SetActive(false);
        }
    }
}
