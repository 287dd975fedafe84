using Wrenchtown.Engine;

namespace Wrenchtown.Game.Shared;

/// <summary>The language of every text, 0..9, stored under "LangSave".</summary>
public static class LanguageIndex
{
    public const int Russian = 0;
    public const int Brasil = 1;
    public const int Spanish = 2;
    public const int Ukrainian = 3;
    public const int English = 4;
    public const int Arabic = 5;
    public const int French = 6;
    public const int German = 7;
    public const int Turkish = 8;
    public const int Polish = 9;

    public const int Count = 10;

    public static bool IsValid(int index) => index is >= 0 and < Count;

    /// <summary>The stored language, or <paramref name="fallback"/> when none is stored.</summary>
    public static int Read(int fallback) => PreferencesStore.GetInt(PrefsKeys.LangSave, fallback);
}
