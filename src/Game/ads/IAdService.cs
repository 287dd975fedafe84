namespace Wrenchtown.Game.Ads;

/// <summary>
/// The advertising service the game talks to. It lives outside the game; the game only asks whether an
/// advert of a kind is loaded, shows it when it is, and listens for the rewarded video's outcome.
/// </summary>
public interface IAdService
{
    /// <summary>Raised once the service has started.</summary>
    event Action? Initialized;

    /// <summary>Raised when a rewarded video was watched to its end; the reward is given here.</summary>
    event Action? RewardedVideoFinished;

    /// <summary>A rewarded video is ready; true when it was loaded in advance.</summary>
    event Action<bool>? RewardedVideoLoaded;

    event Action? RewardedVideoFailedToLoad;

    event Action? RewardedVideoShown;

    event Action? RewardedVideoShowFailed;

    /// <summary>The rewarded video went away; true when it had been watched to its end.</summary>
    event Action<bool>? RewardedVideoClosed;

    event Action? RewardedVideoClicked;

    event Action? RewardedVideoExpired;

    /// <summary>Adaptive banners that pick their own size.</summary>
    void SetSmartBanners(bool enabled);

    /// <summary>Starts the service for <paramref name="kinds"/>. The key is the account's secret: never log or show it.</summary>
    void Initialize(string applicationKey, AdKind kinds);

    bool IsLoaded(AdKind kind);

    /// <summary>Shows an interstitial or a rewarded video; does nothing when none is loaded.</summary>
    void Show(AdKind kind);

    void ShowBannerTop();
}
