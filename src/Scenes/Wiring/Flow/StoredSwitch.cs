/*
 * Keeps one on/off choice as 1 or 0 in the preferences store and hands it to a callback; the start
 * and both button presses go through one setter.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>An on/off setting of the screen kept under <see cref="Key"/>: applied at start, its chosen button tinted.</summary>
public sealed class StoredSwitch : Behaviour
{
    public string Key = "";
    public bool Default;
    public Button? OnButton;
    public Button? OffButton;
    public Action<bool>? Apply;
    public Color Chosen = new(0.16f, 0.62f, 0.3f);
    public Color Other = new(0.1f, 0.11f, 0.13f);

    /// <summary>
    /// A stored value other than 1 reads as off.
    /// </summary>
    public bool IsOn => PreferencesStore.GetInt(Key, Default ? 1 : 0) == 1;

    /// <summary>
    /// Applies without writing, so a switch nobody has pressed keeps following Default.
    /// </summary>
    public override void Start() => Set(IsOn, store: false);

    public void On() => Set(true, store: true);

    public void Off() => Set(false, store: true);

    private void Set(bool on, bool store)
    {
        if (store)
        {
            PreferencesStore.SetInt(Key, on ? 1 : 0);
        }
        Apply?.Invoke(on);
        Tint(on ? OnButton : OffButton, Chosen);
        Tint(on ? OffButton : OnButton, Other);
    }

    private static void Tint(Button? b, Color c)
    {
        if (b?.GetComponent<Image>() is { } img)
        {
            img.Color = c;
        }
    }
}
