using System.Globalization;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Settings;

/// <summary>The look-sensitivity slider of the on-foot camera, both axes, stored under "sens3".</summary>
public sealed class ChangeSens : Behaviour
{
    public const string SensKey = "sens3";

    public Slider? slide;
    public Text? sliderText;
    public WalkingController? Sens;

    private bool _hooked;

    public override void Start()
    {
        if (PreferencesStore.HasKey(SensKey))
        {
            float stored = PreferencesStore.GetFloat(SensKey);
            // A broken value would freeze or spin the view; the controller keeps its own then.
            if (float.IsFinite(stored) && stored > 0f)
            {
                Set(stored);
            }
        }
        if (slide != null)
        {
            if (Sens != null)
            {
                slide.SetValueWithoutNotify(Sens.YSensitivity);
            }
            else if (PreferencesStore.HasKey(SensKey) && float.IsFinite(PreferencesStore.GetFloat(SensKey)))
            {
                // Away from the town (the menu) there is no walker: the slider shows what is stored.
                slide.SetValueWithoutNotify(PreferencesStore.GetFloat(SensKey));
            }
            if (sliderText != null)
            {
                sliderText.Value = slide.Value.ToString(CultureInfo.InvariantCulture);
            }
            if (!_hooked)
            {
                _hooked = true;
                slide.OnValueChanged.AddListener(Changed);
            }
        }
    }

    /// <summary>Stores the current sensitivity.</summary>
    public void select()
    {
        if (Sens != null)
        {
            PreferencesStore.SetFloat(SensKey, Sens.XSensitivity);
        }
    }

    private void Changed(float v)
    {
        if (sliderText != null)
        {
            sliderText.Value = v.ToString("0.00", CultureInfo.InvariantCulture);
        }
        Set(slide?.Value ?? v);
        PreferencesStore.SetFloat(SensKey, slide?.Value ?? v);
    }

    private void Set(float v)
    {
        if (Sens != null)
        {
            Sens.XSensitivity = v;
            Sens.YSensitivity = v;
        }
    }
}
