using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>
/// The sky: a material with two texture slots cross-faded by "_SkyBlend". Requests that arrive during a
/// fade wait in a queue, first in first out. One instance lives across scene loads (outside the first scene).
/// </summary>
public sealed class SkyboxManager : Behaviour
{
    public const string TexA = "_Tex";
    public const string TexB = "_Tex1";
    public const string Blend = "_SkyBlend";

    private static SkyboxManager? _instance;

    static SkyboxManager() => Statics.Register(() => _instance = null);

    public Material? skybox;
    public bool firstTextureActive = true;
    public bool isTransitioning;
    public float transitionDuration = 2f;
    public List<Texture2D> textureQueue = new();

    private float _from;
    private float _to;
    private double _t;
    private bool _fading;
    private long _startFrame;

    /// <summary>The shared sky; finds one in the scene when none is registered yet.</summary>
    public static SkyboxManager? Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed)
            {
                _instance = Scene.FindObjectsOfType<SkyboxManager>().FirstOrDefault();
                if (_instance != null)
                {
                    SceneManager.DontDestroyOnLoad(_instance.SceneObject);
                }
            }
            return _instance;
        }
    }

    public override void Awake()
    {
        if (SceneManager.ActiveScene.BuildIndex == 0)
        {
            return;
        }
        if (_instance == null || _instance.IsDestroyed)
        {
            _instance = this;
            SceneManager.DontDestroyOnLoad(SceneObject);
        }
        else if (_instance != this)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    public override void Start() => skybox?.SetFloat(Blend, 0f);

    public void ChangeSkyBoxTexture(Texture2D texture)
    {
        if (isTransitioning || _fading)
        {
            textureQueue.Add(texture);
            return;
        }
        if (firstTextureActive)
        {
            skybox?.SetTexture(TexB, texture);
            _to = 1f;
        }
        else
        {
            skybox?.SetTexture(TexA, texture);
            _to = 0f;
        }
        firstTextureActive = !firstTextureActive;
        _from = skybox?.GetFloat(Blend) ?? 0f;
        _t = 0f;
        _startFrame = Time.FrameCount;
        _fading = true;
        isTransitioning = true;
    }

    public void ChangeSkyBoxTexture(Texture2D texture, float duration)
    {
        transitionDuration = duration;
        ChangeSkyBoxTexture(texture);
    }

    public void destr() => SceneObject.Destroy(SceneObject);

    public override void Update()
    {
        if (_fading)
        {
            // Time counts from the frame after the request, so a fade takes its whole duration.
            if (Time.FrameCount == _startFrame)
            {
                return;
            }
            _t += Time.DeltaTime;
            // Frame times summed in floats fall a hair short; a millionth of a second is not a frame.
            if (_t + 1e-6 < transitionDuration)
            {
                skybox?.SetFloat(Blend, _from + ((_to - _from) * (float)(_t / transitionDuration)));
            }
            else
            {
                skybox?.SetFloat(Blend, _to);
                isTransitioning = false;
                _fading = false;
            }
            return;
        }
        // The frame after a fade ends, the next waiting texture starts.
        if (textureQueue.Count > 0)
        {
            var next = textureQueue[0];
            textureQueue.RemoveAt(0);
            ChangeSkyBoxTexture(next);
        }
    }
}
