namespace Wrenchtown.Engine;

/// <summary>
/// Which keyboard key the player presses for each key the game reads. The game always asks for its own
/// (logical) keys; the keyboard's physical keys are delivered as the logical key bound to them. The map is
/// a one-to-one swap table, so binding a key another action uses gives that action the old key and no
/// action is ever left without one. Esc, Enter, Backspace, the arrows, F3 and F11 stay where they are:
/// the menus and the window need them.
/// </summary>
public sealed class KeyMap
{
    /// <summary>The store key of a rebound key is this prefix and the game's key name: "Bind_E" holds "Q".</summary>
    public const string PrefsPrefix = "Bind_";

    private static readonly Key[] _all = Enum.GetValues<Key>();
    private static readonly int _count = (int)_all.Max() + 1;

    private readonly Key[] _physical = new Key[_count];
    private readonly Key[] _logical = new Key[_count];

    public KeyMap() => Reset();

    /// <summary>True while every key is its own.</summary>
    public bool IsDefault => _all.All(k => _physical[(int)k] == k);

    /// <summary>True for a key that can be given to another action (and rebound itself).</summary>
    public static bool CanBind(Key key) => key is not (Key.None or Key.Escape or Key.Enter or Key.Backspace or Key.F3 or Key.F11
        or Key.Up or Key.Down or Key.Left or Key.Right) && (int)key >= 0 && (int)key < _count;

    /// <summary>The keyboard key the player presses for the game's <paramref name="logical"/> key.</summary>
    public Key PhysicalOf(Key logical) => InRange(logical) ? _physical[(int)logical] : logical;

    /// <summary>The game's key that the keyboard's <paramref name="physical"/> key is delivered as.</summary>
    public Key LogicalOf(Key physical) => InRange(physical) ? _logical[(int)physical] : physical;

    /// <summary>
    /// Makes <paramref name="physical"/> press the game's <paramref name="logical"/> key. The action that had
    /// <paramref name="physical"/> takes <paramref name="logical"/>'s old key, and is returned; <see cref="Key.None"/>
    /// when nothing changed (already bound so, or a fixed key).
    /// </summary>
    public Key Bind(Key logical, Key physical)
    {
        if (!CanBind(logical) || !CanBind(physical) || _physical[(int)logical] == physical)
        {
            return Key.None;
        }
        Key old = _physical[(int)logical];
        Key other = _logical[(int)physical];
        Set(logical, physical);
        Set(other, old);
        return other;
    }

    /// <summary>Every key its own again.</summary>
    public void Reset()
    {
        foreach (var k in _all)
        {
            Set(k, k);
        }
    }

    /// <summary>Takes the stored bindings; unknown names and fixed keys in the store are skipped.</summary>
    public void Load(PreferencesDatabase prefs)
    {
        Reset();
        foreach (var logical in _all)
        {
            if (!CanBind(logical))
            {
                continue;
            }
            string stored = prefs.GetString(PrefsPrefix + logical);
            // Names only: a number would parse as any value of the enum.
            if (Enum.TryParse<Key>(stored, out var physical) && physical.ToString() == stored)
            {
                Bind(logical, physical);
            }
        }
    }

    /// <summary>Writes one key per rebound action and removes the rest, so defaults leave nothing behind.</summary>
    public void Store(PreferencesDatabase prefs)
    {
        foreach (var logical in _all)
        {
            if (!CanBind(logical))
            {
                continue;
            }
            string key = PrefsPrefix + logical;
            var physical = _physical[(int)logical];
            if (physical != logical)
            {
                prefs.SetString(key, physical.ToString());
            }
            else if (prefs.HasKey(key))
            {
                prefs.DeleteKey(key);
            }
        }
    }

    private void Set(Key logical, Key physical)
    {
        _physical[(int)logical] = physical;
        _logical[(int)physical] = logical;
    }

    private static bool InRange(Key k) => (int)k >= 0 && (int)k < _count;
}
