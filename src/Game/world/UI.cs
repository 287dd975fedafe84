/*
 * Parses the typed seconds and hands them to the shared SkyboxManager, ignoring unusable input.
 */
using System.Globalization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>A text field that sets the shared sky's fade duration.</summary>
public sealed class UI : Behaviour
{
    public void ChangeDuration(InputField field)
    {
        // TryParse can accept "NaN" and "Infinity", hence the finite check.
        if (!float.TryParse(field.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float duration) || !float.IsFinite(duration) || duration < 0f)
        {
            return;
        }
        Log.Info(duration.ToString(CultureInfo.InvariantCulture));
        if (SkyboxManager.Instance is { } sky)
        {
            // The sky reads this every fading frame, so a running fade changes length too; 0 ends
            // it without a division.
            sky.transitionDuration = duration;
        }
    }
}
