using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Ads;

/// <summary>
/// The demo stand-in: every advert is loaded; showing one puts a short full-screen placeholder over the game,
/// and a rewarded video reports itself watched to the end when the placeholder goes.
/// </summary>
public sealed class DemoAdService : IAdService
{
    public const string PlaceholderName = "AdPlaceholder";

    /// <summary>How long the placeholder stays, in real seconds.</summary>
    public float Seconds = 1.2f;

    private readonly Dictionary<AdKind, int> _shown = new();

    public event Action? Initialized;

    public event Action? RewardedVideoFinished;

    public event Action<bool>? RewardedVideoLoaded;

    // The placeholder never fails to load, is never clicked and never expires.
    public event Action? RewardedVideoFailedToLoad
    {
        add { }
        remove { }
    }

    public event Action? RewardedVideoShown;

    public event Action? RewardedVideoShowFailed;

    public event Action<bool>? RewardedVideoClosed;

    // The placeholder never fails to load, is never clicked and never expires.
    public event Action? RewardedVideoClicked
    {
        add { }
        remove { }
    }

    // The placeholder never fails to load, is never clicked and never expires.
    public event Action? RewardedVideoExpired
    {
        add { }
        remove { }
    }

    public bool BannerShown { get; private set; }

    /// <summary>How many adverts of <paramref name="kind"/> were shown this run.</summary>
    public int ShownCount(AdKind kind) => _shown.GetValueOrDefault(kind);

    public void SetSmartBanners(bool enabled)
    {
    }

    public void Initialize(string applicationKey, AdKind kinds)
    {
        Initialized?.Invoke();
        if ((kinds & AdKind.RewardedVideo) != 0)
        {
            RewardedVideoLoaded?.Invoke(true);
        }
    }

    public bool IsLoaded(AdKind kind) => kind is AdKind.Interstitial or AdKind.RewardedVideo;

    public void Show(AdKind kind)
    {
        if (!IsLoaded(kind))
        {
            if (kind == AdKind.RewardedVideo)
            {
                RewardedVideoShowFailed?.Invoke();
            }
            return;
        }
        _shown[kind] = ShownCount(kind) + 1;
        bool rewarded = kind == AdKind.RewardedVideo;
        if (rewarded)
        {
            RewardedVideoShown?.Invoke();
        }
        var screen = Placeholder(rewarded);
        var timer = screen.AddComponent<AdPlaceholder>();
        timer.Seconds = Seconds;
        timer.Done = () =>
        {
            if (rewarded)
            {
                RewardedVideoFinished?.Invoke();
                RewardedVideoClosed?.Invoke(true);
            }
        };
    }

    public void ShowBannerTop() => BannerShown = true;

    private static SceneObject Placeholder(bool rewarded)
    {
        var canvas = UiBuilder.CreateCanvas(PlaceholderName, sortOrder: 100);
        var back = UiBuilder.CreateStretched(canvas.Transform, "AdBackdrop");
        back.SceneObject.AddComponent<Image>().Color = new Color(0.05f, 0.06f, 0.09f, 1f);
        UiBuilder.CreatePanel(canvas.Transform, "AdCard", Vector2.Zero, new Vector2(640f, 300f), new Color(0.95f, 0.78f, 0.2f, 1f));
        var title = UiBuilder.CreateLabel(canvas.Transform, "AdTitle", rewarded ? "AD · REWARDED VIDEO" : "AD", new Vector2(0, 50f), new Vector2(600f, 80f), 56f);
        title.Color = new Color(0.1f, 0.1f, 0.12f);
        var note = UiBuilder.CreateLabel(canvas.Transform, "AdNote", "demo placeholder", new Vector2(0, -50f), new Vector2(600f, 50f), 28f);
        note.Color = new Color(0.15f, 0.15f, 0.18f);
        return canvas.SceneObject;
    }
}
