using System.Globalization;

namespace Wrenchtown.App;

/// <summary>The game's command line.</summary>
internal sealed class CommandLine
{
    public int Scene { get; private set; }

    public string? DataDir { get; private set; }

    public bool Headless { get; private set; }

    public int Frames { get; private set; } = -1;

    public string? Script { get; private set; }

    public string? Screenshot { get; private set; }

    public int ScreenshotFrame { get; private set; } = -1;

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public bool Development { get; private set; }

    public bool ShowFrameRate { get; private set; }

    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--scene":
                    c.Scene = int.Parse(Next(), CultureInfo.InvariantCulture);
                    break;
                case "--data-dir":
                    c.DataDir = Next();
                    break;
                case "--headless":
                    c.Headless = true;
                    break;
                case "--frames":
                    c.Frames = int.Parse(Next(), CultureInfo.InvariantCulture);
                    break;
                case "--script":
                    c.Script = Next();
                    break;
                case "--screenshot":
                    c.Screenshot = Next();
                    break;
                case "--at-frame":
                    c.ScreenshotFrame = int.Parse(Next(), CultureInfo.InvariantCulture);
                    break;
                case "--size":
                    var parts = Next().Split('x', 'X');
                    c.Width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                    c.Height = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                case "--dev":
                    c.Development = true;
                    break;
                case "--fps":
                    c.ShowFrameRate = true;
                    break;
                default:
                    throw new ArgumentException("Unknown option " + args[i]);
            }
        }
        return c;
    }
}
