using System.Globalization;
using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Game.Settings;

/// <summary>
/// The town's first-run tutorial screen (shown once per installation or new game) and its small panel of
/// performance options: frame-rate cap, vertical sync, render scale and draw distance.
/// </summary>
public sealed partial class TutorialScript : Behaviour
{
    public const string StartTutorialKey = "StartTutorial";
    public const string ChunksSaveKey = "ChunksSave";

    public SceneObject? TutorialCanvas;
    public SceneObject? TimeObj;
    public SceneObject? TimeObj2;
    public SceneObject? TimeObj3;
    public SceneObject? TimeObj4;
    public int index;
    public int index2;
    public int index3;
    public int index4;
    public Slider? slide;
    public Slider? slide2;
    public Camera? cam1;
    public Camera? cam2;
    public Text? scaleText;
    public Text? scaleText2;

    private bool _renderScaleHooked;
    private bool _chunksHooked;
    private float _shownDistance = float.NaN;

    public override void Start()
    {
        if (PreferencesStore.HasKey(ChunksSaveKey))
        {
            float distance = PreferencesStore.GetFloat(ChunksSaveKey);
            // A broken value would leave the cameras drawing nothing; they keep their scene distance instead.
            if (DrawDistance.IsValid(distance))
            {
                SetDrawDistance(distance);
                slide2?.SetValueWithoutNotify(distance);
                SetText(scaleText2, distance);
            }
        }
        if (slide != null)
        {
            SetText(scaleText, slide.Value);
        }
        if (PreferencesStore.HasKey(StartTutorialKey))
        {
            TutorialCanvas?.SetActive(false);
        }
        else
        {
            TutorialCanvas?.SetActive(true);
            PreferencesStore.SetInt(StartTutorialKey, 1);
        }
    }

    // The settings screen and the quality presets set the same distance: the slider follows the cameras.
    public override void Update()
    {
        if (slide2 != null && cam1 != null && cam1.FarClip != _shownDistance && DrawDistance.IsValid(cam1.FarClip))
        {
            _shownDistance = cam1.FarClip;
            slide2.SetValueWithoutNotify(_shownDistance);
            SetText(scaleText2, _shownDistance);
        }
    }

    public override void OnDestroy()
    {
        slide?.OnValueChanged.RemoveListener(OnRenderScale);
        slide2?.OnValueChanged.RemoveListener(OnChunks);
    }

    /// <summary>Target frame rate by option: 30, 60, 120, 300 or 6000; any other index does nothing.</summary>
    public void changeFps(int index)
    {
        int? rate = index switch
        {
            0 => 30,
            1 => 60,
            2 => 120,
            3 => 300,
            4 => 6000,
            _ => null,
        };
        if (rate is int r)
        {
            Time.TargetFrameRate = r;
        }
    }

    /// <summary>Vertical sync off (0) or on (1); any other index does nothing.</summary>
    public void VsyncChange(int index)
    {
        if (index is 0 or 1)
        {
            QualitySettings.VSyncCount = index;
        }
    }

    public void changePost() => index3 = Flip(index3);

    /// <summary>From now on the render-scale slider shows its value.</summary>
    public void RenderScaleChange()
    {
        if (slide != null && !_renderScaleHooked)
        {
            _renderScaleHooked = true;
            slide.OnValueChanged.AddListener(OnRenderScale);
        }
    }

    /// <summary>From now on the draw-distance slider sets and stores the cameras' far clip.</summary>
    public void ChunksChange()
    {
        if (slide2 != null && !_chunksHooked)
        {
            _chunksHooked = true;
            slide2.OnValueChanged.AddListener(OnChunks);
        }
    }

    private void OnRenderScale(float value)
    {
        QualitySettings.RenderScale = value;
        SetText(scaleText, value);
    }

    private void OnChunks(float value)
    {
        SetDrawDistance(value);
        PreferencesStore.SetFloat(ChunksSaveKey, value);
        SetText(scaleText2, value);
    }

    private void SetDrawDistance(float distance) => DrawDistance.Apply(distance, cam1, cam2);

    private static void SetText(Text? text, float value)
    {
        if (text != null)
        {
            text.Value = value.ToString("f3", CultureInfo.InvariantCulture);
        }
    }

    private static int Flip(int flag) => flag != 0 ? 0 : 1;
}
