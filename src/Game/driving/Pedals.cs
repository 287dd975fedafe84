using Wrenchtown.Engine;

namespace Wrenchtown.Game.Driving;

/// <summary>On the keyboard the clutch dips when the gas key goes down.</summary>
public sealed class Pedals : Behaviour
{
    public const float Dip = -10f;

    public Transform? Sceplenie;

    public override void Update()
    {
        if (Sceplenie != null && Input.GetKeyDown(Key.W))
        {
            var e = Sceplenie.LocalEulerAngles;
            Sceplenie.LocalEulerAngles = new(Dip, e.Y, e.Z);
        }
    }
}
