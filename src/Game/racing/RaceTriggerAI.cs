/*
 * Keeps an opponent's pass count in the TriggerDisable on its car's root, and moves the player's
 * shared place in RaceTrigger2 back when that count overtakes the player's.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Racing;

/// <summary>An opponent's checkpoint: counts a pass of the one car carrying <see cref="AiCarTag"/>, which may put it ahead of the player.</summary>
public sealed class RaceTriggerAI : Behaviour
{
    public Text? LineText;
    public string AiCarTag = "";

    public override void OnTriggerEnter(Collider other)
    {
        if (AiCarTag.Length == 0 || !other.CompareTag(AiCarTag))
        {
            return;
        }
        var progress = other.Transform.Root.GetComponent<TriggerDisable>();
        if (progress == null)
        {
            Log.Error($"Checkpoint {Name}: {other.Transform.Root.Name} carries the tag {AiCarTag} but no race progress.");
            return;
        }
        progress.Index++;
        if (RaceTrigger2.PlayerIndex < progress.Index)
        {
            progress.DisAI = false;
            // Dis makes one overtaking cost one place: with the player at 5, passes 6 and 7 count
            // once, until RaceTrigger2 clears Dis.
            if (!progress.Dis)
            {
                progress.Dis = true;
                // The place stops at the racer count, so with four racers it goes no further than
                // 4.
                if (RaceTrigger2.LineInt != RaceTrigger2.checkModeFinal)
                {
                    RaceTrigger2.LineInt++;
                    RaceTrigger2.ShowPlace(LineText);
                }
            }
        }
        SceneObject.SetActive(false);
    }
}
