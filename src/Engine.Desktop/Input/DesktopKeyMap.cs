/*
 * Pairs engine keys with the Raylib keys that stand for them, built once when the type is first
 * used. Build makes the pairs, Keys holds them as an array to walk, and a dictionary made from
 * that array answers RaylibOf, so both views hold the same pairs.
 */
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop;

/// <summary>The engine's keys and the Raylib keys they are read from.</summary>
internal static class DesktopKeyMap
{
    /// <summary>
    /// Must stay above the dictionary: static initialisers run in textual order, and the dictionary
    /// is filled from this array.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Keys = Build();

    /// <summary>
    /// ToDictionary throws on a repeated engine key, which would make the whole type unusable, so
    /// list each engine key once.
    /// </summary>
    private static readonly Dictionary<Key, KeyboardKey> _raylib = Keys.ToDictionary(k => k.Key, k => k.Raylib);

    /// <summary>The Raylib key of an engine key; <see cref="KeyboardKey.Null"/> for none.</summary>
    public static KeyboardKey RaylibOf(Key key) => _raylib.GetValueOrDefault(key, KeyboardKey.Null);

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // The runs add the same offset on both sides, so each enum must keep these keys
        // consecutive and in the same order: i = 3 pairs Alpha3 with Three.
        for (int i = 0; i < 26; i++)
        {
            list.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (int i = 0; i < 10; i++)
        {
            list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        }
        for (int i = 0; i < 12; i++)
        {
            list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }
        // Keys outside the three runs are paired by name, since no shared offset is assumed for
        // them.
        list.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
            (Key.Slash, KeyboardKey.Slash), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
            (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract),
        ]);
        return list.ToArray();
    }
}
