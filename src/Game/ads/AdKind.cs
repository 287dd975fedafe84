namespace Wrenchtown.Game.Ads;

/// <summary>The kinds of advert the service is started for; combine them to start it for several.</summary>
[Flags]
public enum AdKind
{
    None = 0,
    Interstitial = 1,
    Banner = 2,
    RewardedVideo = 4,
}
