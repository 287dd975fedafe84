/*
 * Answers ad requests at once and in memory, so that tests can steer and read adverts without
 * waiting. A test sets Loaded and RewardedFails beforehand; Initialize and Show raise their events
 * before they return, so the reward is already settled when the calling code continues.
 */
using Wrenchtown.Game.Ads;

namespace Wrenchtown.Game.Tests.Missions;

/// <summary>An advertising service for tests: loaded as told, counting what was shown, finishing a rewarded video at once unless told it fails.</summary>
internal sealed class RecordingAdService : IAdService
{
    public bool Loaded = true;
    public bool RewardedFails;
    /// <summary>
    /// Stays null until Initialize has been called.
    /// </summary>
    public string? KeyGiven;
    public readonly List<AdKind> Shown = new();
    public bool Banner;

    public event Action? Initialized;
    public event Action? RewardedVideoFinished;
    public event Action<bool>? RewardedVideoLoaded;
    public event Action? RewardedVideoFailedToLoad;
    public event Action? RewardedVideoShown;
    public event Action? RewardedVideoShowFailed;
    public event Action<bool>? RewardedVideoClosed;
    public event Action? RewardedVideoClicked;
    public event Action? RewardedVideoExpired;

    public int Interstitials => Shown.Count(k => k == AdKind.Interstitial);

    public void SetSmartBanners(bool enabled)
    {
    }

    public void Initialize(string applicationKey, AdKind kinds)
    {
        KeyGiven = applicationKey;
        Initialized?.Invoke();
    }

    /// <summary>
    /// Gives the same answer for every kind. Show does not look at it, so the caller has to ask
    /// first.
    /// </summary>
    public bool IsLoaded(AdKind kind) => Loaded;

    public void Show(AdKind kind)
    {
        // Recorded before the failure check, so a rewarded video that fails to show is still
        // listed.
        Shown.Add(kind);
        if (kind != AdKind.RewardedVideo)
        {
            return;
        }
        if (RewardedFails)
        {
            RewardedVideoShowFailed?.Invoke();
            return;
        }
        // A successful video raises shown, finished and closed, in that order, all within this
        // call.
        RewardedVideoShown?.Invoke();
        RewardedVideoFinished?.Invoke();
        RewardedVideoClosed?.Invoke(true);
    }

    public void ShowBannerTop() => Banner = true;

    /// <summary>Keeps the compiler from calling the rarely raised events unused.</summary>
    public void RaiseRest()
    {
        RewardedVideoLoaded?.Invoke(true);
        RewardedVideoFailedToLoad?.Invoke();
        RewardedVideoClicked?.Invoke();
        RewardedVideoExpired?.Invoke();
    }
}
