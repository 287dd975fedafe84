using Wrenchtown.Engine;

namespace Wrenchtown.Game.Racing;

/// <summary>A lone marker volume: notes in the log whether the player (1) or a computer car (2) reached it first.</summary>
public sealed class raceTrigger : Behaviour
{
    public bool Disabled;
    public int Position;

    public override void OnTriggerEnter(Collider other)
    {
        if (Disabled)
        {
            return;
        }
        if (other.CompareTag("Player"))
        {
            Position = 1;
        }
        else if (other.CompareTag("AI"))
        {
            Position = 2;
        }
        else
        {
            return;
        }
        Disabled = true;
        Log.Info("Position" + Position);
    }
}
