using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Ads;

/// <summary>
/// The scene's advertising: starts the service with its scene and offers the placements the game and its
/// buttons call. No placement waits for an advert; one that is not loaded is simply skipped.
/// </summary>
public sealed class AdServiceMain : Behaviour
{
    public int index;

    public float seconds;

    /// <summary>The plate lottery that receives the rewarded video's free draws.</summary>
    public Numbers? AdBtn;

    public int Check;

    public int CheckRand;

    private IAdService? _service;
    private bool _logHandlers;

    public IAdService Service => _service ??= AdServices.Current;

    public override void Start()
    {
        var s = Service;
        s.SetSmartBanners(false);
        s.Initialized += OnInitialized;
        s.RewardedVideoFinished += OnRewardedFinishedQuietly;
        s.RewardedVideoFinished += Reward;
        s.Initialize(AdSettings.ApplicationKey, AdKind.Interstitial | AdKind.Banner | AdKind.RewardedVideo);
        s.ShowBannerTop();
    }

    public override void OnDestroy()
    {
        if (_service == null)
        {
            return;
        }
        _service.Initialized -= OnInitialized;
        _service.RewardedVideoFinished -= OnRewardedFinishedQuietly;
        _service.RewardedVideoFinished -= OnRewardedFinishedQuietly;
        // The service outlives the scene: a later scene's lottery must be the only one rewarded.
        _service.RewardedVideoFinished -= Reward;
        if (_logHandlers)
        {
            UnhookLogLines(_service);
        }
    }

    /// <summary>An interstitial, if one is loaded.</summary>
    public void ShowAd() => AdServices.ShowInterstitialIfLoaded();

    /// <summary>One interstitial every 21 calls, on the call that finds the counter at 20 or more.</summary>
    public void ActionAd()
    {
        if (index >= 20)
        {
            index = 0;
            ShowIfLoaded();
            return;
        }
        index++;
    }

    /// <summary>Interstitials on calls 3, 7, 11 …: on the call that finds the counter at 2; past 3 it starts again.</summary>
    public void ShowAd1From3()
    {
        if (Check == 2)
        {
            ShowIfLoaded();
        }
        Check++;
        if (Check > 3)
        {
            Check = 0;
        }
    }

    /// <summary>A one-in-four chance of an interstitial.</summary>
    public void ShowAd1From5()
    {
        CheckRand = GameRandom.Range(0, 4);
        if (CheckRand == 1)
        {
            ShowIfLoaded();
        }
    }

    public void ShowBanner() => Service.ShowBannerTop();

    /// <summary>The rewarded video, if one is loaded; its reward comes when the service reports it watched to the end.</summary>
    public void Rewarded()
    {
        if (Service.IsLoaded(AdKind.RewardedVideo))
        {
            Service.Show(AdKind.RewardedVideo);
        }
    }

    /// <summary>
    /// Listens to the rewarded video's other events (each writes a log line) and registers the quiet finish
    /// handler once more; the reward itself stays registered once, so one video never pays twice.
    /// </summary>
    public void SomeMethod()
    {
        var s = Service;
        if (!_logHandlers)
        {
            _logHandlers = true;
            s.RewardedVideoLoaded += OnLoaded;
            s.RewardedVideoFailedToLoad += OnFailedToLoad;
            s.RewardedVideoShown += OnShown;
            s.RewardedVideoShowFailed += OnShowFailed;
            s.RewardedVideoClosed += OnClosed;
            s.RewardedVideoClicked += OnClicked;
            s.RewardedVideoExpired += OnExpired;
        }
        s.RewardedVideoFinished += OnRewardedFinishedQuietly;
    }

    private void ShowIfLoaded() => AdServices.ShowInterstitialIfLoaded();

    private void Reward() => AdBtn?.Free();

    private void OnInitialized()
    {
    }

    private void OnRewardedFinishedQuietly()
    {
    }

    private static void OnLoaded(bool precache) => Log.Info("Rewarded video loaded, precache " + precache);

    private static void OnFailedToLoad() => Log.Info("Rewarded video failed to load");

    private static void OnShown() => Log.Info("Rewarded video shown");

    private static void OnShowFailed() => Log.Info("Rewarded video show failed");

    private static void OnClosed(bool finished) => Log.Info("Rewarded video closed, finished " + finished);

    private static void OnClicked() => Log.Info("Rewarded video clicked");

    private static void OnExpired() => Log.Info("Rewarded video expired");

    private void UnhookLogLines(IAdService s)
    {
        s.RewardedVideoLoaded -= OnLoaded;
        s.RewardedVideoFailedToLoad -= OnFailedToLoad;
        s.RewardedVideoShown -= OnShown;
        s.RewardedVideoShowFailed -= OnShowFailed;
        s.RewardedVideoClosed -= OnClosed;
        s.RewardedVideoClicked -= OnClicked;
        s.RewardedVideoExpired -= OnExpired;
    }
}
