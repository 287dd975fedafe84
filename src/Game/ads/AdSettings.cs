using Wrenchtown.Engine;

namespace Wrenchtown.Game.Ads;

/// <summary>
/// How adverts are served, from the environment the game is started in: WRENCHTOWN_ADS=demo shows a short
/// placeholder for every placement; WRENCHTOWN_AD_KEY is the account's application key. The key stays out
/// of the code, the store and the log.
/// </summary>
public static class AdSettings
{
    public const string ModeVariable = "WRENCHTOWN_ADS";
    public const string KeyVariable = "WRENCHTOWN_AD_KEY";
    public const string DemoMode = "demo";
    public const int KeyLength = 48;

    private static bool? _demo;
    private static string? _key;

    static AdSettings() => Statics.Register(() =>
    {
        _demo = null;
        _key = null;
    });

    /// <summary>True when the placeholder stand-in is asked for.</summary>
    public static bool Demo
    {
        get => _demo ?? string.Equals(Environment.GetEnvironmentVariable(ModeVariable), DemoMode, StringComparison.OrdinalIgnoreCase);
        set => _demo = value;
    }

    /// <summary>The application key when one is set and well formed (48 hexadecimal digits), else empty.</summary>
    public static string ApplicationKey
    {
        get
        {
            string key = _key ?? Environment.GetEnvironmentVariable(KeyVariable) ?? "";
            return IsWellFormed(key) ? key : "";
        }
        set => _key = value;
    }

    public static bool IsWellFormed(string key) => key.Length == KeyLength && key.All(Uri.IsHexDigit);
}
