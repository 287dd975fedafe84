using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Keeps a canvas of its own shown exactly while another screen is, so a menu can sit above every other canvas yet leave with its screen.</summary>
public sealed class ShownWith : Behaviour
{
    public SceneObject? Owner;
    public SceneObject? Follower;

    public override void LateUpdate()
    {
        if (Owner != null && Follower != null && Follower.ActiveSelf != Owner.ActiveInHierarchy)
        {
            Follower.SetActive(Owner.ActiveInHierarchy);
        }
    }
}
