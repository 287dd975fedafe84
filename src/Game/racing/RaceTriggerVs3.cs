/*
 * Moves a place counter shared by its instances one step towards 1 when the player enters, unless
 * Disabled is set, and shows the result.
 */
using System.Globalization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Racing;

/// <summary>An older checkpoint kind with one shared place counter that never goes below 1.</summary>
public sealed class RaceTriggerVs3 : Behaviour
{
    public static int Index = 1;

    public bool Disabled;
    public bool DisabledAI;
    public SpawnCars? SpawnCarTrigger;
    public Text? Text;

    static RaceTriggerVs3()
    {
        Statics.Register(() => Index = 1);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (Disabled || !other.CompareTag("Player"))
        {
            return;
        }
        // An Index of 3 becomes 2, while 1 stays 1 and is still written to the text below.
        if (Index != 1)
        {
            Index--;
        }
        if (Text != null)
        {
            Text.Value = Index.ToString(CultureInfo.InvariantCulture);
        }
        DisabledAI = true;
    }
}
