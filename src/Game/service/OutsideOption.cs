using Wrenchtown.Engine;

namespace Wrenchtown.Game.Service;

/// <summary>The tuning menu's rust-removal button, offered until the body has been cleaned.</summary>
public sealed class OutsideOption : Behaviour
{
    public SceneObject? RustButton;

    /// <summary>When the menu opens.</summary>
    public void check() => RustButton?.SetActive(PreferencesStore.GetInt(OutsideOptionVariables.Key) != 1);
}
