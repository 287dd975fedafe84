using System.Globalization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Racing;

/// <summary>The result screen's two labels: the format as "1 vs N" and the place reached.</summary>
public sealed class EarnRacing : Behaviour
{
    public Text? ModeText;
    public Text? StText;

    public override void Start()
    {
        if (ModeText != null)
        {
            ModeText.Value = "1 vs " + (RaceTrigger2.checkModeFinal - 1).ToString(CultureInfo.InvariantCulture);
        }
        if (StText != null)
        {
            StText.Value = RaceTrigger2.LineInt.ToString(CultureInfo.InvariantCulture) + "st";
        }
    }
}
