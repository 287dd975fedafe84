/*
 * Parse walks the arguments once, left to right, and fills an instance whose setters are private,
 * so callers get options they cannot change. Values are pulled in by the local Next, then checked
 * by Whole for numbers or Size for the window. Failures leave as an ArgumentException whose
 * message AppMain prints. An option left out keeps its property's default, and one given twice
 * keeps the last value.
 */
using System.Globalization;

namespace Wrenchtown.App;

/// <summary>The game's command line. A bad value throws <see cref="ArgumentException"/> with one line saying what is wrong.</summary>
internal sealed class CommandLine
{
    public const string Usage = "usage: Wrenchtown [--scene N] [--data-dir DIR] [--headless --frames N] [--script FILE] [--screenshot FILE --at-frame N] [--size WxH] [--fps] [--dev] [--verbose]";

    /// <summary>
    /// Both ends of these ranges are accepted. Size also quotes them in its error, so the message
    /// follows a change here.
    /// </summary>
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    public const int MaxWidth = 7680;
    public const int MaxHeight = 4320;

    public int Scene { get; private set; }

    public string? DataDir { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>
    /// The default of -1 stands for not given: a headless run then takes 60 frames, while the
    /// desktop window is handed the negative number unchanged.
    /// </summary>
    public int Frames { get; private set; } = -1;

    public string? Script { get; private set; }

    public string? Screenshot { get; private set; }

    public int ScreenshotFrame { get; private set; } = -1;

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public bool Development { get; private set; }

    public bool ShowFrameRate { get; private set; }

    public bool Help { get; private set; }

    /// <summary>The console shows the log's informational lines too, not only warnings and errors.</summary>
    public bool Verbose { get; private set; }

    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index, so the value is not read again as an option. It takes
            // whatever comes next, which lets "--frames -1" through. When nothing follows, the
            // index has not moved and the message still names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--scene":
                    c.Scene = Whole("--scene", Next());
                    break;
                case "--data-dir":
                    c.DataDir = Next();
                    break;
                case "--headless":
                    c.Headless = true;
                    break;
                case "--frames":
                    c.Frames = Whole("--frames", Next());
                    break;
                case "--script":
                    c.Script = Next();
                    break;
                case "--screenshot":
                    c.Screenshot = Next();
                    break;
                case "--at-frame":
                    c.ScreenshotFrame = Whole("--at-frame", Next());
                    break;
                case "--size":
                    (c.Width, c.Height) = Size(Next());
                    break;
                case "--dev":
                    c.Development = true;
                    break;
                case "--fps":
                    c.ShowFrameRate = true;
                    break;
                case "--verbose":
                    c.Verbose = true;
                    break;
                case "--help":
                case "-h":
                    c.Help = true;
                    break;
                default:
                    throw new ArgumentException($"unknown option \"{args[i]}\" (--help lists the options)");
            }
        }
        return c;
    }

    /// <summary>
    /// A leading sign is allowed, so "-1" parses. Spaces, decimals, separators, empty text and
    /// numbers beyond the range of int are refused.
    /// </summary>
    private static int Whole(string option, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new ArgumentException($"{option} needs a whole number, not \"{text}\"");

    private static (int Width, int Height) Size(string text)
    {
        // "1280X720" splits as well as "1280x720", while "1280x720x2" gives three parts and is
        // refused below.
        var parts = text.Split('x', 'X');
        // Only plain digits parse here, so a sign or a space fails. "640x200" parses but is
        // refused because 200 is under the minimum height.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= MinWidth and <= MaxWidth && h is >= MinHeight and <= MaxHeight)
        {
            return (w, h);
        }
        throw new ArgumentException($"--size wants WIDTHxHEIGHT from {MinWidth}x{MinHeight} to {MaxWidth}x{MaxHeight}, not \"{text}\"");
    }
}
