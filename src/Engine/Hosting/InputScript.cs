using System.Globalization;

// Input scripts: timed input for demos and checks, read by the desktop window and by headless runs.
//
// One command per line; blank lines and lines starting with '#' are ignored. Frames count from the
// start of the run (the first frame is 1); a command "at N" is applied just before frame N runs.
// Commands of the same frame apply in file order. Key names are the engine's Key names, any case
// (E, W, Space, Escape, LeftShift, Alpha1, F3): the game's own keys, whatever the player bound them to.
// Mouse positions are pixels with the origin at the bottom-left of the window, as everywhere in the game.
//
//   at 30 tap E                 press E for exactly one frame
//   at 40 press W               hold W ...
//   at 90 release W             ... until here
//   at 50 mouse 100 0           move the mouse by (dx, dy); also the look delta when the cursor is locked
//   at 55 pos 640 360           put the pointer at (x, y) without a look delta
//   at 60 click 640 360         put the pointer at (x, y) and click the left button (add "right" or "middle")
//   at 61 mousedown 640 360     hold a button at (x, y) (optional button name) ...
//   at 70 mouseup               ... and let go
//   at 75 scroll -1             turn the wheel (positive: away from the player)
//   at 80 type hello world      type text into the focused field
//   at 120 screenshot shot2.png write a picture of the window (the desktop only; headless ignores it)
//   at 200 quit                 end the run
namespace Wrenchtown.Engine;

/// <summary>A parsed list of timed input commands; see the file header for the format.</summary>
public sealed class InputScript
{
    private readonly List<ScriptCommand> _commands;
    private int _next;

    private InputScript(List<ScriptCommand> commands) => _commands = commands;

    /// <summary>The commands in frame order (file order within a frame).</summary>
    public IReadOnlyList<ScriptCommand> Commands => _commands;

    /// <summary>True once every command has been handed out by <see cref="TakeDue"/>.</summary>
    public bool Finished => _next >= _commands.Count;

    public static InputScript Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    /// <summary>Parses the script text; a bad line throws <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(string text, string sourceName = "script")
    {
        var list = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            try
            {
                list.Add(ParseLine(line));
            }
            catch (Exception e) when (e is FormatException or ArgumentException or IndexOutOfRangeException)
            {
                throw new FormatException($"{sourceName}:{i + 1}: {e.Message} in \"{line}\"", e);
            }
        }
        // Stable: commands of one frame keep their file order.
        var ordered = list.Select((c, i) => (c, i)).OrderBy(p => p.c.Frame).ThenBy(p => p.i).Select(p => p.c).ToList();
        return new InputScript(ordered);
    }

    /// <summary>The commands due up to and including <paramref name="frame"/> that were not taken yet.</summary>
    public IReadOnlyList<ScriptCommand> TakeDue(long frame)
    {
        int start = _next;
        while (_next < _commands.Count && _commands[_next].Frame <= frame)
        {
            _next++;
        }
        return start == _next ? Array.Empty<ScriptCommand>() : _commands.GetRange(start, _next - start);
    }

    /// <summary>
    /// Applies the input commands due before <paramref name="frame"/> to <paramref name="input"/> and
    /// returns the ones the host must carry out (screenshot, quit).
    /// </summary>
    public IReadOnlyList<ScriptCommand> ApplyDue(long frame, InputState input)
    {
        List<ScriptCommand>? host = null;
        foreach (var c in TakeDue(frame))
        {
            if (!Apply(c, input))
            {
                (host ??= new List<ScriptCommand>()).Add(c);
            }
        }
        return host ?? (IReadOnlyList<ScriptCommand>)Array.Empty<ScriptCommand>();
    }

    /// <summary>Runs a headless host through the script: applies input, steps frames, stops at quit or after <paramref name="maxFrames"/>.</summary>
    public void Run(GameHost host, long maxFrames)
    {
        var rt = host.Runtime;
        long first = rt.Time.FrameCount + 1;
        for (long f = first; f < first + maxFrames && !rt.QuitRequested; f++)
        {
            foreach (var c in ApplyDue(f, rt.Input))
            {
                if (c.Action == ScriptAction.Quit)
                {
                    rt.QuitRequested = true;
                }
            }
            if (rt.QuitRequested)
            {
                break;
            }
            host.Step();
        }
    }

    /// <summary>Applies one input command; false for host commands (screenshot, quit).</summary>
    public static bool Apply(ScriptCommand c, InputState input)
    {
        switch (c.Action)
        {
            case ScriptAction.Tap:
                input.Tap(c.Key);
                return true;
            case ScriptAction.Press:
                input.Press(c.Key);
                return true;
            case ScriptAction.Release:
                input.Release(c.Key);
                return true;
            case ScriptAction.MouseMove:
                input.MoveMouse(c.X, c.Y);
                return true;
            case ScriptAction.MousePosition:
                input.SetMousePosition(c.X, c.Y);
                return true;
            case ScriptAction.Click:
                input.SetMousePosition(c.X, c.Y);
                input.Click(c.Button);
                return true;
            case ScriptAction.MouseDown:
                if (!float.IsNaN(c.X))
                {
                    input.SetMousePosition(c.X, c.Y);
                }
                input.PressMouse(c.Button);
                return true;
            case ScriptAction.MouseUp:
                input.ReleaseMouse(c.Button);
                return true;
            case ScriptAction.Scroll:
                input.Scroll(c.X);
                return true;
            case ScriptAction.Type:
                input.TypeText(c.Text ?? "");
                return true;
            default:
                return false;
        }
    }

    private static ScriptCommand ParseLine(string line)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3 || !parts[0].Equals("at", StringComparison.OrdinalIgnoreCase))
        {
            throw new FormatException("expected \"at FRAME COMMAND ...\"");
        }
        long frame = long.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (frame < 0)
        {
            throw new FormatException("negative frame");
        }
        string verb = parts[2].ToLowerInvariant();
        float F(int i) => float.Parse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture);
        string Rest() => line[(line.IndexOf(parts[2], StringComparison.Ordinal) + parts[2].Length)..].Trim();
        return verb switch
        {
            "tap" => new ScriptCommand(frame, ScriptAction.Tap, ParseKey(parts, 3)),
            "press" => new ScriptCommand(frame, ScriptAction.Press, ParseKey(parts, 3)),
            "release" => new ScriptCommand(frame, ScriptAction.Release, ParseKey(parts, 3)),
            "mouse" => new ScriptCommand(frame, ScriptAction.MouseMove, X: F(3), Y: F(4)),
            "pos" => new ScriptCommand(frame, ScriptAction.MousePosition, X: F(3), Y: F(4)),
            "click" => new ScriptCommand(frame, ScriptAction.Click, X: F(3), Y: F(4), Button: ParseButton(parts, 5)),
            "mousedown" => parts.Length >= 5
                ? new ScriptCommand(frame, ScriptAction.MouseDown, X: F(3), Y: F(4), Button: ParseButton(parts, 5))
                : new ScriptCommand(frame, ScriptAction.MouseDown, X: float.NaN, Y: float.NaN, Button: ParseButton(parts, 3)),
            "mouseup" => new ScriptCommand(frame, ScriptAction.MouseUp, Button: ParseButton(parts, 3)),
            "scroll" => new ScriptCommand(frame, ScriptAction.Scroll, X: F(3)),
            "type" => new ScriptCommand(frame, ScriptAction.Type, Text: Rest()),
            "screenshot" => new ScriptCommand(frame, ScriptAction.Screenshot, Text: Rest().Length > 0 ? Rest() : throw new FormatException("screenshot needs a file")),
            "quit" => new ScriptCommand(frame, ScriptAction.Quit),
            _ => throw new FormatException($"unknown command '{parts[2]}'"),
        };
    }

    private static Key ParseKey(string[] parts, int i)
    {
        if (i >= parts.Length)
        {
            throw new FormatException("missing key name");
        }
        if (Enum.TryParse<Key>(parts[i], ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key) && !int.TryParse(parts[i], out _))
        {
            return key;
        }
        if (parts[i].Length == 1 && char.IsAsciiDigit(parts[i][0]))
        {
            return Key.Alpha0 + (parts[i][0] - '0');
        }
        throw new FormatException($"unknown key '{parts[i]}'");
    }

    private static MouseButton ParseButton(string[] parts, int i) => i >= parts.Length
        ? MouseButton.Left
        : parts[i].ToLowerInvariant() switch
        {
            "left" => MouseButton.Left,
            "right" => MouseButton.Right,
            "middle" => MouseButton.Middle,
            _ => throw new FormatException($"unknown mouse button '{parts[i]}'"),
        };
}
