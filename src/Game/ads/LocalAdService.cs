/*
 * Satisfies the advert interface with no network behind it: Initialize raises Initialized before
 * it returns, IsLoaded answers false for both loaded and unloaded kinds alike, and the show calls
 * have empty bodies.
 */
namespace Wrenchtown.Game.Ads;

/// <summary>The stand-in when no advertising account is set up: it never has an advert loaded, so nothing is ever shown and nothing waits.</summary>
public sealed class LocalAdService : IAdService
{
    /// <summary>
    /// Alone among the events it keeps its handlers, so subscribe before calling Initialize; a
    /// handler added afterwards hears nothing of that call.
    /// </summary>
    public event Action? Initialized;

    /// <summary>
    /// The empty accessors discard the handler, so code must not wait for this event to continue.
    /// </summary>
    public event Action? RewardedVideoFinished
    {
        add { }
        remove { }
    }

    public event Action<bool>? RewardedVideoLoaded
    {
        add { }
        remove { }
    }

    public event Action? RewardedVideoFailedToLoad
    {
        add { }
        remove { }
    }

    public event Action? RewardedVideoShown
    {
        add { }
        remove { }
    }

    public event Action? RewardedVideoShowFailed
    {
        add { }
        remove { }
    }

    public event Action<bool>? RewardedVideoClosed
    {
        add { }
        remove { }
    }

    public event Action? RewardedVideoClicked
    {
        add { }
        remove { }
    }

    public event Action? RewardedVideoExpired
    {
        add { }
        remove { }
    }

    public void SetSmartBanners(bool enabled)
    {
    }

    public void Initialize(string applicationKey, AdKind kinds) => Initialized?.Invoke();

    public bool IsLoaded(AdKind kind) => false;

    public void Show(AdKind kind)
    {
    }

    public void ShowBannerTop()
    {
    }
}
