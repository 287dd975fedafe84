/*
 * Copies an FpsCounter's three figures onto their labels every frame, taking each text from a
 * table built once per instance, so no number is formatted per frame.
 */
using System.Globalization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>Shows the counter's average, highest and lowest frame rates, 0 to 160, each tinted by its band.</summary>
public sealed class FpsDisplay : Behaviour
{
    public const int Top = 160;

    public Text? _averageLabel;
    public Text? _highestLabel;
    public Text? _lowestLabel;
    public List<FpsColor> _fpsColors = new();
    public FpsCounter? _fpsCounter;

    /// <summary>
    /// Index equals the number shown: 7 gives "07", 144 gives "144".
    /// </summary>
    public readonly string[] _stringsFrom00To99 = Enumerable.Range(0, Top + 2)
        .Select(i => i.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    public override void Update()
    {
        if (_fpsCounter == null)
        {
            return;
        }
        Show(_highestLabel, _fpsCounter.HighestPFS);
        Show(_averageLabel, _fpsCounter.AverageFPS);
        Show(_lowestLabel, _fpsCounter.LowersFPS);
    }

    private void Show(Text? label, int fps)
    {
        if (label == null)
        {
            return;
        }
        // Keeps the index inside the table; the counter's int.MaxValue for a zero frame time shows
        // as 160.
        int shown = Math.Clamp(fps, 0, Top);
        label.Value = _stringsFrom00To99[shown];
        // The first match wins, so bands must run from highest MinFPS down; with none matching,
        // the label keeps its colour.
        foreach (var c in _fpsColors)
        {
            if (shown >= c.MinFPS)
            {
                label.Color = c.Color;
                break;
            }
        }
    }
}
