using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On the bicycle's root: every collider switched off while it is carried, so the rays pass through it.</summary>
public sealed class BikeColliders : Component
{
    public List<Collider> AllColliders = new();

    public void SetEnabled(bool enabled)
    {
        foreach (var c in AllColliders)
        {
            if (c != null)
            {
                c.Enabled = enabled;
            }
        }
    }
}
