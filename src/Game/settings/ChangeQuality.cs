using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Game.Settings;

/// <summary>
/// The graphics settings: a quality preset, the frame-rate cap, three screen effects, the traffic and
/// lit-windows switches. Every choice is stored; the preset and the cap are applied again at each start.
/// The chosen button of each option is tinted <see cref="colGreen"/>, the others <see cref="colBlack"/>.
/// </summary>
public sealed class ChangeQuality : Behaviour
{
    public const string QuLevelKey = "QuLevel";
    public const string QualityLevelKey = "QualityLevel";
    public const string FrameSaveKey = "FrameSave";
    public const string BloomSaveKey = "BloomSave";
    public const string AoKey = "_AO";
    public const string GradingKey = "_Grading";

    /// <summary>The town, where the lit-windows switch acts at once.</summary>
    public const int MainScene = 1;

    public Light? DirLight;
    public Color colGreen = new(0.16f, 0.62f, 0.3f);
    public Color colBlack = new(0.1f, 0.11f, 0.13f);
    public Button? RateButton60;
    public Button? RateButton30;
    public Button? LowQu;
    public Button? MiddleQu;
    public Button? HighQu;
    public Button? UltraQu;
    public Button? BloomOn;
    public Button? BloomOff;
    public Button? AO_On;
    public Button? AO_Off;
    public Button? Col_On;
    public Button? Col_Off;
    public Button? TrafficOn;
    public Button? TrafficOff;
    public Button? WindowOn;
    public Button? WindowOff;
    public EffectVolume? Volume;
    public EffectVolume? VolumeCAR;
    public Behaviour? Layer;
    public Behaviour? LayerCAR;
    public List<SceneObject> Windows = new();
    public int index2;

    /// <summary>The town's traffic, which follows the switch at once while the town runs.</summary>
    public TrafficDisable? Traffic;

    /// <summary>The draw distance a preset sets; the player's own distance wins once stored.</summary>
    public ChunkChange? Distance;

    public override void Start()
    {
        if (!PreferencesStore.HasKey(QuLevelKey))
        {
            Apply(QualityPreset.Middle, MiddleQu, chosen: false);
        }
        if (PreferencesStore.GetInt(FrameSaveKey) != 0)
        {
            Rate30();
        }
        else
        {
            Rate60();
        }
        var preset = QualityPreset.ForLevel(PreferencesStore.GetInt(QuLevelKey));
        if (preset != null)
        {
            Apply(preset, ButtonFor(preset), chosen: false);
        }
        if (PreferencesStore.HasKey(QualityLevelKey))
        {
            index2 = PreferencesStore.GetInt(QualityLevelKey);
            QualitySettings.SetQualityLevel(index2, true);
        }
        RestoreEffects(preset);
    }

    public void LowQuu() => Apply(QualityPreset.Low, LowQu, chosen: true);

    public void MiddleQuu() => Apply(QualityPreset.Middle, MiddleQu, chosen: true);

    public void HighQuu() => Apply(QualityPreset.High, HighQu, chosen: true);

    public void UltraQuu() => Apply(QualityPreset.Ultra, UltraQu, chosen: true);

    public void Select(int index)
    {
        QualitySettings.SetQualityLevel(index, true);
        index2 = index;
        PreferencesStore.SetInt(QualityLevelKey, index);
    }

    public void Rate60() => Rate(60, 0, RateButton60, RateButton30);

    public void Rate30() => Rate(30, 1, RateButton30, RateButton60);

    public void BloomOner() => Effect(BloomSaveKey, true, BloomOn, BloomOff, (v, on) => v.Bloom = on);

    public void BloomOffer() => Effect(BloomSaveKey, false, BloomOff, BloomOn, (v, on) => v.Bloom = on);

    public void AoOn() => Effect(AoKey, true, AO_On, AO_Off, (v, on) => v.AmbientOcclusion = on);

    public void AoOff() => Effect(AoKey, false, AO_Off, AO_On, (v, on) => v.AmbientOcclusion = on);

    public void ColOn() => Effect(GradingKey, true, Col_On, Col_Off, (v, on) => v.ColorGrading = on);

    public void ColOff() => Effect(GradingKey, false, Col_Off, Col_On, (v, on) => v.ColorGrading = on);

    public void on()
    {
        PreferencesStore.SetInt(TrafficOnOff.Key, 0);
        Tint(TrafficOn, TrafficOff);
        Traffic?.Apply();
    }

    public void off()
    {
        PreferencesStore.SetInt(TrafficOnOff.Key, 1);
        Tint(TrafficOff, TrafficOn);
        Traffic?.Apply();
    }

    public void WinLightOn() => WindowLight(1, WindowOn, WindowOff);

    public void WinLightOff() => WindowLight(0, WindowOff, WindowOn);

    /// <summary>Shows which of the traffic and lit-windows buttons are chosen, from the store.</summary>
    public void TintSwitches()
    {
        bool traffic = PreferencesStore.GetInt(TrafficOnOff.Key) == 0;
        Tint(traffic ? TrafficOn : TrafficOff, traffic ? TrafficOff : TrafficOn);
        bool windows = PreferencesStore.GetInt(TimeController.WindowLightKey) == 1;
        Tint(windows ? WindowOn : WindowOff, windows ? WindowOff : WindowOn);
    }

    /// <summary>
    /// A preset the player picks sets everything it carries, the player's own draw distance and effects
    /// included; the one applied again at start leaves those as the player last set them.
    /// </summary>
    private void Apply(QualityPreset preset, Button? button, bool chosen)
    {
        QualitySettings.SetQualityLevel(preset.Level, true);
        QualitySettings.RenderScale = preset.RenderScale;
        if (DirLight != null)
        {
            DirLight.Shadows = preset.Shadows;
        }
        PreferencesStore.SetInt(QuLevelKey, preset.Level);
        Tint(button, LowQu, MiddleQu, HighQu, UltraQu);
        if (chosen || !PreferencesStore.HasKey(ChunkChange.ChunksSaveKey))
        {
            Distance?.Set(preset.DrawDistance, store: chosen);
        }
        if (chosen)
        {
            SetEffects(preset.Effects);
        }
    }

    private Button? ButtonFor(QualityPreset p) =>
        ReferenceEquals(p, QualityPreset.Low) ? LowQu : ReferenceEquals(p, QualityPreset.Middle) ? MiddleQu : ReferenceEquals(p, QualityPreset.High) ? HighQu : UltraQu;

    private void SetEffects(ScreenEffects effects)
    {
        (effects.HasFlag(ScreenEffects.Bloom) ? (Action)BloomOner : BloomOffer)();
        (effects.HasFlag(ScreenEffects.AmbientOcclusion) ? (Action)AoOn : AoOff)();
        (effects.HasFlag(ScreenEffects.ColorGrading) ? (Action)ColOn : ColOff)();
    }

    private void Rate(int fps, int stored, Button? chosen, Button? other)
    {
        Time.TargetFrameRate = fps;
        PreferencesStore.SetInt(FrameSaveKey, stored);
        Tint(chosen, other);
    }

    private void Effect(string key, bool on, Button? chosen, Button? other, Action<EffectVolume, bool> set)
    {
        foreach (var v in new[] { Volume, VolumeCAR })
        {
            if (v != null)
            {
                set(v, on);
                v.Apply();
            }
        }
        // A screen without cameras of its own (the menu) still hands the switch to the renderer.
        var flag = key switch { BloomSaveKey => ScreenEffects.Bloom, AoKey => ScreenEffects.AmbientOcclusion, _ => ScreenEffects.ColorGrading };
        RenderSettings.ScreenEffects = on ? RenderSettings.ScreenEffects | flag : RenderSettings.ScreenEffects & ~flag;
        PreferencesStore.SetInt(key, on ? 1 : 0);
        Tint(chosen, other);
    }

    private void WindowLight(int value, Button? chosen, Button? other)
    {
        PreferencesStore.SetInt(TimeController.WindowLightKey, value);
        if (SceneManager.ActiveScene.BuildIndex == MainScene)
        {
            foreach (var w in Windows)
            {
                w?.SetActive(value == 1);
            }
        }
        Tint(chosen, other);
    }

    // The effects come back as the player left them; those never stored follow the preset.
    private void RestoreEffects(QualityPreset? preset)
    {
        var byDefault = (preset ?? QualityPreset.Middle).Effects;
        (string Key, ScreenEffects Flag, Action On, Action Off)[] effects =
            [(BloomSaveKey, ScreenEffects.Bloom, BloomOner, BloomOffer), (AoKey, ScreenEffects.AmbientOcclusion, AoOn, AoOff), (GradingKey, ScreenEffects.ColorGrading, ColOn, ColOff)];
        foreach (var (key, flag, onAction, offAction) in effects)
        {
            bool on = PreferencesStore.HasKey(key) ? PreferencesStore.GetInt(key) == 1 : byDefault.HasFlag(flag);
            (on ? onAction : offAction)();
        }
        TintSwitches();
    }

    private void Tint(Button? chosen, params Button?[] others)
    {
        foreach (var b in others)
        {
            if (b != null && b != chosen && b.GetComponent<Image>() is { } img)
            {
                img.Color = colBlack;
            }
        }
        if (chosen?.GetComponent<Image>() is { } c)
        {
            c.Color = colGreen;
        }
    }
}
