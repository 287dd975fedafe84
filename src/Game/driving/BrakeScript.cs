using Wrenchtown.Engine;

namespace Wrenchtown.Game.Driving;

/// <summary>
/// The brake lamps. The scene's <see cref="off"/> is the lit look: pressing the brake takes the lamps off
/// their resting <see cref="on"/> look.
/// </summary>
public sealed class BrakeScript : Behaviour
{
    public Material? on;
    public Material? off;
    public MeshRenderer? rend;
    public MeshRenderer? rend2;

    public void BrakeOn() => Set(off);

    public void BrakeOff() => Set(on);

    private void Set(Material? material)
    {
        if (material == null)
        {
            return;
        }
        foreach (var r in new[] { rend, rend2 })
        {
            if (r != null)
            {
                r.SharedMaterial = material;
            }
        }
    }
}
