using Wrenchtown.Engine;

namespace Wrenchtown.Game.Ads;

/// <summary>The one advertising service of a run: the demo stand-in when the settings ask for it, else the local one that never has an advert.</summary>
public static class AdServices
{
    private static IAdService? _current;

    static AdServices() => Statics.Register(() => _current = null);

    public static IAdService Current => _current ??= AdSettings.Demo ? new DemoAdService() : new LocalAdService();

    /// <summary>Puts <paramref name="service"/> in place for the rest of the run (tests, or a real service).</summary>
    public static void Use(IAdService service) => _current = service;

    /// <summary>Shows an interstitial if one is loaded; true when one was shown.</summary>
    public static bool ShowInterstitialIfLoaded()
    {
        var service = Current;
        if (!service.IsLoaded(AdKind.Interstitial))
        {
            return false;
        }
        service.Show(AdKind.Interstitial);
        return true;
    }
}
