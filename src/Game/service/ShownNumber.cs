using System.Globalization;

namespace Wrenchtown.Game.Service;

/// <summary>Numbers as the service panels show them: rounded to a whole number, halves away from zero.</summary>
internal static class ShownNumber
{
    // Rounding to a long first keeps "-0" off the screen for figures worn a little below zero.
    public static string Whole(float value) =>
        ((long)Math.Round((double)value, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture);
}
