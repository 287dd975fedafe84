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

    public override void Start()
    {
        if (!PreferencesStore.HasKey(QuLevelKey))
        {
            MiddleQuu();
        }
        if (PreferencesStore.GetInt(FrameSaveKey) != 0)
        {
            Rate30();
        }
        else
        {
            Rate60();
        }
        switch (PreferencesStore.GetInt(QuLevelKey))
        {
            case 3: HighQuu(); break;
            case 0: LowQuu(); break;
            case 2: MiddleQuu(); break;
            case 5: UltraQuu(); break;
        }
        if (PreferencesStore.HasKey(QualityLevelKey))
        {
            index2 = PreferencesStore.GetInt(QualityLevelKey);
            QualitySettings.SetQualityLevel(index2, true);
        }
        RestoreEffects();
    }

    public void LowQuu() => Preset(0, LightShadows.None, LowQu);

    public void MiddleQuu() => Preset(2, LightShadows.Soft, MiddleQu);

    public void HighQuu() => Preset(3, LightShadows.Soft, HighQu);

    public void UltraQuu() => Preset(5, LightShadows.Soft, UltraQu);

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

    private void Preset(int level, LightShadows shadows, Button? chosen)
    {
        QualitySettings.SetQualityLevel(level, true);
        if (DirLight != null)
        {
            DirLight.Shadows = shadows;
        }
        PreferencesStore.SetInt(QuLevelKey, level);
        Tint(chosen, LowQu, MiddleQu, HighQu, UltraQu);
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

    // The effects come back as the player left them; a fresh store keeps the volumes' own settings.
    private void RestoreEffects()
    {
        (string Key, Action On, Action Off)[] effects = [(BloomSaveKey, BloomOner, BloomOffer), (AoKey, AoOn, AoOff), (GradingKey, ColOn, ColOff)];
        foreach (var (key, onAction, offAction) in effects)
        {
            if (PreferencesStore.HasKey(key))
            {
                (PreferencesStore.GetInt(key) == 1 ? onAction : offAction)();
            }
        }
        var v = Volume ?? VolumeCAR;
        bool bloom = v?.Bloom ?? true, ao = v?.AmbientOcclusion ?? true, grading = v?.ColorGrading ?? true;
        Tint(bloom ? BloomOn : BloomOff, bloom ? BloomOff : BloomOn);
        Tint(ao ? AO_On : AO_Off, ao ? AO_Off : AO_On);
        Tint(grading ? Col_On : Col_Off, grading ? Col_Off : Col_On);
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
