using System.Globalization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>
/// The draw-distance slider: the far clipping distance of the four cameras, with the fog fitted to it,
/// stored under "ChunksSave". The slider keeps showing the cameras' distance however it was set.
/// </summary>
public sealed class ChunkChange : Behaviour
{
    public const string ChunksSaveKey = "ChunksSave";

    public Slider? slide2;
    public Camera? cam1;
    public Camera? cam2;
    public Camera? cam3;
    public Camera? cam4;
    public Text? scaleText2;

    private bool _hooked;
    private float _shown = float.NaN;

    public override void Start()
    {
        ChunksChange();
        if (!PreferencesStore.HasKey(ChunksSaveKey))
        {
            return;
        }
        float distance = PreferencesStore.GetFloat(ChunksSaveKey);
        // A broken value would leave the cameras drawing nothing; they keep their scene distance instead.
        if (!DrawDistance.IsValid(distance))
        {
            return;
        }
        Set(distance, store: false);
    }

    // The tutorial's options set the same distance: the slider follows what the cameras draw.
    public override void Update()
    {
        if (cam1 != null && slide2 != null && cam1.FarClip != _shown && DrawDistance.IsValid(cam1.FarClip))
        {
            _shown = cam1.FarClip;
            slide2.SetValueWithoutNotify(_shown);
            Label(_shown);
        }
    }

    /// <summary>Starts following the slider.</summary>
    public void ChunksChange()
    {
        if (_hooked || slide2 == null)
        {
            return;
        }
        _hooked = true;
        slide2.OnValueChanged.AddListener(v => Set(v, store: true));
    }

    /// <summary>Draws to <paramref name="distance"/> metres, shows it on the slider and, if asked, stores it.</summary>
    public void Set(float distance, bool store)
    {
        if (!DrawDistance.IsValid(distance))
        {
            return;
        }
        DrawDistance.Apply(distance, cam1, cam2, cam3, cam4);
        slide2?.SetValueWithoutNotify(distance);
        Label(distance);
        if (store)
        {
            PreferencesStore.SetFloat(ChunksSaveKey, distance);
        }
    }

    private void Label(float v)
    {
        if (scaleText2 != null)
        {
            scaleText2.Value = v.ToString("F3", CultureInfo.InvariantCulture);
        }
    }
}
