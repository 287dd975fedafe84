using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On the slot of an engine-critical part: the engine start reads <see cref="ReadyCheck"/>.</summary>
public sealed class PartReady : Behaviour
{
    public bool ReadyCheck;

    public bool CheckOff;

    public override void Start()
    {
        var slot = GetComponent<BoolCheck>();
        if (slot == null)
        {
            return;
        }
        // The slot may start after us; read its stored flag now so the order of components does not matter.
        slot.Load();
        ReadyCheck = slot.check;
        CheckOff = slot.check;
    }
}
