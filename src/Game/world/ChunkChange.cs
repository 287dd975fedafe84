using System.Globalization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>The draw-distance slider: the far clipping distance of the four cameras, stored under "ChunksSave".</summary>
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

    public override void Start()
    {
        ChunksChange();
        if (!PreferencesStore.HasKey(ChunksSaveKey))
        {
            return;
        }
        float distance = PreferencesStore.GetFloat(ChunksSaveKey);
        // A broken value would leave the cameras drawing nothing; they keep their scene distance instead.
        if (!float.IsFinite(distance) || distance <= 0f)
        {
            return;
        }
        SetCameras(distance);
        slide2?.SetValueWithoutNotify(distance);
        Label(distance);
    }

    /// <summary>Starts following the slider.</summary>
    public void ChunksChange()
    {
        if (_hooked || slide2 == null)
        {
            return;
        }
        _hooked = true;
        slide2.OnValueChanged.AddListener(v =>
        {
            SetCameras(v);
            PreferencesStore.SetFloat(ChunksSaveKey, v);
            Label(v);
        });
    }

    private void SetCameras(float distance)
    {
        foreach (var cam in new[] { cam1, cam2, cam3, cam4 })
        {
            if (cam != null)
            {
                cam.FarClip = distance;
            }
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
